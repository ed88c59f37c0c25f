namespace Brinehold.Engine;

/// <summary>How a tween with several loops carries on after each one.</summary>
public enum LoopKind
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,
    /// <summary>Loops go there and back: every second one runs backwards.</summary>
    PingPong,
    /// <summary>Each loop starts where the last ended and moves by the same amount again.</summary>
    Onward,
}

/// <summary>When a tween advances.</summary>
public enum TweenUpdate
{
    /// <summary>Each frame after the ticks, in scaled time.</summary>
    Frame,
    /// <summary>Each frame after the late ticks, in scaled time.</summary>
    Late,
    /// <summary>Each physics step, by the step length; none while the time scale is 0.</summary>
    Step,
    /// <summary>Each frame after the ticks by 1/60 s whatever the time scale: menus of a paused game.</summary>
    Unscaled,
}

/// <summary>Which axes a move or scale tween writes; the others stay free for other tweens.</summary>
[Flags]
public enum TweenAxes
{
    X = 1,
    Y = 2,
    Z = 4,
    XY = X | Y,
    All = X | Y | Z,
}

/// <summary>How a path tween joins its points.</summary>
public enum PathShape
{
    /// <summary>Straight segments.</summary>
    Lines,
    /// <summary>A smooth curve through every point.</summary>
    Smooth,
}
