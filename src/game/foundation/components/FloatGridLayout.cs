using Brinehold.Engine;

namespace Logic;

/// <summary>A marker of grid panels in the screens' content; it has no behaviour, and no screen of the game carries one.</summary>
public sealed class FloatGridLayout : Component;
