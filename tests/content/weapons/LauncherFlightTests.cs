using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Content.Weapons;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Weapons;

/// <summary>
/// The shipped racks, tubes, spring rails, launching booms and bomb throwers fire their rounds in the battle, and the rounds go off on
/// the player's side. A bomb thrower stands high in the sky, where the air bosses hold, so that a lob
/// too high for the field's ceiling would never come down.
/// </summary>
public sealed class LauncherFlightTests : ContentFixture
{
    public static TheoryData<string> Racks => ["homing", "glider", "torpedo", "bombs", "spring rail", "launch boom"];

    static AProjectileLauncher Spawn(string name, Vector2 at) => name switch
    {
        "homing" => Launchers.HomingRack.Spawn(new Vector3(at, 0f)),
        "glider" => Launchers.GliderRack.Spawn(new Vector3(at, 0f)),
        "torpedo" => Launchers.TorpedoTube.Spawn(new Vector3(at, 0f)),
        "spring rail" => SpringRail.Launcher.Spawn(new Vector3(at, 0f)),
        "launch boom" => LaunchBoom.Launcher.Spawn(new Vector3(at, 0f)),
        _ => Launchers.BombThrower.Spawn(new Vector3(at, 0f)),
    };

    [Theory]
    [MemberData(nameof(Racks))]
    public void A_launcher_out_at_sea_fires_rounds_that_go_off_on_the_players_side(string name)
    {
        Load(BattleScene.Name);
        // Out at sea where the ships stop, a little above the water (a tube sits in it), or up in the sky.
        var at = name switch { "torpedo" => new Vector2(12f, -17f), "bombs" => new Vector2(22f, 24f), _ => new Vector2(12f, -8f) };
        var launcher = Spawn(name, at);
        FireAt(launcher, first: 1f, repeat: 3f);
        Frames(1);
        var blasts = new List<Vector2>();
        var launched = 0;
        launcher.OnLaunchedEngineEvent.Add(() => launched++);
        launcher.CanShoot = true;
        // Where each round in flight was last seen; one that has gone off leaves its pool's keeping there.
        var flying = new Dictionary<ProjectileBomb, Vector2>();
        for (var i = 0; i < 60 * 25 && blasts.Count == 0; i++)
        {
            Frames(1);
            foreach (var (bomb, last) in flying)
                if (bomb.isExploding) blasts.Add(last);
            flying.Clear();
            foreach (var bomb in Runtime.Scenes.Active.FindAll<ProjectileBomb>())
                if (bomb.IsLaunched && !bomb.isExploding) flying[bomb] = bomb.Transform.Position2;
        }
        Assert.True(launched > 0, "nothing was launched");
        Assert.NotEmpty(blasts);
        var tower = Find<TowerLogic>().Transform.Position2;
        Assert.True(blasts[0].X < at.X - 15f, $"went off at {blasts[0]}, the tower stands at {tower}");
    }
}
