using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Physics;

public sealed class EffectorTests : PhysicsFixture
{
    // Sea level at y 0, as deep as needed, in columns side by side as the sea's; density 4 as the game's water.
    BuoyancyEffector Water(float density = 4f, int columns = 1)
    {
        var water = new SceneObject("water");
        var width = 40f / columns;
        for (var i = 0; i < columns; i++)
        {
            var x = -20f + width * (i + 0.5f);
            water.Add<BoxCollider>(c => { c.Size = new Vector2(width, 10f); c.Offset = new Vector2(x, -5f); c.IsTrigger = true; });
        }
        return water.Add<BuoyancyEffector>(e => e.Density = density);
    }

    Body Hull(float massPerArea)
    {
        var hull = Box(new Vector2(0f, 1f), new Vector2(2f, 1f), name: "hull");
        var body = hull.Require<Body>();
        body.Mass = massPerArea * 2f;
        hull.Transform.LocalAngle = 10f;
        return body;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(16)]
    public void A_box_floats_level_at_rest_with_its_weight_of_water_below_the_surface(int columns)
    {
        Water(columns: columns);
        var hull = Hull(2f);
        Seconds(15f);
        // Mass 4 displaces 1 of area at density 4: the 2 × 1 box floats half under, centred on the surface.
        Assert.Equal(0f, hull.Position.Y, 1);
        Assert.InRange(AetherMathNear(hull.Rotation), -1f, 1f);
        Assert.True(hull.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void A_body_that_displaces_half_its_area_floats_as_deep_as_one_twice_as_heavy()
    {
        Water();
        var light = Hull(1f);
        light.Displacement = 0.5f;
        Seconds(15f);
        // Mass 2 displacing half of its 2 × 1 box: it floats half under, as the mass-4 box does.
        Assert.Equal(0f, light.Position.Y, 1);
        Assert.True(light.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void Raising_gravity_scale_pulls_a_floating_box_under()
    {
        Water();
        var hull = Hull(2f);
        Seconds(8f);
        hull.GravityScale = 3f;
        Seconds(5f);
        Assert.True(hull.Position.Y < -2f, $"sank to {hull.Position.Y}");
    }

    [Fact]
    public void The_fluid_follows_its_shapes_and_ignored_pairs_and_zero_density_gives_no_NaN()
    {
        var water = Water();
        var hull = Hull(2f);
        Seconds(6f);
        var shape = water.Object.Require<BoxCollider>();
        shape.Offset = new Vector2(0f, -7f); // the surface drops by 2 (box top now at -2)
        Seconds(15f);
        Assert.Equal(-2f, hull.Position.Y, 1);

        hull.Colliders[0].IgnoreCollision(shape);
        Seconds(2f);
        Assert.True(hull.Position.Y < -4f, "an ignored pair gets no lift");

        water.Density = 0f;
        hull.Colliders[0].IgnoreCollision(shape, false);
        Seconds(1f);
        Assert.True(float.IsFinite(hull.Position.Y) && float.IsFinite(hull.Rotation));
    }

    // A ball of radius 0.5 and no weight beside the fluid's right side (x 20) or its floor (y -10):
    // at a gap of 0.003 the circle stays out while the polygon standing in for it reaches in.
    [Theory]
    [InlineData(0f, -3f, true)]          // wholly inside
    [InlineData(20.4f, -3f, true)]       // across the side
    [InlineData(20.503f, -3f, false)]    // out by a hair
    [InlineData(0f, -10.503f, false)]    // under the floor by a hair
    public void A_ball_is_lifted_only_where_the_circle_itself_reaches_the_fluid(float x, float y, bool lifted)
    {
        Water();
        var ball = Ball(new Vector2(x, y), 0.5f).Require<Body>();
        ball.GravityScale = 0f;
        Frames(3);
        if (lifted) Assert.True(ball.Velocity.Y > 0f, $"rose at {ball.Velocity.Y}");
        else Assert.Equal(0f, ball.Velocity.Y);
    }

    [Theory]
    [InlineData("kept", 0.5f)]
    [InlineData("made a trigger", 1f)]
    [InlineData("switched off", 1f)]
    [InlineData("twice as long", 1f / 3f)]
    public void Drag_takes_the_share_under_water_of_the_solid_pieces_the_body_has_now(string mastChange, float share)
    {
        Water();
        var hull = Box(new Vector2(0f, -5f), Vector2.One, name: "hull");
        var mast = Box(new Vector2(0f, 15f), Vector2.One, type: null, parent: hull.Transform, name: "mast").Require<BoxCollider>();
        var body = hull.Require<Body>();
        // Neither lift nor weight: only the drag slows it.
        body.Displacement = 0f;
        body.GravityScale = 0f;
        Frames(2);
        switch (mastChange)
        {
            case "made a trigger": mast.IsTrigger = true; break;
            case "switched off": mast.Enabled = false; break;
            case "twice as long": mast.Size = new Vector2(2f, 1f); break;
        }
        body.Velocity = new Vector2(1f, 0f);
        Frames(60);
        // 50 steps of 0.02 s, each dividing the speed by 1 + dt × drag × share.
        Assert.Equal(MathF.Pow(1f + 0.02f * share, -50f), body.Velocity.X, 3);
    }

    static float AetherMathNear(float degrees) => degrees - 360f * MathF.Round(degrees / 360f);

    [Fact]
    public void A_point_effector_switched_on_for_one_step_pushes_once()
    {
        World.Gravity = Vector2.Zero;
        var blast = new SceneObject("blast");
        blast.Add<CircleCollider>(c => { c.Radius = 3f; c.IsTrigger = true; });
        var effector = blast.Add<PointEffector>(e => { e.Strength = 500f; e.Enabled = false; });
        var near = Ball(new Vector2(1f, 0f), 0.3f).Require<Body>();
        var far = Ball(new Vector2(10f, 0f), 0.3f).Require<Body>();
        Frames(2);
        effector.Enabled = true;
        Frames(1);
        effector.Enabled = false;
        var speed = near.Velocity.X;
        Seconds(0.5f);
        Assert.Equal(500f * 0.02f / near.Mass, speed, 2);
        Assert.Equal(speed, near.Velocity.X, 3);
        Assert.Equal(0f, far.Velocity.X);
    }
}
