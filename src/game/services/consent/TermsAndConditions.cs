using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A panel that lifts as its scene opens: its picture starts opaque and loses a tenth of its alpha
/// every frame; on the frame after it is clear, the panel shrinks to nothing, so it no longer covers
/// or catches anything.
/// </summary>
public sealed class TermsAndConditions : Component
{
    const float StepPerFrame = 0.1f;

    protected override void OnBegin()
    {
        if (Get<UiImage>() is { } image) StartRoutine(Fade(image));
    }

    IEnumerator<Wait?> Fade(UiImage image)
    {
        image.Color = image.Color with { A = 1f };
        while (image.Color.A > 0f)
        {
            image.Color = image.Color with { A = MathF.Max(0f, image.Color.A - StepPerFrame) };
            yield return null;
        }
        Transform.LocalScale = Vector3.Zero;
    }
}
