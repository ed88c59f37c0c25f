using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content;

/// <summary>Swells a button a little under the pointer and sinks its label with the face plate while it is held.</summary>
public sealed class ButtonFeel : Component
{
    const float HoverScale = 1.06f;
    const float ScaleSeconds = 0.08f;
    // Reference pixels the pressed face plate lies lower than the raised one.
    const float PressDepth = 6f;

    Vector2 labelOffset;
    UiState shown = (UiState)(-1);

    public UiText? Label { get; set; }

    protected override void OnBegin() => labelOffset = Label?.Rect.Offset ?? Vector2.Zero;

    protected override void OnLateTick()
    {
        if (Get<UiButton>() is not { } button) return;
        var state = button.State;
        if (state == shown) return;
        var swell = state is UiState.Hover or UiState.Pressed;
        var swollen = shown is UiState.Hover or UiState.Pressed;
        if (swell != swollen) Transform.ScaleTo(swell ? HoverScale : 1f, ScaleSeconds);
        shown = state;
        if (Label is { } label) label.Rect.Offset = state == UiState.Pressed ? labelOffset - new Vector2(0f, PressDepth) : labelOffset;
    }
}
