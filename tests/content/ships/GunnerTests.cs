using Brinehold.Content.Ships;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Ships;

public sealed class GunnerTests : ContentFixture
{
    // A drawing that places a cannoneer at its gun means a gunner aboard who serves it: one who only
    // stands there leaves the gun unserved and his death silences nothing.
    [Fact]
    public void Every_ship_drawn_with_a_cannoneer_carries_one_who_serves_its_gun()
    {
        Load(Content.Battle.BattleScene.Name);
        var faults = new List<string>();
        var drawn = 0;
        foreach (var kind in Fleet.All)
        {
            if (!Runtime.Art.TryGetDrawing(kind.Name, out var drawing)) continue;
            var places = drawing.Parts.SelectMany(p => p.Mounts).Count(m => m.Name.StartsWith("cannoneer", StringComparison.Ordinal));
            if (places == 0) continue;
            drawn++;
            var ship = kind.Specimen;
            var gunners = ship.enemies.Select(e => e.enemy?.Get<CharacterLogic>())
                .Count(c => c?.stickmanAnimationController?.stickmanType == StickmanAnimationController.StickmanType.Cannoneer
                    && c.cannon is { } gun && gun.cannonier == c && gun.Transform.IsChildOf(ship.Transform));
            if (gunners < places) faults.Add($"{kind.Name}: {gunners} of its {places} cannoneers serve a gun");
        }
        Assert.True(drawn >= 5, $"only {drawn} ships drawn with a cannoneer");
        Assert.Empty(faults);
    }
}
