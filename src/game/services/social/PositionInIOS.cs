using Brinehold.Engine;

namespace Logic;

/// <summary>Marks an element placed for the social platform's layout; it moves nothing itself.</summary>
public sealed class PositionInIOS : Component;
