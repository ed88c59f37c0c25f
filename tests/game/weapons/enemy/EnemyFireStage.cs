using Brinehold.Content.Battle;
using Logic;

namespace Brinehold.Game.Tests.Weapons.Enemy;

/// <summary>
/// A battle for the enemy's weapons to fire on: the run's holders, the main camera, the player's
/// catapult at <see cref="CatapultAt"/> and the battle, its enemies allowed to shoot at once; in
/// level mode at the day given.
/// </summary>
internal static class EnemyFireStage
{
    public static readonly Vector2 CatapultAt = new(-30f, -2f);

    public static GlobalLogic Open(Testing.Game game, int? level = null)
    {
        game.Load("GameScene", () =>
        {
            AppController.Template.Spawn();
            if (level is { } day)
            {
                var levels = new SceneObject("levels").Add<LevelManager>();
                levels.ToggleLevelMode(true);
                levels.CurrentLevel = day;
            }
            new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
            var catapult = new SceneObject("catapult").Add<CatapultLogic>();
            catapult.Transform.Position = new Vector3(CatapultAt, 0f);
            new SceneObject("battle").Add<GlobalLogic>();
        });
        game.Frames(1);
        // The battle places its catapult before the first ship comes.
        var battle = GlobalLogic.instance!;
        battle.playerCatapult = Runtime.Require.Scenes.Active.Find<CatapultLogic>();
        battle.ToggleEnemiesShootImmediate(true);
        return battle;
    }
}
