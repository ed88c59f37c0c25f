/*
 * Checks the battle's rules for coins, points, enemy fire, defeat and victory on a handful of bare
 * scene objects, with no ships or catapults placed. Each test runs inside the sandbox and calls
 * Boot first, because the static instances it then reads belong to the objects Boot adds. It acts
 * on the returned battle or on the menu, and reads the outcome from the wallet, menu, store or
 * level manager. Delayed effects are bracketed by stepping game time to just before and just after
 * they are due.
 */
using Brinehold.Content.Persistence;
using Logic;

namespace Brinehold.Game.Tests.Battle.Flow;

public sealed class BattleFlowTests
{
    /// <summary>The battle's logic without its world: the kept holders, the in-game menu with a score text, and the battle.</summary>
    static GlobalLogic Boot(Testing.Game game, bool levelMode = true)
    {
        new SceneObject("application").Add<InitController>();
        Progress.Place();
        new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
        var score = new SceneObject("score").Add<UiText>();
        // The score text is made before the menu and the menu before the battle, since each is
        // handed to the next as that one is added.
        var menu = new SceneObject("menu").Add<GameMenuControl>(m => m.gameScore = score);
        var gate = new SceneObject("input gate");
        gate.Add<UiImage>();
        gate.Add<RaycastBlocker>();
        var battle = new SceneObject("battle").Add<GlobalLogic>(g => g.menuControl = menu);
        game.Frames(1);
        // The mode is set last, once the objects are in place and have had a frame to run.
        LevelManager.Instance!.ToggleLevelMode(levelMode);
        return battle;
    }

    [Fact]
    public void Every_coin_won_counts_twice_in_the_wallet_the_battle_and_the_popup() =>
        Sandbox.Run(static game =>
        {
            var battle = Boot(game);
            var wallet = NewDataController.instance!;
            var before = wallet.GetMoney();
            battle.AddCoinsOnShipKill(5);
            Assert.Equal(before + 10f, wallet.GetMoney());
            Assert.Equal(10f, battle.oneGameCoins);
            // An award of zero leaves the wallet alone but still adds its own entry to the popup
            // list, hence the 0 after the 10 below.
            battle.AddCoins(0f);
            Assert.Equal(before + 10f, wallet.GetMoney());
            Assert.Equal([10f, 0f], GameMenuControl.instance!.popupList);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_point_shows_at_once_only_in_the_endless_mode(bool levelMode) =>
        Sandbox.Run(levelMode, static (game, levelMode) =>
        {
            var battle = Boot(game, levelMode);
            var text = GameMenuControl.instance!.gameScore!;
            // Blanked first, so that text found later can only have come from the two points.
            text.Text = "";
            battle.AddPoint();
            battle.AddPoint();
            Assert.Equal(2, InitController.instance!.GetPoint());
            Assert.Equal(levelMode ? "" : "2", text.Text);
        });

    [Fact]
    public void The_enemy_fire_switch_applies_two_seconds_after_a_change_and_ignores_a_set_to_its_own_value() =>
        Sandbox.Run(static game =>
        {
            var battle = Boot(game);
            var heard = new List<bool>();
            GlobalLogic.OnEnemyShootingAllowed += heard.Add;
            Assert.True(battle.ToggleEnemiesShoot);
            battle.ToggleEnemiesShoot = false;
            game.Seconds(1f);
            // Still true now, so setting true again is ignored and the pending change stands.
            battle.ToggleEnemiesShoot = true;
            Assert.True(battle.toggleEnemiesShoot);
            // 1 s and 1.1 s make 2.1 s since the switch was set to false, just past its two-second
            // delay.
            game.Seconds(1.1f);
            Assert.False(battle.toggleEnemiesShoot);
            Assert.Equal([false], heard);
            battle.ToggleEnemiesShootImmediate(true);
            Assert.True(battle.toggleEnemiesShoot);
            Assert.Equal([false, true], heard);
            // The event is static and would keep this list subscribed after the test. A second
            // heard.Add equals the first, having the same target and method, so it removes it.
            GlobalLogic.OnEnemyShootingAllowed -= heard.Add;
        });

    [Fact]
    public void A_death_counts_once_and_two_seconds_later_ends_the_level_as_lost_under_a_pause() =>
        Sandbox.Run(static game =>
        {
            var battle = Boot(game);
            var menu = GameMenuControl.instance!;
            var deaths = 0;
            battle.OnPLayerDeath += () => deaths++;
            battle.DestroyPlayer();
            battle.DestroyPlayer();
            Assert.True(battle.isGameEnded);
            Assert.Equal(1, deaths);
            Assert.Equal(1, game.Store.GetInt("StatisticsSave_PlayerDeathsCount_"));
            Assert.False(UiInteractions.IsSystemEnabled);
            // The end is bracketed: still playing at 1.9 s, over by 2.1 s.
            game.Seconds(1.9f);
            Assert.True(menu.IsLevelPlaying);
            game.Seconds(0.2f);
            Assert.False(menu.IsLevelPlaying || menu.IsLevelWon);
            Assert.True(menu.gameEnd && UiInteractions.IsSystemEnabled);
            Assert.Equal(0f, game.Clock.Scale);
        });

    [Fact]
    public void The_last_wave_greets_starts_the_victory_and_opens_the_next_level_four_and_a_half_seconds_later() =>
        Sandbox.Run(static game =>
        {
            var battle = Boot(game);
            var menu = GameMenuControl.instance!;
            LevelManager.Instance!.SetCurrentLevel(3);
            LevelManager.SetMaxUnlockedLevel(3);
            menu.WinScenarioMode();
            Assert.True(battle.willEndGame);
            Assert.False(menu.IsLevelPlaying);
            game.Seconds(1.2f);
            Assert.True(battle.IsWin);
            game.Seconds(3f);
            Assert.False(menu.gameEnd);
            // The waits add up to 4.2 s at the check above and 4.6 s here, either side of the four
            // and a half.
            game.Seconds(0.4f);
            Assert.True(menu.gameEnd && menu.IsLevelWon);
            Assert.Equal(4, LevelManager.GetMaxUnlockedLevel());
            // A death after the victory is decided changes nothing.
            battle.DestroyPlayer();
            // Longer than the two seconds a death takes to end a level, so a loss wrongly started
            // would show.
            game.Seconds(2.5f);
            Assert.True(menu.IsLevelWon);
        });
}
