using Brinehold.Engine;

namespace Brinehold.Content.Ui;

/// <summary>Tells when its button starts and stops being held down under the pointer: a hold-to-move control.</summary>
public sealed class HeldButton : Component
{
    bool held;

    /// <summary>True when the hold begins, false when it ends (the pointer lifted or slid off, or the button switched off).</summary>
    public BoundEvent<bool> HeldChanged { get; } = new();

    protected override void OnTick()
    {
        var now = Get<UiButton>() is { State: UiState.Pressed };
        if (now == held) return;
        held = now;
        HeldChanged.Raise(now);
    }

    protected override void OnDisable()
    {
        if (!held) return;
        held = false;
        HeldChanged.Raise(false);
    }
}
