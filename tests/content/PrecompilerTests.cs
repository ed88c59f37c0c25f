using Brinehold.Engine;

namespace Brinehold.Content.Tests;

public sealed class PrecompilerTests
{
    [Fact]
    public async Task The_whole_game_compiles_ahead_and_nothing_is_left_to_its_first_call()
    {
        var (compiled, left) = await Precompiler.Start([typeof(Logic.ShipMain).Assembly, typeof(ContentScenes).Assembly]);
        // The engine, its physics library, the rules and the content: many thousands of methods.
        Assert.True(compiled > 10_000, $"{compiled} methods compiled");
        Assert.Equal(0, left);
    }
}
