using Brinehold.Engine;

namespace Logic;

/// <summary>Marks an inactive child whose tween effect a screen animates with the active ones.</summary>
public sealed class ForceGetGomponentTag : Component;

/// <summary>Marks an object whose tween effect the shop screen leaves out of its panel animations.</summary>
public sealed class SkipGetComponentTag : Component;
