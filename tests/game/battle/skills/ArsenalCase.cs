using Logic;

namespace Brinehold.Game.Tests.Battle.Skills;

/// <summary>
/// One row of the arsenal's table: a thing the player brings, played in a battle through the pointer
/// and checked for its effect. <see cref="Play"/> opens the battle itself (with the store set for the
/// thing) and asserts what the thing must do. A row whose effect depends on the direction of play runs
/// in both hands.
/// </summary>
public sealed record ArsenalCase(string Name, bool BothHands, Action<Testing.Game, ControlType> Play);
