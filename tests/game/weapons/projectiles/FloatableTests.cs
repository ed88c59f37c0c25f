/*
 * Checks how a floating part swaps its body's mass and drag on entering and leaving water, and how
 * reports made while it ignores water are held back until the ignoring ends.
 */
using Logic;

namespace Brinehold.Game.Tests.Weapons.Projectiles;

public sealed class FloatableTests
{
    [Fact]
    public void Reports_while_ignoring_the_water_change_nothing_and_clearing_it_applies_only_the_last()
    {
        Sandbox.Run(static game =>
        {
            Floatable? part = null;
            game.Load("water", () =>
            {
                var o = new SceneObject("part");
                o.Add<Body>(b => { b.Mass = 4f; b.Drag = 0.5f; b.GravityScale = 0f; });
                o.Add<BoxCollider>(c => c.Size = new Vector2(2f, 1f));
                part = o.Add<Floatable>();
            });
            var body = part!.Body!;
            Assert.Equal(2f, part.ColliderSquare, 3);
            // The part starts out ignoring water, so neither report touches the mass; clearing the
            // flag applies the last one, false.
            part.IsInWater = true;
            part.IsInWater = false;
            Assert.Equal(4f, body.Mass);
            part.IgnoreWater = false;
            Assert.False(part.IsInWater);
            Assert.Equal(4f, body.Mass);

            part.IsInWater = true;
            Assert.Equal(22f, body.Mass);
            Assert.Equal(15f, body.Drag);
            game.Seconds(0.5f);
            // The drag jumps to 15 on entry, then eases down over time.
            Assert.InRange(body.Drag, 1.5f, 14.5f);
            Assert.InRange(body.AngularVelocity, 21.5f, 22f);
            part.IsInWater = false;
            Assert.Equal(4f, body.Mass);
            Assert.Equal(0.5f, body.Drag);
            game.Seconds(1f);
            // Leaving also ended the easing: a second later the drag is still the body's own 0.5.
            Assert.Equal(0.5f, body.Drag);

            part.IgnoreWater = true;
            part.IsInWater = true;
            part.IgnoreWater = false;
            Assert.True(part.IsInWater);
            Assert.Equal(22f, body.Mass);
        });
    }
}
