using Logic;

namespace Brinehold.Game.Tests.Battle.Tower;

public sealed class SpreadPositionTests
{
    // An object 1 unit above a water trigger (its top at y 0) spreads from the point found on the
    // water, 2 to 3 units right and 1 to 2 up, or as far left and down; with the water 5 units away
    // it finds nothing within its 2 units and spreads from where it stands.
    [Theory]
    [InlineData(1f, true)]
    [InlineData(5f, false)]
    public void An_object_spreads_from_the_water_it_finds_below_or_from_itself(float height, bool finds)
    {
        Sandbox.Run((height, finds), static (game, c) =>
        {
            var said = new List<string>();
            Log.Written += entry => said.Add(entry.Message);
            var waters = new SceneObject("waters");
            var water = new SceneObject("water", waters.Transform);
            water.Transform.Position = new Vector3(0f, -0.5f, 0f);
            water.Add<BoxCollider>(b => { b.Size = new Vector2(20f, 1f); b.IsTrigger = true; });
            game.Frames(1);
            var spread = new SceneObject("float");
            spread.Transform.Position = new Vector3(0f, c.height, 0f);
            var placed = spread.Add<SpreadPositionOnStart>(s =>
            {
                s._randomSpread = new Vector2(3f, 2f);
                s._forbiddenRange = new Vector2(2f, 1f);
                s._waterCollidersRoot = waters;
            });
            Assert.Equal(["cols cnt 1", c.finds ? "finded" : "NOT finded"], said);
            Assert.Equal(c.finds ? Vector2.Zero : new Vector2(0f, c.height), placed.findedpos);
            var offset = placed.Transform.Position2 - placed.findedpos;
            Assert.InRange(MathF.Abs(offset.X), 2f, 3f);
            Assert.InRange(MathF.Abs(offset.Y), 1f, 2f);
            Assert.Equal(MathF.Sign(offset.X), MathF.Sign(offset.Y));
        });
    }
}
