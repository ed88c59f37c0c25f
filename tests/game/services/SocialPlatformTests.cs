/*
 * Runs a leaderboard component against the platform held in the static SocialPlatform.Current: in
 * one test a platform that signs the player in and keeps scores, in the other one that refuses.
 * Each test installs its platform before it creates the component, then makes requests and steps
 * frames, because sign-in, posting and opening a board finish on later frames. Results are read
 * from the component's login flag, the exact log messages, the best scores in the game's store and
 * the board on show.
 */
using Logic;

namespace Brinehold.Game.Tests.Services;

/// <summary>The social platform's leaderboard, which is this profile's best scores: authenticating, posting and showing.</summary>
public sealed class SocialPlatformTests
{
    static readonly Template<BestScoreRow> Row = new("row", static root =>
    {
        var score = new SceneObject("score", root.Transform).Add<UiText>();
        return root.Add<BestScoreRow>(r => r.score = score);
    });

    /// <summary>
    /// Row is read when a board is built, not when this field is initialized, so the order of the
    /// two fields does not matter.
    /// </summary>
    static readonly Template<BestScoresBoard> Board = new("board", static root =>
    {
        var list = new SceneObject("list", root.Transform);
        return root.Add<BestScoresBoard>(b => (b.list, b.row) = (list.Transform, Row));
    });

    /// <summary>
    /// Counts exact matches over the whole run, so a message logged twice fails a check for 1.
    /// </summary>
    static int Said(Testing.Game game, string text) => game.Logged.Count(e => e.Message == text);

    [Fact]
    public void A_score_posted_before_signing_in_signs_in_first_then_counts_and_the_board_shows_it()
    {
        Sandbox.Run(static game =>
        {
            var platform = new LocalSocialPlatform(Board);
            SocialPlatform.Current = platform;
            var leaderboard = new SceneObject("leaderboard").Add<DRU_LeaderBoard>();
            // The 70 is posted only here, before any sign-in, yet the stored scores below must
            // contain it: the request has to survive until the sign-in is answered.
            leaderboard.PostScoreOnLeaderBoard(70);
            // Every answer comes on a later frame.
            Assert.False(leaderboard.loginSuccessful);
            game.Frames(3);
            Assert.True(leaderboard.loginSuccessful);
            Assert.Equal(1, Said(game, "---- 2 -- LeaderBord ------> succes"));
            leaderboard.PostScoreOnLeaderBoard(120);
            game.Frames(2);
            Assert.Equal(1, Said(game, "------ Загрузка данных на LiderBoard прошла удачно -----"));
            // The order is by score, not by time of posting: 120 comes first although it was
            // posted second.
            Assert.Equal([120L, 70L], BestScores.Of(game.Store, leaderboard.leaderboardID).Select(s => s.Score));

            leaderboard.Show_LeaderBoard();
            game.Frames(2);
            Assert.Equal(["120", "70"], platform.Showing!.Rows.Select(r => r.score!.Text));
            // One board at a time; the second request is answered at once.
            var answered = new List<bool>();
            new SceneObject("game services").Add<Leaderboard>().Show_Leaderboard_IOS(answered.Add);
            Assert.Equal([true], answered);
            // Closing also takes effect over frames, so Showing is read only after two more have
            // run.
            platform.Showing.Close();
            game.Frames(2);
            Assert.Null(platform.Showing);
        });
    }

    [Fact]
    public void A_refused_sign_in_posts_nothing_and_opens_nothing() =>
        Sandbox.Run(static game =>
        {
            SocialPlatform.Current = new OfflineSocialPlatform();
            var leaderboard = new SceneObject("leaderboard").Add<DRU_LeaderBoard>();
            // All three requests are made before a frame passes, so the refusal comes when a post
            // and a show are already asked for.
            leaderboard.AuthenticateUser();
            leaderboard.PostScoreOnLeaderBoard(70);
            leaderboard.Show_LeaderBoard();
            game.Frames(3);
            Assert.False(leaderboard.loginSuccessful);
            Assert.Equal(1, Said(game, "---- 1 -- LeaderBord ------> “unsuccessful”"));
            Assert.Equal(1, Said(game, "---- 2 -- LeaderBord ------> “unsuccessful”"));
            Assert.Empty(BestScores.Of(game.Store, leaderboard.leaderboardID));
            // The callback gets true even on the platform that refuses sign-in, so true means the
            // request was answered, not that a board opened.
            var answered = new List<bool>();
            new SceneObject("game services").Add<Leaderboard>().Show_Leaderboard_IOS(answered.Add);
            Assert.Equal([true], answered);
        });
}
