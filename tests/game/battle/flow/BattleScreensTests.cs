using Brinehold.Content.Ui;
using Logic;

namespace Brinehold.Game.Tests.Battle.Flow;

public sealed class BattleScreensTests
{
    /// <summary>Each screen of the battle shown in turn, with the longest words it can carry.</summary>
    [Theory]
    [InlineData("pause")]
    [InlineData("won")]
    [InlineData("lost")]
    [InlineData("revive")]
    public void Every_battle_screen_fits_its_words_over_the_stopped_battle(string screen) =>
        Sandbox.Run(new GameOptions { Art = true }, screen, static (game, screen) =>
        {
            BattleSceneTests.OpenBattle(game);
            var menu = GameMenuControl.instance!;
            LevelManager.Instance!.SetCurrentLevel(80);
            GlobalLogic.instance!.oneGameCoins = 123456f;
            SceneObject shown;
            switch (screen)
            {
                case "pause":
                    menu.PauseGame();
                    shown = menu.pausePanel!;
                    break;
                case "revive":
                    menu.revivePanel!.Object.SetOn(true);
                    menu.DisableEndGameStuff();
                    shown = menu.revivePanel.Object;
                    break;
                default:
                    menu.EndGame(isPlayerDead: screen == "lost", delay: 0f);
                    shown = menu.gameOverPanel!;
                    break;
            }
            game.Seconds(0.6f);
            Assert.Equal(0f, game.Clock.Scale);
            Assert.Empty(LabelFit.Clipped(shown));
            if (screen is "won" or "lost") Assert.Equal(screen == "won" ? "Day 80 completed" : "Day 80 failed", (screen == "won" ? menu.levelModeTitleText : menu.gameOverTitleText)!.Text);
        });
}
