/*
 * Follows a press on the leaderboard button through sign-in to the board, with a fake game service
 * in place of the platform one. The fake, the hub listener and the test share the Rig.Heard log,
 * so a single comparison covers which calls were made and in what order. The stored flag
 * "statplayservice" decides whether sign-in is asked for first.
 */
using Brinehold.Game.Tests.Foundation.Audio;
using Logic;
using static Logic.EventManager;

namespace Brinehold.Game.Tests.Foundation.Components;

public sealed class LeaderboardButtonTests
{
    /// <summary>Game services that note what they were asked and answer sign-ins as told.</summary>
    sealed class Services(bool acceptSignIn) : IGameServices
    {
        public void SignIn(Action<bool> done)
        {
            Rig.Heard.Add("sign in");
            // Answers before SignIn returns, so the whole chain from button to board has finished
            // when the test reads the log.
            done(acceptSignIn);
        }

        public void ShowLeaderboard(string leaderboardId, Action<bool> closed)
        {
            Rig.Heard.Add("board");
            closed(true);
        }

        public void ReportScore(string leaderboardId, long score) => Rig.Heard.Add($"score {score}");

        public void SignOut() { }

        public void OpenSavedGame(string fileName, Action<SavedGameStatus, SavedGameMetadata?> done) => done(SavedGameStatus.NotFound, null);

        public void ShowSavedGames(string title, int maxShown, bool allowCreate, bool allowDelete, Action<SavedGameMetadata?> chosen) => chosen(null);

        public void ReadSavedGame(SavedGameMetadata game, Action<SavedGameStatus, byte[]?> done) => done(SavedGameStatus.NotFound, null);

        public void CommitSavedGame(SavedGameMetadata game, SavedGameUpdate update, byte[] data, Action<SavedGameStatus> done) => done(SavedGameStatus.NotFound);
    }

    /// <summary>
    /// With flag 1 the board opens with no sign-in. With flag 0 an accepted sign-in opens the board
    /// and stores 1, while a refused one opens nothing and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(1, true, "board", 1)]
    [InlineData(0, true, "sign in, board, hub True", 1)]
    [InlineData(0, false, "sign in, hub False", 0)]
    public void The_leaderboard_button_clicks_and_opens_the_board_signing_in_first_when_the_player_is_not(int flag, bool accept, string asked, int storedAfter)
    {
        Sandbox.Run((flag, accept, asked, storedAfter), static (game, c) =>
        {
            var sound = AudioKit.Manager(game);
            game.Store.SetInt("statplayservice", c.flag);
            // Must be in place before the press, which reaches sign-in and the board through this
            // static field.
            Cloud_SavedGame.Services = new Services(c.accept);
            var services = Rig.At("services");
            services.Add<Cloud_SavedGame>();
            services.Add<Leaderboard>();
            ZEMEvents.OnPlayServicesLogIn += ok => Rig.Heard.Add($"hub {ok}");
            Rig.At("hud").Add<UI_GameSceneController>().Button_ShowLeaderbord();

            Assert.Equal(c.asked.Split(", "), Rig.Heard);
            Assert.Equal(c.storedAfter, game.Store.GetInt("statplayservice"));
            // True in the second case alone: with flag 1 no sign-in runs, so this stays false
            // although the board opened.
            Assert.Equal(c.accept && c.flag == 0, Cloud_SavedGame.IsAuthenticated);
            game.Frames(1);
            Assert.Equal(1, AudioKit.Playing(sound, sound.audioCollection.click));
        });
    }
}
