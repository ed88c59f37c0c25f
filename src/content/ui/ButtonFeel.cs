using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content;

/// <summary>
/// Swells a control a little under the pointer, sinks its words and icon with the face plate while it
/// is held, and clicks when it is used. One that <see cref="Refuses"/> answers a press while it cannot be
/// used with a shrug and the lock's clack, so a resting button is seen to rest.
/// </summary>
public sealed class ButtonFeel : Component, IUiClick
{
    const float HoverScale = 1.06f;
    const float ScaleSeconds = 0.08f;
    // Reference pixels the pressed face plate lies lower than the raised one.
    const float PressDepth = 5f;
    // The shrug of a refused press: how far it shrinks and how long it takes to spring back.
    const float RefusedPunch = -0.12f;
    const float RefusedSeconds = 0.4f;

    Vector2 labelOffset, iconOffset;
    // The scale the control had when it began to swell, so it goes back to that and not to 1, and the
    // parent it had then with that parent's scale: a control moved to another parent meanwhile (a lesson
    // lifts one over its dark and puts it back) goes back to the same size on the screen.
    Vector3 rest = Vector3.One;
    Transform? restParent;
    Vector3 restParentScale = Vector3.One;
    UiState shown = (UiState)(-1);

    public UiText? Label { get; set; }

    public UiImage? Icon { get; set; }

    /// <summary>The plate: greyed while the control cannot be used, when it has no plate of its own for that.</summary>
    public UiImage? Face { get; set; }

    /// <summary>A mark on the control that promises what it does (the doubling seal): hidden while the control cannot be used.</summary>
    public SceneObject? UsableMark { get; set; }

    /// <summary>
    /// Whether a click plays the interface's click; off for controls whose handler sounds its own way
    /// (the main menu's gift and wheel, which click or clack their lock). Read at each click.
    /// </summary>
    public bool Clicks { get; set; } = true;

    /// <summary>Whether a press while the control cannot be used is answered (a resting spin, a wait).</summary>
    public bool Refuses { get; set; }

    Tween refusal;

    protected override void OnWake()
    {
        if (Get<UiButton>() is { } button) button.Clicked.AddAuthored(Click);
        // A tab turned off because another was chosen stays silent: one choice, one click.
        if (Get<UiToggle>() is { } toggle) toggle.Changed.AddAuthored(on => { if (on || toggle.Group is null) Click(); });
    }

    protected override void OnBegin()
    {
        labelOffset = Label?.Rect.Offset ?? Vector2.Zero;
        iconOffset = Icon?.Rect.Offset ?? Vector2.Zero;
    }

    protected override void OnLateTick()
    {
        if (Get<UiSelectable>() is not { } control) return;
        var state = control.State;
        var swollen = shown is UiState.Hover or UiState.Pressed;
        // Moved while swollen (a lesson's button put back in its bar under the pointer): the swell goes
        // on at the same size on the screen, in the new parent's terms, not in the old one's.
        if (swollen && Transform.Parent != restParent)
        {
            (rest, restParent, restParentScale) = (InParent(rest * restParentScale), Transform.Parent, ParentScale);
            Transform.ScaleTo(rest * HoverScale, ScaleSeconds).Unscaled();
        }
        if (state == shown) return;
        var swell = state is UiState.Hover or UiState.Pressed;
        if (swell && !swollen) (rest, restParent, restParentScale) = (Transform.LocalScale, Transform.Parent, ParentScale);
        if (swell != swollen) Transform.ScaleTo(swell ? rest * HoverScale : rest, ScaleSeconds).Unscaled();
        shown = state;
        UsableMark?.SetOn(state != UiState.Disabled);
        if (Face is { } face && control is { Transition: UiTransition.Swap, DisabledSprite: null })
            face.Tint = state == UiState.Disabled ? control.DisabledColor : Color.White;
        var sink = state == UiState.Pressed ? new Vector2(0f, -PressDepth) : Vector2.Zero;
        if (Label is { } label) label.Rect.Offset = labelOffset + sink;
        if (Icon is { } icon) icon.Rect.Offset = iconOffset + sink;
    }

    Vector3 ParentScale => Transform.Parent?.WorldScale ?? Vector3.One;

    // The local scale that gives a world scale under the present parent.
    Vector3 InParent(Vector3 world)
    {
        var parent = ParentScale;
        static float Over(float w, float p) => MathF.Abs(p) > 1e-6f ? w / p : w;
        return new Vector3(Over(world.X, parent.X), Over(world.Y, parent.Y), Over(world.Z, parent.Z));
    }

    /// <summary>
    /// A press let go over the control: a usable one clicks through its own button; a refused one shrugs,
    /// and one held while its window fades does neither.
    /// </summary>
    public void OnClick(UiPointer pointer)
    {
        if (!Refuses || !IsEnabledAndOn || Get<UiSelectable>() is not { State: UiState.Disabled } || refusal.IsPlaying) return;
        refusal = Transform.PunchScale(new Vector3(RefusedPunch, RefusedPunch, 0f), RefusedSeconds, 4, 0.5f).Unscaled().OwnedBy(this);
        SoundMgr.instance?.LockedLevelSound();
    }

    void Click()
    {
        if (Clicks) SoundMgr.instance?.ButtonPress();
    }
}
