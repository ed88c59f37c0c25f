using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Lets presses through the clear parts of the image beside it: a press where the image's alpha is
/// below <see cref="_alphaTreshold"/> does not hit it.
/// </summary>
public sealed class ImageHitTestTreshold : Component
{
    public float _alphaTreshold = 0.01f;

    protected override void OnWake() => Require<UiImage>().HitAlphaThreshold = _alphaTreshold;
}
