/*
 * Runs a toast's whole life from the moment it is enabled: one tween sequence moves the rectangle
 * and then destroys the object, so whoever spawns it only sets the text.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>A short message that slides up from the bottom of its panel, stays 3 s of game time, slides away and is gone.</summary>
public sealed class Toast : Component
{
    static readonly Vector2 Below = new(0f, -50f);
    static readonly Vector2 Shown = new(0f, 10f);
    /// <summary>
    /// Further down than the entry point: leaving covers 160 units in the second that entering
    /// takes for 60. The whole run lasts 1 + 3 + 1 = 5 s.
    /// </summary>
    static readonly Vector2 Away = new(0f, -150f);
    const float SlideSeconds = 1f;
    const float StaySeconds = 3f;

    public UiRect? _rect;
    public UiText? _text;
    public Ease startEase = Ease.OutBack;
    public Ease endEase = Ease.InBack;

    public void SetMessage(string message)
    {
        if (_text is not null) _text.Text = message;
    }

    protected override void OnEnable()
    {
        var rect = _rect ?? Get<UiRect>();
        if (rect is null) return;
        // Sets the starting point at once, not at the sequence's first update.
        rect.Offset = Below;
        Tween.Sequence()
            .Then(Slide(rect, Below, Shown).Eased(startEase))
            .ThenWait(StaySeconds)
            .Then(Slide(rect, Shown, Away).Eased(endEase))
            .ThenCall(() => Object.Destroy())
            .OwnedBy(this);
    }

    static Tween Slide(UiRect rect, Vector2 from, Vector2 to) => Tween.Value(from, to, SlideSeconds, v => rect.Offset = v);
}
