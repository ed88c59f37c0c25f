namespace Brinehold.Engine;

public enum ClipEventArgument { None, Int, Float, Text }

/// <summary>
/// A named call at a time in a clip. When the clip plays past it, the animator calls every method of
/// that name on the components of its own object: one taking the event's argument, or none.
/// Gameplay hangs on these (a throw lets go at its frame), so each fires once per pass of the clip.
/// </summary>
public readonly record struct ClipEvent(float Time, string Method, ClipEventArgument Argument = ClipEventArgument.None,
    int Int = 0, float Float = 0f, string? Text = null);
