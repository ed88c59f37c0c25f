/*
 * Runs the sampler scene headless and checks its physics from outside: one test lets the brig
 * settle, hits it with a stone and looks at the hull, parts and crew, plain and mirrored; the
 * other measures memory per frame. Both load through `LoadSampler`, and the fixture's `Dispose`
 * also fails them on logged warnings or errors.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content.Tests;

public sealed class SamplerPhysicsTests : ContentFixture
{
    void LoadSampler(SamplerSettings settings)
    {
        Runtime.Scenes.Register(SamplerScene.Name, _ => SamplerScene.Build(settings));
        Runtime.Scenes.Load(SamplerScene.Name);
        Frames(1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_brig_floats_level_a_fast_stone_knocks_a_part_off_and_the_crew_falls_overboard_in_one_piece(bool mirrored)
    {
        LoadSampler(new SamplerSettings { AutoFire = false, Mirrored = mirrored });
        Assert.Equal(mirrored, Camera.Main!.IsMirrored);
        var fleet = Find<Fleet>();
        var brig = fleet.Brig!;
        var hull = brig.Body;
        // A click on the sky above the shore throws a stone through that point.
        Runtime.Input.Submit(new InputSnapshot().Click(new Vector2(mirrored ? 1700f : 220f, 160f)));
        Frames(3);
        var thrown = Assert.Single(Runtime.Scenes.Active.FindAll<Stone>());
        // The two click positions, 220 and 1700, mirror each other about 960, so both runs must
        // throw towards the same side of the world.
        Assert.True(thrown.Body.Velocity.Y > 0f && thrown.Body.Position.X < -25f, $"the stone flew off at {thrown.Body.Velocity}");
        // Ten seconds, or 600 frames, let the hull come to rest, so the positions recorded below
        // are a steady baseline.
        Seconds(10f);
        Assert.InRange(hull.Rotation, -3f, 3f);
        Assert.True(hull.Velocity.Length() < 0.2f, $"the hull still moves at {hull.Velocity}");
        Assert.InRange(hull.Position.Y, Sea.Level - 0.6f, Sea.Level + 0.3f);

        var crew = fleet.Crew!;
        var deck = crew.Bodies[0].Position.Y;
        var before = brig.Parts.ToDictionary(p => p, p => p.Body.Position);
        // Starts just left of and above the hull's position, making the hit independent of the
        // click's aim.
        var stone = Find<Launcher>().Throw(hull.Position + new Vector2(-2f, 0.5f));
        Assert.Equal(Launcher.Speed, stone.Body.Velocity.Length(), 2);
        Seconds(3f);

        // Exactly one part may come loose; none or two fail here.
        var loose = Assert.Single(brig.Parts, p => p.IsLoose);
        Assert.True(loose.Body.IsDynamic);
        Assert.Null(loose.Transform.Parent);
        Assert.True(Vector2.Distance(before[loose], loose.Body.Position) > 2f, $"{loose.Name} stayed where it was");
        Assert.All(brig.Parts.Where(p => !p.IsLoose), p => Assert.True(p.Body.IsKinematic, $"{p.Name} came off too"));
        // Still afloat, though lower and listing if a section went: neither the crew nor the stone holds it under.
        Assert.InRange(hull.Position.Y, Sea.Level - 1.5f, Sea.Level + 0.5f);
        // Far wider than the 3 degrees allowed before the hit, since losing a part may leave a
        // list.
        Assert.InRange(hull.Rotation, -30f, 30f);

        Assert.True(crew.HasFallen);
        Assert.All(crew.Bodies, b => Assert.True(b.IsDynamic));
        Assert.True(crew.Bodies[0].Position.Y < deck - 1f, $"the stickman stayed at {crew.Bodies[0].Position}");
        foreach (var joint in crew.Joints)
        {
            // Both anchors of a joint should meet at one world point; a gap of 0.2 or more means
            // the body was pulled apart.
            var own = joint.Transform.PointToWorld(joint.Anchor);
            var other = joint.ConnectedBody!.Transform.PointToWorld(joint.ConnectedAnchor);
            Assert.True(Vector2.Distance(own, other) < 0.2f, $"{joint.Name} came apart by {Vector2.Distance(own, other)}");
        }
    }

    [Fact]
    public void The_idle_sampler_allocates_nothing_per_frame()
    {
        LoadSampler(new SamplerSettings { AutoFire = false });
        // These 300 frames keep one-time start-up allocations out of the measurement.
        Seconds(5f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(120);
        // Counts this thread's allocations only, over 120 frames, and tolerates not a single byte.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
