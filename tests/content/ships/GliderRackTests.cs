using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Content.Ships;
using Brinehold.Content.Water;
using Brinehold.Content.Weapons;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Ships;

public sealed class GliderRackTests : ContentFixture
{
    // The carrack sets out with a glider lying in the rack on its poop deck; each glider that leaves
    // sets off from that rack, the rack standing empty until it loads the next, which shows there again.
    [Fact]
    public void The_carrack_s_glider_lies_in_its_rack_until_it_leaves_from_there_and_the_next_shows_in_its_place()
    {
        Load(BattleScene.Name);
        Runtime.Scenes.Active.Find<WavesSpawner>()?.Object.SetOn(false);
        GlobalLogic.instance!.ToggleEnemiesShootImmediate(true);
        var template = Warships.Carrack;
        var ship = AtWaterline(template, 10f);
        Frames(1);
        var launcher = Assert.Single(ship.GetAllInChildren<MissileLauncher>(includeInactive: true));
        var holder = launcher.Object.Require<DirectionBasedMissileReloader>()._projectileHolder!;
        var glider = Missiles.Glider.Specimen.GetInChildren<SpriteVisual>(includeInactive: true)!.Sprite;
        var held = launcher.GetAllInChildren<SpriteVisual>(includeInactive: true).Where(v => v.Sprite == glider).ToList();
        Assert.NotEmpty(held);
        bool Shown() => held.All(v => v.IsEnabledAndOn && Vector2.Distance(v.Transform.Position2, holder.Position2) < 1.5f);
        Assert.True(Shown(), "no glider lies in the rack as the carrack sets out");
        // The rack stands on the poop deck, at the stern, above the deck the crew stand on.
        Assert.True(holder.Position.X > ship.Transform.Position.X + 3f && holder.Position.Y > WaterTuning.Shipped.level + 5f, $"the rack stands at {holder.Position}, the ship at {ship.Transform.Position}");

        var launches = new List<(Vector2 From, Vector2 Rack, bool Held)>();
        var reloads = new List<bool>();
        launcher.OnLaunchedEngineEvent.Add(() =>
        {
            var flying = Runtime.Scenes.Active.FindAll<GliderMissile>().Where(g => g.Object.IsOnInTree)
                .MinBy(g => Vector2.Distance(g.Transform.Position2, holder.Position2))!;
            launches.Add((flying.Transform.Position2, holder.Position2, held.Any(v => v.IsEnabledAndOn)));
        });
        launcher.OnReloadingEngineEvent.Add(() => reloads.Add(Shown()));
        for (var i = 0; i < 40 * 60 && launches.Count < 2; i++) Frames(1);
        Assert.Equal(2, launches.Count);
        foreach (var (from, rack, stillHeld) in launches)
        {
            Assert.True(Vector2.Distance(from, rack) < 0.5f, $"a glider left from {from}, the rack at {rack}");
            Assert.False(stillHeld, "the glider that left still lies in the rack");
        }
        Assert.NotEmpty(reloads);
        Assert.All(reloads, Assert.True);
    }
}
