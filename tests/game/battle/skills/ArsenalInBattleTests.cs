using Logic;

namespace Brinehold.Game.Tests.Battle.Skills;

/// <summary>
/// Everything the player can bring, each used in a headless battle through the pointer as a player
/// uses it, and seen to have its effect: one table of rows (<see cref="ArsenalTable.Rows"/>), in
/// right-hand play too where the direction matters.
/// </summary>
public sealed class ArsenalInBattleTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    public static TheoryData<string> Cases()
    {
        var data = new TheoryData<string>();
        foreach (var row in ArsenalTable.Rows)
        {
            data.Add(row.Name + "/" + ControlType.LeftHand);
            if (row.BothHands) data.Add(row.Name + "/" + ControlType.RightHand);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_thing_the_player_brings_has_its_effect_in_battle(string rowAndHand) =>
        Sandbox.Run(WithArt, rowAndHand, static (game, rowAndHand) =>
        {
            var (name, hand) = (rowAndHand[..rowAndHand.IndexOf('/')], Enum.Parse<ControlType>(rowAndHand[(rowAndHand.IndexOf('/') + 1)..]));
            ArsenalTable.Rows.Single(r => r.Name == name).Play(game, hand);
        });
}
