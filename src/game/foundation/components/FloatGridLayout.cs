using Brinehold.Engine;

namespace Logic;

/// <summary>A marker of grid panels in the screens' content; it has no behaviour.</summary>
public sealed class FloatGridLayout : Component;
