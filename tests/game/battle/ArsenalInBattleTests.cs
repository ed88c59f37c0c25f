using Logic;

namespace Brinehold.Game.Tests.Battle;

/// <summary>
/// Everything the player can bring, each used in a headless battle through the pointer as a player
/// uses it, and seen to have its effect: one table of rows (<see cref="ArsenalTable.Rows"/>), in
/// right-hand play too where the direction matters.
/// </summary>
public sealed class ArsenalInBattleTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    public static TheoryData<string, ControlType> Cases()
    {
        var data = new TheoryData<string, ControlType>();
        foreach (var row in ArsenalTable.Rows)
            foreach (var hand in row.Hands) data.Add(row.Title, hand);
        return data;
    }

    [Fact]
    public void Every_row_has_its_own_title() =>
        Assert.Equal(ArsenalTable.Rows.Length, ArsenalTable.Rows.Select(static r => r.Title).Distinct().Count());

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_thing_the_player_brings_has_its_effect_in_battle(string row, ControlType hand) =>
        Sandbox.Run(WithArt, (row, (int)hand), static (game, arg) =>
            ArsenalTable.Rows.Single(r => r.Title == arg.row).Play(game, (ControlType)arg.Item2));
}
