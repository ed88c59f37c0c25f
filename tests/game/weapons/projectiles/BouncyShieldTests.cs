/*
 * Exercises a membrane shield that catches a shot, brakes it, turns it to its own side and throws
 * it back, and the mesh that bulges under pushes and carries the tint. Shield builds the membrane
 * as a single object, and Stone throws a weightless stone so that gravity does not bend its
 * flight. Each test loads the battle, builds the shield and runs one frame before it reads any
 * state. The vertex numbers checked are indices into Square, the outline handed to the mesh.
 */
using Logic;

namespace Brinehold.Game.Tests.Weapons.Projectiles;

public sealed class BouncyShieldTests
{
    /// <summary>A square membrane 4 units wide at the origin, its corners every unit round it.</summary>
    static readonly Vector2[] Square =
    [
        new(-2f, -2f), new(-1f, -2f), new(0f, -2f), new(1f, -2f), new(2f, -2f),
        new(2f, -1f), new(2f, 0f), new(2f, 1f), new(2f, 2f),
        new(1f, 2f), new(0f, 2f), new(-1f, 2f), new(-2f, 2f),
        new(-2f, 1f), new(-2f, 0f), new(-2f, -1f),
    ];

    static BouncyProjectileShield Shield()
    {
        var o = new SceneObject("membrane");
        o.Add<Body>(b => b.Type = BodyType.Kinematic);
        // As a trigger the collider lets a shot enter; a solid one would bounce it off before it
        // could be braked.
        o.Add<PolygonCollider>(c => c.IsTrigger = true);
        o.Add<MeshVisual>();
        o.Add<SpriteMesh>(m => { m._sprite = ShotRig.Square(4f); m._outline = Square; });
        o.Add<BouncyMesh>();
        // Quick to brake and quick to throw, so a shot leaves the thin membrane at full speed.
        var shield = o.Add<BouncyProjectileShield>(s => { s._stopDuration = 0.04f; s._reflectDuration = 0.02f; });
        o.Add<BouncyProjectileShieldMesh>();
        return shield;
    }

    static ProjectileStone Stone(Vector2 from, Vector2 velocity)
    {
        var stone = ShotRig.Throw(ShotRig.Stone, from, velocity);
        stone.Body!.GravityScale = 0f;
        return stone;
    }

    [Fact]
    public void A_shot_is_braked_turned_to_the_shields_side_and_thrown_back_as_fast_as_it_came_then_passes_for_two_seconds()
    {
        Sandbox.Run(static game =>
        {
            game.Load("shield", () => ShotRig.Battle());
            var shield = Shield();
            game.Frames(1);
            // Four units from the membrane's left edge at 10 units a second: it arrives in about
            // 0.4 s, well inside the wait.
            var stone = Stone(new Vector2(-6f, 0f), new Vector2(10f, 0f));
            var reflected = 0;
            stone.Reflected += _ => reflected++;
            game.WaitUntil(() => shield.HeldCount == 1, 2f);
            // Being held does not change the side yet; that comes with the reflection.
            Assert.Equal(GameSides.Player1, stone.launchFrom);
            game.WaitUntil(() => reflected == 1, 1f);
            Assert.Equal(GameSides.AI, stone.launchFrom);
            // The bound is on the squared speed, so the stone may still move at about 1.2 units a
            // second when it turns.
            Assert.True(stone.Velocity.LengthSquared() <= 1.5f, $"reflected at {stone.Velocity}");
            game.WaitUntil(() => shield.HeldCount == 0, 5f);
            // Thrown back the way it came, as fast as it came.
            Assert.True(stone.Velocity.X < -8f && MathF.Abs(stone.Velocity.Y) < 0.5f, $"thrown at {stone.Velocity}");
            Assert.Equal(1, reflected);

            // Straight back in within two seconds: it passes through untouched.
            stone.Velocity = new Vector2(10f, 0f);
            game.Seconds(0.3f);
            Assert.Equal(0, shield.HeldCount);
            Assert.Equal(10f, stone.Velocity.X, 1);
        });
    }

    [Fact]
    public void Two_shots_bulge_the_membrane_by_the_larger_push_per_corner_and_a_shot_gone_too_far_leaves_it_at_rest()
    {
        Sandbox.Run(static game =>
        {
            game.Load("shield", () => ShotRig.Battle());
            var shield = Shield();
            game.Frames(1);
            var mesh = shield.Object.Require<BouncyMesh>();
            var visual = shield.Object.Require<MeshVisual>();
            var a = new SceneObject("a").Transform;
            var b = new SceneObject("b").Transform;
            a.Position = new Vector3(-2f, 0f, 0f);
            b.Position = new Vector3(-2f, 0f, 0f);
            // A source pushes by how far it has moved since it was registered: b's 2 units take
            // corner 14 from x = -2 to 0, where adding a's 1 would give 1.
            mesh.RegisterDistortionSource(a, 0.1f);
            mesh.RegisterDistortionSource(b, 0.1f);
            a.Position += new Vector3(1f, 0f, 0f);
            b.Position += new Vector3(2f, -0.5f, 0f);
            game.Frames(1);
            // Corner 14 sits where both came in: the larger push in x, and no push below zero in y.
            Assert.Equal(new Vector2(0f, 0f), visual.Positions[14]);
            // The push fades along the outline: one corner away it is 0.6 of b's 2 units (-2 + 1.2
            // = -0.8), two corners away 0.3 of it (-2 + 0.6 = -1.4).
            Assert.Equal(-0.8f, visual.Positions[13].X, 4);
            Assert.Equal(1f, visual.Positions[13].Y, 4);
            Assert.Equal(-0.8f, visual.Positions[15].X, 4);
            Assert.Equal(-1f, visual.Positions[15].Y, 4);
            Assert.Equal(-1.4f, visual.Positions[12].X, 4);
            Assert.Equal(2f, visual.Positions[12].Y, 4);
            Assert.Equal(new Vector2(2f, 2f), visual.Positions[8]);

            b.Position = new Vector3(4f, 0f, 0f);
            a.Position = new Vector3(3f, 0f, 0f);
            game.Frames(1);
            for (var i = 0; i < Square.Length; i++) Assert.Equal(Square[i], visual.Positions[i]);
            // Destroying b drops it from the sources, while a still counts although it no longer
            // pushes.
            b.Object.Destroy();
            game.Frames(2);
            Assert.Equal(1, mesh.SourceCount);
        });
    }

    [Fact]
    public void Tinting_the_membrane_its_own_colour_leaves_the_mesh_alone()
    {
        Sandbox.Run(static game =>
        {
            game.Load("shield", () => ShotRig.Battle());
            var shield = Shield();
            game.Frames(1);
            var sprite = shield.Object.Require<SpriteMesh>();
            var visual = shield.Object.Require<MeshVisual>();
            Assert.Equal(Square.Length, visual.VertexCount);
            // Sixteen corners triangulate into 14 triangles, 42 indices.
            Assert.Equal(3 * (Square.Length - 2), visual.IndexCount);
            // A mark written straight into the mesh: it survives only if setting the same colour
            // does not rewrite the vertices.
            visual.Colors[0] = Color.Black;
            sprite.Color = Color.White;
            Assert.Equal(Color.Black, visual.Colors[0]);
            sprite.Color = new Color(1f, 0f, 0f);
            Assert.All(visual.Colors.ToArray(), c => Assert.Equal(new Color(1f, 0f, 0f), c));
        });
    }
}
