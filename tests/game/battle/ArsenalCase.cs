using Logic;

namespace Brinehold.Game.Tests.Battle;

/// <summary>
/// One row of the arsenal's table: the thing the player brings, the hands it is played in, and what
/// must be seen. <see cref="Play"/> opens the battle itself (with the store set for the thing), uses
/// the thing through the pointer and asserts its effect. A thing whose effect depends on the direction
/// of play runs in both hands.
/// </summary>
public sealed record ArsenalCase(string Thing, ControlType[] Hands, string Seen, Action<Testing.Game, ControlType> Play)
{
    public static readonly ControlType[] Left = [ControlType.LeftHand];
    public static readonly ControlType[] Right = [ControlType.RightHand];
    public static readonly ControlType[] Both = [ControlType.LeftHand, ControlType.RightHand];

    /// <summary>How the row is named in the test run: the thing and what must be seen.</summary>
    public string Title => Thing + ": " + Seen;
}
