using Brinehold.Engine;

namespace Logic;

/// <summary>A mark on the debug panel's offer page; it does nothing of itself.</summary>
public sealed class DebugOfferActivator : Component;
