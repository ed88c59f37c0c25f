/*
 * Leaves a level through every exit of the pause, won and lost screens and checks which scene load
 * follows. Each case first brings the game to a standstill, then presses one exit handler several
 * times, waits for the target scene and checks that the pause stack and clock are back to running.
 * A second test covers the end of the campaign, where no next day may be offered or loaded. Both
 * read the outcome from a list handed to MenuFixture.Boot.
 */
using Logic;

namespace Brinehold.Game.Tests.Screens;

public sealed class ExitTests
{
    [Theory]
    [InlineData("pause", "map")]
    [InlineData("pause", "again")]
    [InlineData("won", "map")]
    [InlineData("won", "next")]
    [InlineData("lost", "again")]
    [InlineData("lost", "map")]
    public void Every_way_out_leaves_once_and_the_next_scene_runs_unpaused(string screen, string exit) =>
        Sandbox.Run((screen, exit), static (game, c) =>
        {
            var (screen, exit) = c;
            var loads = new List<string>();
            var menu = MenuFixture.Boot(game, level: 4, loads);
            if (screen == "pause") menu.PauseGame();
            else
            {
                GlobalLogic.instance!.oneGameCoins = 40f;
                menu.EndGame(isPlayerDead: screen == "lost", delay: 0f);
            }
            Assert.Equal(0f, game.Clock.Scale);

            // The repeated clicks come three frames apart, and loads must still hold a single
            // entry afterwards, so a handler that asked for a load on each click would fail here.
            for (var click = 0; click < 3; click++)
            {
                switch (screen, exit)
                {
                    case ("pause", "map"): menu.OnMenuButtonBackClick(); break;
                    case ("pause", _): menu.ReloadGamePauseMenu(); break;
                    case (_, "map"): menu.LevelComplete_MapButton_Click(); break;
                    case (_, "next"): menu.LevelComplete_NextButton_Click(); break;
                    default: menu.ReloadGame(); break;
                }
                game.Frames(3);
                // From the end screen, input stays held off from the first click until the scene has gone.
                if (click == 0 && screen != "pause")
                {
                    game.Seconds(0.4f);
                    Assert.True(menu.disableInteractionsImage!.IsOn);
                }
            }
            var target = exit == "map" ? "MapScene" : "GameScene";
            game.WaitUntil(() => game.Runtime.Scenes.Active.Name == target, 5f);
            game.Frames(2);
            Assert.Equal([target], loads);
            // The level booted is 4: only the next exit moves it on to 5, while map and again
            // leave it.
            Assert.Equal(exit == "next" ? 5 : 4, LevelManager.Instance!.CurrentLevel);
            Assert.Equal(0, PauseStack.StackState);
            Assert.Equal(1f, game.Clock.Scale);
        });

    [Theory]
    [InlineData(79, true)]
    [InlineData(80, false)]
    public void The_next_day_is_offered_up_to_the_campaigns_last(int level, bool offered) =>
        Sandbox.Run((level, offered), static (game, c) =>
        {
            var (level, offered) = c;
            var loads = new List<string>();
            var menu = MenuFixture.Boot(game, level, loads);
            menu.EndGame(isPlayerDead: false, delay: 0f);
            Assert.False(menu.goToNextLevelButton!.IsOn);
            game.Seconds(GameMenuControl.NextButtonDelay + 0.1f);
            Assert.Equal(offered, menu.goToNextLevelButton.IsOn);
            // The handler is called directly, even when its button is off, so at level 80 it has
            // to refuse the load by itself.
            menu.LevelComplete_NextButton_Click();
            game.Seconds(3f);
            Assert.Equal(offered ? ["GameScene"] : [], loads);
        });
}
