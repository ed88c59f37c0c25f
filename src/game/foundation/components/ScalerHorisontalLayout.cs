using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A row that arranges nothing: it moves and sizes none of its children, and a layout above it takes
/// its rectangle's width as it stands.
/// </summary>
public sealed class ScalerHorisontalLayout : Component;
