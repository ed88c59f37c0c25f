using Logic;

namespace Brinehold.Game.Tests.Screens;

public sealed class PauseMenuTests
{
    [Fact]
    public void A_pause_holds_the_battle_once_its_leave_runs_in_real_time_and_a_resume_meanwhile_is_ignored() =>
        Sandbox.Run(static game =>
        {
            var menu = MenuFixture.Boot(game);
            menu.PauseGame();
            menu.PauseGame();
            Assert.Equal(1, PauseStack.StackState);
            Assert.Equal(0f, game.Clock.Scale);
            Assert.True(menu.pausePanel!.IsOn && !menu.gamePanel!.IsOn);
            Assert.True(GlobalLogic.instance!.isPaused);

            menu.ResumeGame();
            game.Frames(2);
            Assert.True(menu.menuAnimation!.IsInAnimation());
            menu.ResumeGame();
            // Unscaled: the leave ends while the clock stands, and only one pause is given back.
            game.Seconds(MenuFixture.LeaveSeconds + 0.1f);
            Assert.False(menu.IsInPauseMenu);
            Assert.Equal(0, PauseStack.StackState);
            Assert.Equal(1f, game.Clock.Scale);
            Assert.True(menu.gamePanel.IsOn && !menu.pausePanel.IsOn);
            Assert.False(GlobalLogic.instance.isPaused);
        });

    [Theory]
    [InlineData("playing", true)]
    [InlineData("end screen", false)]
    [InlineData("video", false)]
    [InlineData("end decided", false)]
    [InlineData("input shut", false)]
    public void Losing_focus_saves_and_pauses_only_a_battle_in_play_whose_pause_menu_can_be_pressed(string state, bool pauses) =>
        Sandbox.Run((state, pauses), static (game, c) =>
        {
            var (state, pauses) = c;
            var menu = MenuFixture.Boot(game);
            NewDataController.instance!.AddMoney(7f);
            if (state == "end screen") menu.EndGame(isPlayerDead: true, delay: 0f);
            if (state == "video") menu.isPurchasing = true;
            if (state == "end decided")
            {
                // As a falling tower or a doomed catapult leave it: input closed, the end screen on its way.
                menu.ToggleUI_Interaction(false);
                GlobalLogic.instance!.willEndGame = true;
            }
            // As a lesson's lead-in leaves it, which waits in game time to open input again.
            if (state == "input shut") menu.ToggleUI_Interaction(false);
            game.Focus(false);
            Assert.Equal(7f, game.Store.GetFloat("Money"));
            Assert.Equal(pauses, menu.IsInPauseMenu);
            if (state == "input shut") Assert.Equal(1f, game.Clock.Scale);
        });

    [Fact]
    public void A_pause_taken_as_the_battle_ends_gives_way_to_the_end() =>
        Sandbox.Run(static game =>
        {
            var menu = MenuFixture.Boot(game);
            menu.PauseGame();
            Assert.True(menu.IsInPauseMenu);
            // The won day's hand-over, due in the frame the pause button was pressed, closes input.
            menu.ToggleUI_Interaction(false);
            Assert.False(menu.IsInPauseMenu);
            Assert.Equal(0, PauseStack.StackState);
            GlobalLogic.instance!.willEndGame = true;
            menu.PauseGame();
            Assert.False(menu.IsInPauseMenu);
        });
}
