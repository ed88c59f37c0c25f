using Brinehold.Content.Battle;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ships;

/// <summary>
/// A scene for trying the airships before the waves send them: the battle scene, with the airships
/// placed in the sky by the air spawner one after another, and each brought down a while after it
/// arrived, in turn by each of the four ways: a pierced balloon, a lost side, a lost critical
/// module and a lost crew. The one-block balloon ignores a lost side and goes down with its crew.
/// </summary>
public static class AirshipTrials
{
    public const string Name = "AirshipTrials";

    public enum Way { Pierce, Side, Critical, Crew }

    public static void Build()
    {
        BattleScene.Build();
        new SceneObject("trials").Add<Director>();
    }

    /// <summary>Brings the airship down the given way.</summary>
    public static void BringDown(ShipMain ship, Way way)
    {
        switch (way)
        {
            case Way.Pierce:
                if (ship.GetInChildren<SailSwapScr>() is { } sail && sail.Get<ShipScrap>() is { } bag) bag.DestroyScrap();
                break;
            case Way.Side:
                // The left side is shot away: the hull hangs from its right end until the balloon breaks loose.
                if (ship.GetModule(ShipModule.DrownShipSide.Left) is { } left)
                    foreach (var part in left.scrapParts.ToList())
                        if (part.IsAlive() && !part.IsBrokenOff) left.PartsDestruction(part, part.Health + 1f, null, 0f);
                break;
            case Way.Critical:
                if (ship.GetModule(ShipModule.DrownShipSide.Center) is { } centre && centre.GetCriticalParts() is [var critical, ..])
                    centre.PartsDestruction(critical, critical.Health + 1f, null, 0f);
                break;
            case Way.Crew:
                foreach (var entry in ship.enemies)
                {
                    if (entry.CharacterLogic is { } character && character.IsAlive()) character.StickmanDeath(null);
                    else if (entry.Cannon is { } cannon && cannon.IsAlive()) cannon.CannonDestroyed();
                    else if (entry.Launcher is { } launcher && launcher.IsAlive()) launcher.Destroy();
                }
                break;
        }
    }

    internal sealed class Director : Component
    {
        // Seconds between two airships setting out, and from arrival until an airship is brought down.
        const float Interval = 5f;
        const float Grace = 5f;

        protected override void OnBegin() => StartRoutine(Run());

        IEnumerator<Wait?> Run()
        {
            yield return Wait.Seconds(1f);
            var spawner = Runtime.Require.Scenes.Active.Find<ReferencesHolder>()?.flyingShipSpawnerManager;
            if (spawner is null) yield break;
            var i = 0;
            foreach (var template in Airships.All)
            {
                ShipMain? ship = null;
                while (ship is null)
                {
                    ship = spawner.TrySpawnShip(template);
                    if (ship is null) yield return Wait.Seconds(0.5f);
                }
                StartRoutine(BringDownLater(ship, (Way)(i++ % 4)));
                yield return Wait.Seconds(Interval);
            }
        }

        static IEnumerator<Wait?> BringDownLater(ShipMain ship, Way way)
        {
            while (ship.IsAlive() && !ship.IsArrivedAtDestinationPoint) yield return null;
            yield return Wait.Seconds(Grace);
            if (ship.IsAlive()) BringDown(ship, way);
        }
    }
}
