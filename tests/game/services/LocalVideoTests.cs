using Brinehold.Content.Services;
using Logic;
using ZEM.AdThreadSafe;

namespace Brinehold.Game.Tests.Services;

/// <summary>The video service the game ships with, through the facade content places and its interlude screen.</summary>
public sealed class LocalVideoTests
{
    public enum Ending { Watched, ClosedByButton, ClosedByBackKey }

    static LocalVideoSdk Open(Brinehold.Testing.Game game)
    {
        game.Load("Shore", () =>
        {
            new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
            OutsideServices.Place();
        });
        game.Frames(1);
        return (LocalVideoSdk)Start_Admob.Instance!.sdk!;
    }

    static VideoInterlude? Interlude => Runtime.Require.Scenes.Kept.Find<VideoInterlude>();

    [Theory]
    [InlineData(Ending.Watched)]
    [InlineData(Ending.ClosedByButton)]
    [InlineData(Ending.ClosedByBackKey)]
    public void A_video_loads_in_about_a_second_and_holds_the_game_behind_the_interlude_which_rewards_only_when_watched_to_the_end(Ending ending) =>
        Sandbox.Run(new GameOptions { Art = true }, ending, static (game, ending) =>
        {
            var sdk = Open(game);
            game.Seconds(0.8f);
            Assert.False(Start_Admob.Instance!.RewardVideoIsLoaded());
            game.Seconds(0.4f);
            Assert.True(Start_Admob.Instance.RewardVideoIsLoaded());

            var seen = new List<string>();
            AdRewarded.ShowRewardedAd(() => seen.Add("reward"), () => seen.Add("closed"));
            var screen = Interlude!;
            Assert.Equal("5", screen.countdownText!.Text);
            Assert.Equal((0f, 1), (game.Clock.Scale, PauseStack.StackState));
            Assert.False(Start_Admob.Instance.RewardVideoIsLoaded());

            game.Seconds(2.1f);
            Assert.Equal("3", screen.countdownText.Text);
            Assert.InRange(screen.ring!.FillAmount, 0.55f, 0.6f);
            Assert.Empty(seen);
            if (ending == Ending.ClosedByButton) game.ClickWorld(screen.closeButton!.Get<UiRect>()!.WorldCenter);
            if (ending == Ending.ClosedByBackKey) game.Back();
            game.Seconds(ending == Ending.Watched ? 3f : 0.2f);

            Assert.Equal(ending == Ending.Watched ? ["reward", "closed"] : ["closed"], seen);
            Assert.Null(Interlude);
            Assert.Equal((1f, 0), (game.Clock.Scale, PauseStack.StackState));
            // The next video follows in about a second, and nothing more comes of the last one.
            game.WaitUntil(() => Start_Admob.Instance.RewardVideoIsLoaded(), 1.3f);
            game.Seconds(6f);
            Assert.Equal(ending == Ending.Watched ? 2 : 1, seen.Count);
            Assert.True(sdk.IsReady);
        });

    [Fact]
    public void A_forced_display_failure_ends_the_request_and_then_grants_the_reward_and_forced_load_failures_are_retried() =>
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            var sdk = Open(game);
            game.WaitUntil(() => sdk.IsReady, 2f);
            sdk.FailNextDisplay = true;
            var seen = new List<string>();
            AdRewarded.ShowRewardedAd(() => seen.Add("reward"), () => seen.Add("closed"));
            Assert.Null(Interlude);
            game.Frames(2);
            Assert.Equal(["closed", "reward"], seen);
            Assert.Equal(0, PauseStack.StackState);

            // The reload after the failure fails twice: retried after 2 s, then 4 s, each after the second the load takes.
            sdk.FailingLoads = 2;
            game.Seconds(1f + 2f + 1f + 4f - 0.2f);
            Assert.False(sdk.IsReady);
            game.Seconds(1.4f);
            Assert.True(sdk.IsReady);
        });
}

public sealed class VideoOverBattleTests
{
    [Fact]
    public void The_interlude_holds_the_battle_a_drag_over_it_throws_nothing_and_the_battle_moves_on_after_it() =>
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            Battle.Flow.BattleSceneTests.OpenBattle(game);
            game.WaitUntil(() => Start_Admob.Instance!.RewardVideoIsLoaded(), 2f);
            var shots = 0;
            EventManager.ZEMEvents.PlayerShoot += (_, _) => shots++;
            var closed = false;
            ZEM.AdThreadSafe.AdRewarded.ShowRewardedAd(null, () => closed = true);
            var battleTime = game.Clock.Time;
            var grip = game.WorldOf(new Vector2(960f, 300f));
            game.DragWorld(grip, grip + new Vector2(10f, 0f), 0.3f);
            game.Seconds(2f);
            Assert.Equal((0, battleTime), (shots, game.Clock.Time));

            game.WaitUntil(() => closed, 4f);
            game.Seconds(0.5f);
            Assert.True(game.Clock.Time > battleTime + 0.4f);
            game.DragWorld(grip, grip + new Vector2(10f, 0f), 0.3f);
            Assert.Equal(1, shots);
        });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_end_screen_s_video_closes_early_by_its_button_or_the_back_key_while_the_screen_below_waits(bool backKey) =>
        Sandbox.Run(new GameOptions { Art = true }, backKey, static (game, backKey) =>
        {
            Battle.Flow.BattleSceneTests.OpenBattle(game);
            var menu = GameMenuControl.instance!;
            GlobalLogic.instance!.oneGameCoins = 40f;
            menu.EndGame(isPlayerDead: false, delay: 0f);
            game.WaitUntil(() => Start_Admob.Instance!.RewardVideoIsLoaded(), 2f);
            game.Seconds(1f);
            menu.MoreCoins();
            var screen = Runtime.Require.Scenes.Kept.Find<VideoInterlude>()!;
            game.Seconds(1f);
            if (backKey) game.Back();
            else game.ClickWorld(screen.closeButton!.Get<UiRect>()!.WorldCenter);
            game.Seconds(0.3f);

            Assert.Null(Runtime.Require.Scenes.Kept.Find<VideoInterlude>());
            Assert.Equal(40f, GlobalLogic.instance!.oneGameCoins);
            // The end screen is still there and takes input again.
            Assert.Equal("GameScene", game.Runtime.Scenes.Active.Name);
            Assert.True(UiInteractions.IsSystemEnabled);
        });
}
