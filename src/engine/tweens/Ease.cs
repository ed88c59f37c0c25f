namespace Brinehold.Engine;

/// <summary>
/// The shape of a tween's progress. Each family comes as In (slow start), Out (slow end) and InOut.
/// Back and Elastic overshoot; Punch leaves and comes back, ending where it started.
/// </summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
    Punch,
}
