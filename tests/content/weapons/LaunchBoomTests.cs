using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Content.Weapons;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Weapons;

/// <summary>
/// The launching boom plays its reload in order: the magazine's lid flips open, the missile comes
/// into the cradle while the boom still lies on its crutch, the boom swings it up and hands it over,
/// the missile lights, and the boom comes back down under a shut lid for the next.
/// </summary>
public sealed class LaunchBoomTests : ContentFixture
{
    [Fact]
    public void The_lid_opens_the_missile_comes_up_in_the_cradle_the_boom_swings_it_up_to_light_and_comes_back_down()
    {
        Load(BattleScene.Name);
        var launcher = LaunchBoom.Launcher.Spawn(new Vector3(12f, -8f, 0f), 90f);
        FireAt(launcher, first: 5f, repeat: 30f);
        var reloader = launcher.Object.GetInChildren<AnimationBasedMissileReloader>()!;
        var holder = reloader._missileHolder!;
        var boom = holder.Parent!;
        var lid = reloader._hatchAnimator!.Transform;
        Frames(1);
        var steps = new List<string>();
        reloader.OnMiddleReloadingPhase.Add(() => steps.Add("hatch"));
        reloader.OnSpawnMissilePhase.Add(() => steps.Add($"missile at {(int)MathF.Round(boom.LocalAngle)}"));
        reloader.OnReloaded.Add(() => steps.Add($"handed over at {(int)MathF.Round(boom.LocalAngle)}"));
        launcher.CanShoot = true;

        HomingMissile? missile = null;
        var lidWidest = 0f;
        var lit = false;
        for (var i = 0; i < 60 * 12 && !lit; i++)
        {
            Frames(1);
            lidWidest = MathF.Max(lidWidest, lid.LocalAngle);
            missile ??= holder.Object.GetInChildren<HomingMissile>();
            if (missile is { canLaunchMissile: true }) lit = true;
        }
        Assert.True(lit, $"the missile never lit: {string.Join(", ", steps)}");
        Assert.Equal(["hatch", "missile at 0", "handed over at -66"], steps);
        Assert.True(lidWidest > 80f, $"the lid opened to {lidWidest}");
        // Lit, the missile leaves; the launcher restores the boom, which comes down under a shut lid.
        Seconds(2.5f);
        Assert.Null(missile!.Transform.Parent);
        Assert.Equal(0f, boom.LocalAngle, 1);
        Assert.Equal(0f, lid.LocalAngle, 1);
    }
}
