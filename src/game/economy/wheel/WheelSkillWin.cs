using System.Globalization;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The tag that says what a skill sector paid: the skill's picture, where its charges fly, and
/// "+N" with the skill's name. It fades in as the charges leave the sector and fades out as the
/// wheel shrinks away to draw its new prizes. Content builds its looks.
/// </summary>
public sealed class WheelSkillWin : Component
{
    public UiImage? icon;
    public UiText? caption;
    public UiGroup? group;

    const float FadeSeconds = 0.25f;

    /// <summary>What the tag says now.</summary>
    public string Caption => caption.IsAlive() ? caption.Text : "";

    public void Show(Sprite? sprite, int amount, string skillName)
    {
        Tween.StopAllOf(this);
        Object.SetOn(true);
        if (icon.IsAlive())
        {
            icon.Object.SetOn(sprite is not null);
            if (sprite is not null) icon.Sprite = sprite;
        }
        if (caption.IsAlive()) caption.Text = string.Format(CultureInfo.InvariantCulture, "+{0} {1}", amount, skillName);
        Fade(0f, 1f, null);
    }

    public void Hide()
    {
        if (!Object.IsOn) return;
        Tween.StopAllOf(this);
        Fade(group.IsAlive() ? group.Alpha : 1f, 0f, () => Object.SetOn(false));
    }

    void Fade(float from, float to, Action? done)
    {
        if (!group.IsAlive())
        {
            done?.Invoke();
            return;
        }
        var faded = group;
        faded.Alpha = from;
        var tween = Tween.Value(from, to, FadeSeconds, a => faded.Alpha = a).OwnedBy(this);
        if (done is not null) tween.OnDone(done);
    }
}
