using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Content.Weapons;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Weapons;

/// <summary>
/// The spring rail shows its load: the missile comes on at the muzzle in its petals and goes down
/// the rail winding the spring, its tail on the pusher plate all the way; the spring throws it back
/// up, the petals fall away from it, and only then does the missile light and leave.
/// </summary>
public sealed class SpringRailTests : ContentFixture
{
    [Fact]
    public void The_missile_winds_the_spring_going_down_the_rail_and_is_thrown_back_up_out_of_its_falling_petals()
    {
        Load(BattleScene.Name);
        var launcher = SpringRail.Launcher.Spawn(new Vector3(12f, -8f, 0f));
        FireAt(launcher, first: 4f, repeat: 30f);
        var reloader = launcher.Object.GetInChildren<PathMissileReloader>()!;
        var spring = launcher.Object.GetInChildren<Spring>()!;
        var holder = reloader._missileHolder!;
        var plate = spring.SpringEndContainer!;
        Frames(1);
        launcher.CanShoot = true;

        HomingMissile? missile = null;
        SabotPetals? petals = null;
        var lowest = float.MaxValue;
        var gaps = new List<float>();
        var wound = 0f;
        var (thrown, dropped, lit) = (-1, -1, -1);
        var thrownTo = 0f;
        var frame = 0;
        float Along(Vector3 world) => launcher.Transform.PointToLocal(world).Y;
        reloader.SecondPhaseEnded.Add(() => (thrown, thrownTo) = (frame, Along(holder.Position)));
        for (; frame < 60 * 12 && lit < 0; frame++)
        {
            Frames(1);
            missile ??= holder.Object.GetInChildren<HomingMissile>();
            petals ??= holder.Object.GetInChildren<SabotPetals>();
            if (missile is null) continue;
            if (missile.Transform.Parent == holder)
            {
                var along = Along(missile.Transform.Position);
                lowest = MathF.Min(lowest, along);
                gaps.Add(along - Along(plate.Position));
                wound = MathF.Max(wound, spring.Compression);
            }
            if (dropped < 0 && petals is not null && petals.Transform.Parent is null) dropped = frame;
            if (missile.canLaunchMissile) lit = frame;
        }

        Assert.NotNull(missile);
        Assert.NotNull(petals);
        Assert.True(wound > 0.95f, $"the spring was wound to {wound}");
        // Down the rail and back: the plate keeps to the missile's tail as the spring winds and lets go.
        Assert.True(gaps.Max() - gaps.Min() < 0.06f, $"the plate fell {gaps.Max() - gaps.Min()} behind the missile's tail");
        Assert.True(thrownTo - lowest > 0.8f, $"thrown from {lowest} up to {thrownTo} along the rail");
        Assert.True(spring.Compression < 0.05f, $"the spring is still wound to {spring.Compression}");
        Assert.True(thrown >= 0 && dropped == thrown, $"thrown at frame {thrown}, petals dropped at frame {dropped}");
        Assert.True(lit > thrown, $"lit at frame {lit}, thrown at {thrown}");
        // The petals are loose bodies flying off, away from the missile's sides.
        var bodies = petals!.Object.GetAllInChildren<Body>();
        Assert.Equal(2, bodies.Count);
        Assert.All(bodies, b => Assert.Equal(BodyType.Dynamic, b.Type));
        Assert.True(Vector2.Distance(bodies[0].Position, bodies[1].Position) > 1.2f, "the petals did not fly apart");
    }
}
