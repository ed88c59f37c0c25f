using System.Numerics;
using Brinehold.Content.Catapults;
using Brinehold.Content.Tower;
using Brinehold.Desktop;
using Brinehold.Engine;
using Logic;

namespace Brinehold.DrawBench;

/// <summary>
/// The battle scene in the real window, for looking at the catapult and the tower and for playing them
/// with the mouse. A battle that places no catapult of its own gets the asked tower and catapult. With
/// a capture file a picture is saved every <c>every</c> pictures, numbered, up to the count asked.
/// </summary>
static class BattleBench
{
    public static int Run(string dataDir, int tower, int catapult, string? capture, int every, int count) =>
        Desktop.Program.Run(new HostOptions { DataDir = dataDir }, host =>
        {
            Content.ContentScenes.Register(host.Runtime.Scenes);
            host.Runtime.Scenes.Load(Content.Battle.BattleScene.Name);
            var pictures = 0;
            var saved = 0;
            host.Drawn += h =>
            {
                pictures++;
                if (pictures == 2 && GlobalLogic.instance is not { playerCatapult: not null }) Place(tower, catapult);
                if (capture is null || pictures % every != 0) return;
                if (saved == count)
                {
                    h.Exit();
                    return;
                }
                h.Runtime.Graphics.RequestCapture($"{capture}-{saved++:D2}.png");
            };
        });

    static void Place(int tower, int catapult)
    {
        var anchor = ReferencesHolder.Instance?.towerPosition?.Position ?? new Vector3(-35.75f, -14.5f, 0f);
        var standing = Towers.ByLevel[tower].Spawn(anchor);
        if (UpgradesControl.instance is { } upgrades) upgrades.towerInGame = standing;
        var placed = Catapults.ByType[catapult].Spawn(standing.catapultPosition!.Position);
        standing.SetCatapult(placed);
        placed.InitCatapultInPool(false);
        placed.InitCatapultIngame(false);
    }
}
