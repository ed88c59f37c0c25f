/*
 * Checks a particle emitter by what can be seen from outside: particle counts, stop notices, world
 * bounds and drawn vertices. A test builds its emitters with Make, moves them on together with
 * Frames, then reads their counts or draws them into a DrawList. The expected numbers rest on 60
 * frames a second: 0.5 s is 30 frames, and a rate of 60 bears one particle a frame. Several tests
 * work out a position or size by hand, while others compare two ways of reaching the same result.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Particles;

public sealed class ParticleEmitterTests : EngineFixture
{
    /// <summary>
    /// Speed is zeroed before configure runs, so particles stay where they are born unless a test
    /// sets a speed or gravity of its own. Tests that count exact births from Emit turn
    /// PlayOnEnable off in configure, so that nothing else is born.
    /// </summary>
    static ParticleEmitter Make(Action<ParticleEmitter> configure, string name = "fx") =>
        new SceneObject(name).Add<ParticleEmitter>(e =>
        {
            e.Speed = 0f;
            configure(e);
        });

    [Fact]
    public void The_stop_notice_comes_once_when_the_last_particle_dies_after_emission()
    {
        // Each entry is a name and the frame of its notice, counted from start, so one list checks
        // order, timing and that no notice comes twice.
        var stops = new List<string>();
        var start = Runtime.Clock.Frame;
        ParticleEmitter Effect(string name, Action<ParticleEmitter> configure)
        {
            var e = Make(configure, name);
            e.Stopped += s => stops.Add($"{s.Name}@{Runtime.Clock.Frame - start}");
            return e;
        }
        // A splash puffs at the end of its one cycle; its drops live 0.25 s.
        var splash = Effect("splash", e =>
        {
            e.Looping = false;
            e.Duration = 0.5f;
            e.Rate = 0f;
            e.Lifetime = 0.25f;
            e.Puffs = [new Puff(0.5f, 3)];
        });
        // Flames come every third frame and live 0.5 s.
        var fire = Effect("fire", e => { e.Lifetime = 0.5f; e.Rate = 20f; });
        var doused = Effect("doused", e => { e.Lifetime = 5f; e.Rate = 20f; });
        var pooled = Effect("pooled", e => { e.Lifetime = 5f; e.Rate = 20f; });

        Frames(30);
        Assert.False(splash.IsEmitting);
        // Emission ended at frame 30, but the three drops born on that frame live 15 frames more.
        // The emitter counts as playing until they die, which puts its notice at frame 45.
        Assert.True(splash.IsPlaying);
        // The last flame is born on frame 30 and lives 30 frames, hence fire@60. Doused loses its
        // particles in the call itself, so its notice is there before another frame runs.
        fire.Stop();
        doused.Stop(clear: true);
        Assert.Equal(["doused@30"], stops);
        // Switching the object off drops the particles without a notice: pooled must not appear in
        // the list, now or after it is switched on again.
        pooled.Object.SetOn(false);
        Frames(30);
        Assert.Equal(["doused@30", "splash@45", "fire@60"], stops);
        Frames(60);
        Assert.Equal(3, stops.Count);
        Assert.False(splash.IsAlive || fire.IsAlive || pooled.IsAlive);

        pooled.Object.SetOn(true);
        // 120 frames have passed by now, and a replay takes the same 45 as the first run, so the
        // second notice falls on frame 165. It shows that a finished emitter can be played again
        // and gives notice again.
        splash.Play();
        Frames(60);
        Assert.Equal(["doused@30", "splash@45", "fire@60", "splash@165"], stops);
    }

    [Fact]
    public void Emit_puffs_rate_and_the_cap_set_how_many_are_born()
    {
        // The second Emit asks for 7 with room for only 5 under the cap of 12; the surplus is not
        // born.
        var manual = Make(e => { e.PlayOnEnable = false; e.Lifetime = 10f; e.MaxParticles = 12; });
        manual.Emit(7);
        Assert.Equal(7, manual.ParticleCount);
        manual.Emit(7);
        Assert.Equal(12, manual.ParticleCount);

        var puffs = Make(e =>
        {
            e.Lifetime = 10f;
            e.Rate = 0f;
            e.Duration = 1f;
            e.Puffs = [new Puff(0f, 5), new Puff(0.25f, 3, Cycles: 2, Interval: 0.25f)];
        });
        // The puff at time 0 comes on the first frame. The one at 0.25 s is due on frame 15, so
        // frame 14 still shows 5 and frame 15 shows 8.
        Frames(1);
        Assert.Equal(5, puffs.ParticleCount);
        Frames(13);
        Assert.Equal(5, puffs.ParticleCount);
        Frames(1);
        Assert.Equal(8, puffs.ParticleCount);
        // This reaches frame 60: 5 + 3 + 3 from the first cycle, the last 3 at 0.5 s, then 5 as
        // the next cycle opens, making 16. Nothing has died, since lifetimes are 10 s.
        Frames(45);
        // Both puffs of the first cycle, and the opening puff of the second on its first frame.
        Assert.Equal(16, puffs.ParticleCount);
    }

    [Fact]
    public void Duration_sets_how_long_one_cycle_emits_and_can_be_changed()
    {
        var short_ = Make(e => { e.Looping = false; e.Duration = 0.5f; e.Lifetime = 10f; e.Rate = 60f; });
        var long_ = Make(e => { e.Looping = false; e.Duration = 0.5f; e.Lifetime = 10f; e.Rate = 60f; });
        // Changed after the emitter is made, so the new length must hold for a cycle already set
        // up with 0.5 s.
        long_.Duration = 1f;
        Frames(29);
        Assert.True(short_.IsEmitting);
        Frames(1);
        Assert.False(short_.IsEmitting);
        // Frame 70 is past the end of both cycles. Counts stay at 30 and 60, one for each frame of
        // emission, and the long emitter's Time rests at its duration instead of running on.
        Frames(40);
        Assert.Equal(30, short_.ParticleCount);
        Assert.Equal(60, long_.ParticleCount);
        Assert.Equal(1f, long_.Time, 4);
    }

    [Fact]
    public void Pause_holds_and_unscaled_emitters_run_at_time_scale_0()
    {
        // At one birth a frame, each count equals the number of frames the emitter has really run.
        // That makes 10, 20, 10 after the halt, and 10 more for each once scale and play are
        // restored.
        var scaled = Make(e => { e.Lifetime = 10f; e.Rate = 60f; });
        var unscaled = Make(e => { e.Lifetime = 10f; e.Rate = 60f; e.Unscaled = true; });
        var paused = Make(e => { e.Lifetime = 10f; e.Rate = 60f; });
        Frames(10);
        paused.Pause();
        Runtime.Clock.Scale = 0f;
        Frames(10);
        Assert.Equal((10, 20, 10), (scaled.ParticleCount, unscaled.ParticleCount, paused.ParticleCount));
        Runtime.Clock.Scale = 1f;
        paused.Play();
        Frames(10);
        Assert.Equal((20, 30, 20), (scaled.ParticleCount, unscaled.ParticleCount, paused.ParticleCount));
    }

    [Fact]
    public void Particles_draw_as_tinted_quads_where_their_space_puts_them()
    {
        // The sprite is 32 by 16 pixels at 16 pixels a unit, so 2 by 1 units, and Size 2 doubles
        // that. On the 64 by 32 page it spans u from 0.5 to 1 and v from 0 to 0.5, with v growing
        // downwards, so the lower left corner has v 0.5.
        var page = new TexturePage(1, "fx", 64, 32, null);
        var drop = new Sprite("drop", page, 32, 0, 32, 16, Vector2.Zero, 16f);
        var local = Make(e =>
        {
            e.PlayOnEnable = false;
            e.Sprite = drop;
            e.Lifetime = 1f;
            e.Size = 2f;
            e.ColorByAge = ColorRamp.FadeOut(Color.White);
        }, "local");
        var world = Make(e => { e.PlayOnEnable = false; e.Space = SimulationSpace.World; e.Lifetime = 1f; }, "world");
        local.Transform.Position = new Vector3(10f, 0f, 0f);
        world.Transform.Position = new Vector3(10f, 0f, 0f);
        local.Emit(1);
        world.Emit(1);
        Frames(30);
        local.Transform.Position = new Vector3(20f, 0f, 0f);
        world.Transform.Position = new Vector3(20f, 0f, 0f);

        var list = new DrawList();
        local.Draw(list);
        world.Draw(list);
        var v = list.Vertices;
        // Four vertices and six indices a particle. The local one is drawn first, so its quad is
        // v[0] to v[3] and the world one's starts at v[4].
        Assert.Equal(8, v.Length);
        Assert.Equal(12, list.Indices.Length);
        // The sprite is twice as wide as high: 4 by 2 around the emitter it moved with.
        Assert.Equal(new Vector2(18f, -1f), v[0].Position);
        Assert.Equal(new Vector2(22f, 1f), v[2].Position);
        Assert.Equal(new Vector2(0.5f, 0.5f), v[0].Uv);
        Assert.Equal(new Vector2(1f, 0f), v[2].Uv);
        // The top byte is alpha. Half way through its life the white particle has faded to 0.5,
        // and 0.5 × 255 = 127.5 may round either way.
        Assert.InRange(v[0].Color >> 24, 127u, 128u);
        // World particles stayed where they were born: a unit square at x = 10.
        Assert.Equal(new Vector2(9.5f, -0.5f), v[4].Position);
        Assert.Equal(Color.White.ToPremultipliedPacked(), v[4].Color);
        // Culling sees all it paints.
        Frames(1);
        Assert.True(local.WorldBounds.Contains(v[0].Position) && local.WorldBounds.Contains(v[2].Position));
    }

    [Fact]
    public void Bounds_after_an_emit_are_those_a_fresh_reckoning_of_the_live_particles_gives()
    {
        var page = new TexturePage(1, "fx", 64, 32, null);
        var wide = new Sprite("wide", page, 32, 0, 32, 16, Vector2.Zero, 16f);
        // Each emitter emits, is changed, and emits again; the next frame works its bounds out afresh
        // from particles that neither move nor grow.
        var cases = new (string Name, SimulationSpace Space, Action<ParticleEmitter> Between)[]
        {
            ("world, moved", SimulationSpace.World, e => e.Transform.Position = new Vector3(8f, 3f, 0f)),
            ("world, cleared", SimulationSpace.World, e => { e.Clear(); e.Transform.Position = new Vector3(-6f, 0f, 0f); }),
            ("world, stopped and cleared", SimulationSpace.World, e => { e.Stop(clear: true); e.Transform.Position = new Vector3(0f, 9f, 0f); }),
            ("world, a wider sprite", SimulationSpace.World, e => { e.Sprite = wide; e.Transform.Position = new Vector3(4f, 0f, 0f); }),
            ("world, switched to local", SimulationSpace.World, e => { e.Space = SimulationSpace.Local; e.Transform.Position = new Vector3(5f, 5f, 0f); }),
            ("local, moved", SimulationSpace.Local, e => e.Transform.Position = new Vector3(8f, 3f, 0f)),
        };
        var emitted = new List<(string, Bounds, ParticleEmitter)>();
        foreach (var (name, space, between) in cases)
        {
            var e = Make(x => { x.PlayOnEnable = false; x.Space = space; x.Shape = EmitShape.Circle; x.ShapeRadius = 1f; x.Lifetime = 10f; }, name);
            e.Emit(2);
            between(e);
            e.Emit(5);
            // The bounds must be read here, before any frame runs. Read after Frames, both sides
            // of the comparison would come from the same fresh reckoning and prove nothing.
            emitted.Add((name, e.WorldBounds, e));
        }
        Frames(1);
        // Compared exactly, with no slack. Bounds that kept the cleared particles, the old
        // sprite's size or the emitter's old place would differ.
        foreach (var (name, bounds, e) in emitted) Assert.True(bounds == e.WorldBounds, $"{name}: {bounds} after the emit, {e.WorldBounds} afresh");
    }

    [Fact]
    public void Each_frame_s_bounds_hold_every_particle_drawn_while_they_are_born_die_grow_and_ride_a_moving_emitter()
    {
        var growing = Curve.Linear((0f, 0.2f), (1f, 3f));
        var cases = new (string Name, SimulationSpace Space, Curve? Growth, Vector3 Drift)[]
        {
            ("world", SimulationSpace.World, null, Vector3.Zero),
            ("world, growing, on a moving emitter", SimulationSpace.World, growing, new Vector3(0.3f, -0.1f, 0f)),
            ("local, growing", SimulationSpace.Local, growing, Vector3.Zero),
            ("local, on a moving emitter", SimulationSpace.Local, null, new Vector3(-0.2f, 0.25f, 0f)),
        };
        var emitters = cases.Select(c => Make(e =>
        {
            e.Space = c.Space;
            e.SizeByAge = c.Growth;
            e.Speed = new FloatRange(1f, 6f);
            e.Spin = 90f;
            e.Gravity = 1f;
            e.Lifetime = new FloatRange(0.1f, 0.6f);
            e.Rate = 40f;
            e.Puffs = [new Puff(0.25f, 10)];
            e.Duration = 0.5f;
        }, c.Name)).ToArray();
        var list = new DrawList();
        for (var frame = 0; frame < 60; frame++)
        {
            // The emitter moves before the frame runs, so the bounds checked below must already
            // include this frame's move.
            for (var i = 0; i < cases.Length; i++) emitters[i].Transform.LocalPosition += cases[i].Drift;
            Frames(1);
            for (var i = 0; i < cases.Length; i++)
            {
                list.Clear();
                emitters[i].Draw(list);
                var bounds = emitters[i].WorldBounds;
                // The bounds are widened by 0.0001 only to forgive rounding in the corners of
                // turning quads.
                foreach (var v in list.Vertices)
                    Assert.True(bounds.Expand(1e-4f).Contains(v.Position), $"{cases[i].Name}, frame {frame}: {v.Position} outside {bounds}");
            }
        }
        // An emitter with no particles draws no vertices and would pass the loop above unchecked.
        Assert.All(emitters, e => Assert.True(e.ParticleCount > 0));
    }

    [Theory]
    [InlineData(SimulationSpace.World)]
    [InlineData(SimulationSpace.Local)]
    public void Fixed_sizes_age_as_the_general_loop_does(SimulationSpace space)
    {
        // Fixed sizes take a loop of their own. A curve of one key gives every age a growth of exactly
        // 1 and so takes the general loop, which must leave the same particles, in the same order,
        // with the same bounds, frame after frame, deaths and births among them, on an emitter that
        // moves, turns and grows.
        List<(DrawVertex[] Vertices, Bounds Bounds, int Count)> Run(Curve? growth)
        {
            // Both runs start from the same seed, so that births, speeds, sizes and lifetimes
            // match and only the ageing loop differs.
            Rand.Seed(5);
            var e = Make(c =>
            {
                c.Space = space;
                c.SizeByAge = growth;
                c.Speed = new FloatRange(1f, 6f);
                c.Size = new FloatRange(0.1f, 0.4f);
                c.Spin = 90f;
                c.Gravity = 1f;
                c.Lifetime = new FloatRange(0.05f, 0.5f);
                c.Rate = 90f;
                c.Puffs = [new Puff(0.2f, 30)];
                c.Duration = 0.4f;
            });
            var frames = new List<(DrawVertex[], Bounds, int)>();
            var list = new DrawList();
            for (var frame = 0; frame < 50; frame++)
            {
                e.Transform.LocalPosition += new Vector3(0.2f, -0.05f, 0f);
                e.Transform.LocalAngle += 3f;
                e.Transform.LocalScale = new Vector3(1f + frame * 0.02f);
                Frames(1);
                list.Clear();
                e.Draw(list);
                // The vertices are copied because the list is cleared and filled again next frame.
                frames.Add((list.Vertices.ToArray(), e.WorldBounds, e.ParticleCount));
            }
            // Left on, the first run's emitter would go on emitting during the second and could
            // take numbers from the shared random sequence, so the runs would no longer match.
            e.Object.SetOn(false);
            return frames;
        }
        var fixedSizes = Run(null);
        var flat = Run(Curve.Steps((0f, 1f)));
        // Guards against comparing nearly empty frames, in which a wrong order or a missed death
        // could go unseen.
        Assert.Contains(fixedSizes, f => f.Count > 20);
        for (var frame = 0; frame < flat.Count; frame++)
        {
            Assert.Equal(flat[frame].Count, fixedSizes[frame].Count);
            Assert.Equal(flat[frame].Bounds, fixedSizes[frame].Bounds);
            Assert.Equal(flat[frame].Vertices, fixedSizes[frame].Vertices);
        }
    }

    [Fact]
    public void Gravity_pulls_down_the_world_and_shapes_aim_particles_up_the_emitter()
    {
        var falling = Make(e => { e.PlayOnEnable = false; e.Gravity = 1f; e.Lifetime = 5f; });
        // The emitter's own down now points along +x. If gravity followed the emitter, the
        // particle would drift in x instead of falling in y.
        falling.Transform.LocalAngle = 90f;
        var cone = Make(e => { e.PlayOnEnable = false; e.Shape = EmitShape.Cone; e.ConeAngle = 0f; e.Speed = 6f; e.Space = SimulationSpace.World; e.Lifetime = 5f; });
        cone.Transform.LocalAngle = -90f;
        falling.Emit(1);
        cone.Emit(1);
        Frames(60);
        // With a single particle, the centre of the bounds is its position. A second's fall is 0.5
        // × 9.81 = 4.9 units, and the range leaves room for the error of stepping by frames.
        var fell = falling.WorldBounds.Center;
        Assert.InRange(fell.Y, -5.2f, -4.6f);
        Assert.Equal(0f, fell.X, 3);
        // Up turned by -90° is +x, and a cone of angle 0 has no spread, so 6 a second for one
        // second ends at (6, 0).
        Assert.Equal(new Vector2(6f, 0f), Round(cone.WorldBounds.Center));
    }

    [Fact]
    public void A_turned_and_scaled_local_emitter_carries_its_particles_and_turns_their_quads_with_its_own()
    {
        // Up the emitter at 6 a second for half a second; the emitter, turned a quarter and twice the
        // size, puts that 6 to the left of it. The particle's own 30° and the emitter's 90° turn the quad.
        var turned = Make(e => { e.PlayOnEnable = false; e.Shape = EmitShape.Cone; e.ConeAngle = 0f; e.Speed = 6f; e.Lifetime = 5f; e.Size = 1f; e.Angle = 30f; });
        turned.Transform.Position = new Vector3(20f, 0f, 0f);
        turned.Transform.LocalAngle = 90f;
        turned.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // Its fellow never turns: its square stands square.
        var square = Make(e => { e.PlayOnEnable = false; e.Space = SimulationSpace.World; e.Lifetime = 5f; e.Size = 1f; });
        turned.Emit(1);
        square.Emit(1);
        Frames(30);

        var list = new DrawList();
        turned.Draw(list);
        square.Draw(list);
        var v = list.Vertices;
        // The particle is 3 × 2 = 6 to the left of x = 20, so its centre is (14, 0). Its quad has
        // sides of 2 and is turned 30° + 90° = 120°, which takes the corner (-1, -1) to (1.37,
        // -0.37) and the corner (1, 1) to (-1.37, 0.37).
        Assert.Equal(new Vector2(15.37f, -0.37f), Round(v[0].Position));
        Assert.Equal(new Vector2(12.63f, 0.37f), Round(v[2].Position));
        Assert.Equal(new Vector2(-0.5f, -0.5f), v[4].Position);
        Assert.Equal(new Vector2(0.5f, 0.5f), v[6].Position);
    }

    /// <summary>
    /// Two decimals hide the small errors that turning and many frame steps add, so positions can
    /// be compared with Equal.
    /// </summary>
    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
}
