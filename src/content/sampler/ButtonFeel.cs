using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content;

/// <summary>Lights a button under the pointer and sinks its label with the face plate while it is held.</summary>
sealed class ButtonFeel : Component
{
    static readonly Color Lit = new(1.15f, 1.15f, 1.15f);
    // Reference pixels the pressed face plate lies lower than the raised one.
    const float PressDepth = 6f;

    Vector2 labelOffset;
    UiState shown = (UiState)(-1);

    public UiImage? Image { get; set; }

    public UiText? Label { get; set; }

    protected override void OnBegin() => labelOffset = Label?.Rect.Offset ?? Vector2.Zero;

    protected override void OnLateTick()
    {
        if (Get<UiButton>() is not { } button) return;
        var state = button.State;
        if (state == shown) return;
        shown = state;
        if (Image is { } image) image.Tint = state == UiState.Hover ? Lit : Color.White;
        if (Label is { } label) label.Rect.Offset = state == UiState.Pressed ? labelOffset - new Vector2(0f, PressDepth) : labelOffset;
    }
}
