/*
 * Checks the local leaderboard from a reported score to the rows on the board, and the words an
 * empty board shows. The first test puts a LocalGameServices into Cloud_SavedGame.Services,
 * reports scores through Leaderboard and reads the open board back from services.Showing. It
 * builds that board from two bare templates, Row and Board, while the second test spawns the
 * game's own board with art, to judge its words and their fit.
 */
using Logic;

namespace Brinehold.Game.Tests.Services;

/// <summary>The local leaderboard: endless-mode scores reported while signed in, shown best first on the board.</summary>
public sealed class BestScoresTests
{
    /// <summary>
    /// The label is made before the row is added, because the callback given to Add hands it to the
    /// row's score field.
    /// </summary>
    static readonly Template<BestScoreRow> Row = new("row", static root =>
    {
        var score = new SceneObject("score", root.Transform).Add<UiText>();
        return root.Add<BestScoreRow>(r => r.score = score);
    });

    static readonly Template<BestScoresBoard> Board = new("board", static root =>
    {
        var list = new SceneObject("list", root.Transform);
        var close = new SceneObject("close", root.Transform).Add<UiButton>();
        return root.Add<BestScoresBoard>(b =>
        {
            b.list = list.Transform;
            b.row = Row;
            b.closeButton = close;
        });
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Scores_count_only_while_signed_in_and_the_board_shows_the_ten_best_signing_in_first_when_needed(bool profile)
    {
        Sandbox.Run(profile, static (game, profile) =>
        {
            // Without a folder the sign-in is refused, which leads to the short branch below: the
            // answer is false and no board opens.
            var services = new LocalGameServices(profile ? Runtime.Require.Store.Folder : null, null, Board);
            Cloud_SavedGame.Services = services;
            var holder = new SceneObject("services");
            holder.Add<Cloud_SavedGame>();
            var board = holder.Add<Leaderboard>();
            game.Frames(1);
            // Never signed in: nothing is kept.
            Leaderboard.IncludeScoreInLeaderboard(999);
            // A kept 999 would also head the list further down, where 90 is expected first.
            Assert.Empty(BestScores.Of(game.Store, Leaderboard.DefaultLeaderboardId));

            var answers = new List<bool>();
            board.ShowLeaderboard(answers.Add);
            game.Frames(3);
            if (!profile)
            {
                // The refused sign-in opens nothing and releases the caller at once.
                Assert.Equal([false], answers);
                Assert.Null(services.Showing);
                return;
            }
            Assert.True(Cloud_SavedGame.IsAuthenticated);
            var shown = (BestScoresBoard)services.Showing!;
            Assert.Empty(shown.Rows);
            shown.closeButton!.Click();
            game.Frames(1);
            Assert.Equal([true], answers);

            // Twelve scores for ten places: 5 and 2 fall off, and both 70s stay, since equal
            // scores are not merged.
            int[] scores = [40, 5, 70, 12, 90, 33, 8, 61, 70, 2, 18, 55];
            foreach (var score in scores)
            {
                Leaderboard.IncludeScoreInLeaderboard(score);
                // A minute passes after each score, so no two are reported at the same wall time.
                game.PassWallTime(TimeSpan.FromMinutes(1));
            }
            // Through the leaderboard button, which holds the interface while the board is asked for: the board itself still takes input.
            var gate = new SceneObject("input gate");
            gate.Add<UiImage>();
            gate.Add<RaycastBlocker>();
            var button = new SceneObject("leaderboard button");
            button.Add<UiButton>();
            button.Add<LeberboardButton>().ShowLeaderboardUI();
            Assert.False(UiInteractions.IsSystemEnabled);
            game.Frames(2);
            Assert.True(UiInteractions.IsSystemEnabled);
            shown = (BestScoresBoard)services.Showing!;
            Assert.Equal(["90", "70", "70", "61", "55", "40", "33", "18", "12", "8"], shown.Rows.Select(r => r.score!.Text));
            shown.Close();
            // Still one answer: closing the board that the button opened must not call the first
            // caller again.
            Assert.Equal([true], answers);
            Assert.True(UiInteractions.IsSystemEnabled);
        });
    }

    [Theory]
    [InlineData(false, "The endless mode opens on day 10")]
    [InlineData(true, "Play the endless mode to set the first one.")]
    public void An_empty_board_points_at_the_endless_mode_or_says_the_day_it_opens(bool open, string says)
    {
        Sandbox.Run(new GameOptions { Art = true }, (open, says), static (game, arg) =>
        {
            var (open, says) = arg;
            // The key set to 1 opens the endless mode; left unset, the board names the day
            // instead.
            if (open) game.Store.SetInt(View.GUIControl_MainMenu.CLASSIC_MODE_UNLOCK_KEY_WITH_ADS, 1);
            var board = Brinehold.Content.Screens.SavedGameScreens.Board.Spawn();
            board.Show([], static () => { });
            game.Frames(1);
            Assert.True(board.empty!.IsOn);
            Assert.Contains(says, board.emptyText!.Text);
            Assert.Empty(LabelFit.Clipped(board.Object));
        });
    }
}
