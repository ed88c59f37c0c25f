using Logic;

namespace Brinehold.Game.Tests.Enemies.Water;

public sealed class WaterSurfaceTests
{
    [Fact]
    public void The_sea_is_laid_from_the_surface_left_end_with_two_columns_a_unit_down_to_the_floor()
    {
        Sandbox.Run(static game =>
        {
            var water = WaterRig.Sea();
            game.Frames(2);
            Assert.Equal(new Vector2(-45f, -16f), water.Transform.Position2);
            Assert.Equal(260, water.ColliderAmount);
            Assert.Equal(261, water.PointAmount);
            Assert.Equal(10f, water.height, 3);
            Assert.Equal(85f, water.posX[^1], 3);
            var column = water.waterColliders[100];
            var box = column.Object.Require<BoxCollider>();
            Assert.Equal(Utilities.TAGS.WATER_TRIGGER, column.Tag);
            Assert.Equal(Layers.WaterColumns, column.Layer);
            Assert.Equal(-45f + 100.5f * 0.5f, column.Transform.Position2.X, 3);
            Assert.Equal(new Vector2(0.45f, 9.9f), box.Size);
            // Columns beyond the view notice nothing while the water is on screen.
            Assert.True(column.isVisible && box.Enabled);
            Assert.False(water.waterColliders[0].isVisible || water.waterColliders[0].Object.Require<BoxCollider>().Enabled);
            Assert.Equal(2 * 261, water.WaterMesh!.VertexCount);
        });
    }

    public static TheoryData<float, float> Floats => new()
    {
        // mass per unit of area, the box's centre against the surface once settled (half the box is under at half the water's density)
        { 2f, 0f },
        { 3f, -0.25f },
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void A_dropped_box_splashes_ripples_the_surface_and_floats_at_its_density(float massPerArea, float depth)
    {
        Sandbox.Run((massPerArea, depth), static (game, c) =>
        {
            var water = WaterRig.Sea();
            game.Frames(2);
            var box = WaterRig.Box(new Vector2(0f, -8f), new Vector2(2f, 1f), c.massPerArea);
            var rest = water.Transform.Position.Y;
            var deepest = 0f;
            var highest = 0f;
            for (var i = 0; i < 90; i++)
            {
                game.Frames(1);
                for (var p = 0; p < water.PointAmount; p++)
                {
                    deepest = MathF.Min(deepest, water.posY[p] - rest);
                    highest = MathF.Max(highest, water.posY[p] - rest);
                }
            }
            // The fall pushed the surface down where it landed, and the spread threw the water up around it.
            Assert.True(deepest < -0.1f, $"the surface sank only {deepest}");
            Assert.True(highest > 0.05f, $"the surface rose only {highest}");
            Assert.True(water.particles!.ParticleCount > 0 || water.particles.IsAlive, "no splash was thrown");
            game.Seconds(12f);
            Assert.InRange(box.Position.Y - rest, c.depth - 0.2f, c.depth + 0.2f);
            Assert.True(box.Velocity.Length() < 0.3f, $"the box still moves at {box.Velocity}");
            Assert.InRange(box.Rotation, -10f, 10f);
            // The surface settles back to rest but for the running wave and the stirring.
            for (var p = 0; p < water.PointAmount; p++) Assert.InRange(water.posY[p] - rest, -0.15f, 0.15f);
        });
    }

    [Fact]
    public void Off_the_water_stays_still_and_pushes_nothing()
    {
        Sandbox.Run(static game =>
        {
            var water = WaterRig.Sea();
            water.enabledOutsideScreen = false;
            game.Frames(2);
            var made = water.posY.ToArray();
            WaterRig.Box(new Vector2(0f, -8f), new Vector2(2f, 1f), 2f);
            game.Seconds(2f);
            Assert.Equal(made, water.posY);
        });
    }

    [Fact]
    public void Stones_piling_up_on_a_shelf_just_under_the_surface_leave_no_deep_hole_in_it()
    {
        Sandbox.Run(static game =>
        {
            var water = WaterRig.Sea();
            game.Frames(2);
            var rest = water.Transform.Position.Y;
            // The shore's rocks under the first shots that fall short: a pile there jostles in and
            // out of the columns, and each new touch splashes at the stone's full momentum.
            var shelf = new SceneObject("shelf");
            shelf.Transform.Position = new Vector3(1f, rest - 1.3f, 0f);
            shelf.Add<Body>(b => b.Type = BodyType.Static);
            shelf.Add<BoxCollider>(c => c.Size = new Vector2(4f, 2f));
            var deepest = 0f;
            for (var k = 0; k < 40; k++)
            {
                var o = new SceneObject("stone") { Tag = Utilities.TAGS.PROJECTILE };
                o.Transform.Position = new Vector3(0.3f * (k % 7), -6f, 0f);
                o.Add<CircleCollider>(c => c.Radius = 0.5f);
                o.Add<CircleCollider>(c => { c.Radius = 0.6f; c.IsTrigger = true; });
                o.Add<Body>(b => { b.Mass = 20f; b.GravityScale = 3.5f; b.Drag = 2f; b.AngularDrag = 5f; }).Velocity = new Vector2(-1f, -20f);
                for (var f = 0; f < 180; f++)
                {
                    game.Frames(1);
                    for (var p = 0; p < water.PointAmount; p++) deepest = MathF.Min(deepest, water.posY[p] - rest);
                }
            }
            Assert.True(deepest < -0.3f, $"the stones hardly stirred the surface ({deepest})");
            Assert.True(deepest > -2.5f, $"the pile opened a hole {-deepest} deep");
        });
    }

    [Fact]
    public void The_foam_crest_rides_the_surface_as_a_splash_runs_through_it()
    {
        Sandbox.Run(static game =>
        {
            var water = WaterRig.Sea();
            game.Frames(2);
            var foam = water.Object.Find("foam")!;
            var mesh = foam.Require<MeshVisual>();
            water.Splash(120, -40f, 0f, 2f, false);
            var before = mesh.Positions.ToArray();
            var steps = water.SurfaceSteps;
            var moved = 0;
            for (var f = 0; f < 20; f++)
            {
                game.Frames(1);
                var origin = foam.Transform.Position2;
                var positions = mesh.Positions;
                // The crest moves with each step of the water's springs, and stands still in a frame that takes none.
                var stepped = water.SurfaceSteps != steps;
                Assert.Equal(stepped, !before.AsSpan().SequenceEqual(positions));
                if (stepped) moved++;
                before = positions.ToArray();
                steps = water.SurfaceSteps;
                // Four vertices a step: the band's top and bottom, then the fill's top and its foot on the surface.
                for (var v = 0; v < positions.Length; v += 4)
                {
                    var x = positions[v + 3].X + origin.X;
                    var surface = water.SurfaceAt(x);
                    Assert.Equal(surface, positions[v + 3].Y + origin.Y, 3);
                    Assert.True(positions[v + 1].Y < positions[v].Y && positions[v + 2].Y >= positions[v + 3].Y, $"the crest at {x} is folded");
                    Assert.Equal(MathF.Max(positions[v + 1].Y + origin.Y, surface), positions[v + 2].Y + origin.Y, 3);
                }
            }
            Assert.True(moved > 10, $"the water stepped in only {moved} of 20 frames");
        });
    }
}
