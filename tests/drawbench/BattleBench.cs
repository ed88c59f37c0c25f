using System.Numerics;
using Brinehold.Content.Catapults;
using Brinehold.Content.Tower;
using Brinehold.Desktop;
using Brinehold.Engine;
using Logic;

namespace Brinehold.DrawBench;

/// <summary>
/// The battle scene with a tower and a catapult stood on it (until the battle places its own), for
/// looking at them: the catapult throws a stone every two seconds at growing power, and a capture is
/// taken at the picture asked for.
/// </summary>
static class BattleBench
{
    public static int Run(string dataDir, int tower, int catapult, string? capture, int captureAt) =>
        Desktop.Program.Run(new HostOptions { DataDir = dataDir }, host =>
        {
            Content.ContentScenes.Register(host.Runtime.Scenes);
            host.Runtime.Scenes.Load(Content.Battle.BattleScene.Name);
            CatapultLogic? placed = null;
            var pictures = 0;
            host.Drawn += h =>
            {
                pictures++;
                if (pictures == 2 && placed is null) placed = Place(tower, catapult);
                if (placed.IsAlive() && pictures % 120 == 60)
                {
                    var power = 4f + pictures / 120 % 9;
                    placed.ShootProjectile(power);
                }
                if (capture is not null && pictures == captureAt) h.Runtime.Graphics.RequestCapture(capture);
                if (capture is not null && pictures == captureAt + 2) h.Exit();
            };
        });

    static CatapultLogic Place(int tower, int catapult)
    {
        var anchor = ReferencesHolder.Instance?.towerPosition?.Position ?? new Vector3(-35.75f, -14.5f, 0f);
        var standing = Towers.ByLevel[tower].Spawn(anchor);
        if (UpgradesControl.instance is { } upgrades) upgrades.towerInGame = standing;
        var placed = Catapults.ByType[catapult].Spawn(standing.catapultPosition!.Position);
        standing.SetCatapult(placed);
        placed.InitCatapultInPool(false);
        placed.InitCatapultIngame(false);
        return placed;
    }
}
