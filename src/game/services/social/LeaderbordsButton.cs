using Brinehold.Engine;

namespace Logic;

/// <summary>Marks a leaderboard button of the social platform's screens; the button's own click does the work.</summary>
public sealed class LeaderbordsButton : Component;
