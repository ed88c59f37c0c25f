/*
 * Drives the rewarded video path, from AdRewarded.ShowRewardedAd through the Start_Admob facade,
 * against a scripted service, so that the tests decide when a load, display, reward or end is
 * reported. Facade builds the scene, lets the service start and hands back the script. A test then
 * raises notices on that script, advances game frames and compares the callbacks heard with the
 * expected list. Bodies are static lambdas run by Sandbox.Run, so values from a theory row reach
 * them through its argument and not by capture.
 */
using Logic;
using ZEM.AdThreadSafe;

namespace Brinehold.Game.Tests.Services;

public sealed class RewardedVideoTests
{
    public enum Outcome { WatchedRewardFirst, WatchedHiddenFirst, ClosedEarly, DisplayFailed }

    /// <summary>A scene with the facade over a scripted service that has started and loaded one video.</summary>
    internal static ScriptedVideoSdk Facade(Brinehold.Testing.Game game, bool loaded = true)
    {
        // Made outside the scene factory so that the caller holds the same object the facade talks
        // to.
        var sdk = new ScriptedVideoSdk();
        game.Load("Ads", () => new SceneObject("ads").Add<Start_Admob>(f =>
        {
            f.sdk = sdk;
            f.settings = new AdSdkSettings { sdkKey = "key", rewardedUnitId = "unit" };
        }));
        // The frame comes before StartUp so that the facade has set the service up by the time it
        // reports itself started; the first load request follows that report.
        game.Frames(1);
        sdk.StartUp();
        // With loaded false the first load request stays unanswered, which is how a test gets a
        // service with no video ready.
        if (loaded) sdk.Load(succeeds: true);
        return sdk;
    }

    [Fact]
    public void The_facade_starts_its_service_with_the_user_identifier_and_key_and_loads_once_started_and_a_second_facade_steps_aside() =>
        Sandbox.Run(static game =>
        {
            var sdk = Facade(game, loaded: false);
            // The whole list is compared, so the order counts: identifier and key come before
            // initialize, and the load comes last.
            Assert.Equal(["user " + DRUAnalyticsManager.GetUserID, "key key", "initialize", "load unit"], sdk.Calls);
            var first = Start_Admob.Instance!;
            Assert.IsType<AppLovinMaxADS>(first.CurentManager);

            var second = new SceneObject("ads again").Add<Start_Admob>();
            game.Frames(1);
            Assert.True(second.IsDestroyed);
            Assert.Same(first, Start_Admob.Instance);
        });

    [Fact]
    public void With_no_video_ready_the_end_runs_inside_the_request_and_no_reward_ever_follows() =>
        Sandbox.Run(static game =>
        {
            var sdk = Facade(game, loaded: false);
            var seen = new List<string>();
            AdRewarded.ShowRewardedAd(() => seen.Add("reward"), () => seen.Add("closed"));
            // No frame has run since the request, so the end must have been called before
            // ShowRewardedAd returned.
            Assert.Equal(["closed"], seen);
            // An empty end is allowed and shows nothing.
            AdRewarded.ShowRewardedAd(() => seen.Add("reward"), null);
            // A video that arrives now must not revive the two requests already ended; the frames
            // give a late callback time to show itself.
            sdk.Load(succeeds: true);
            game.Frames(3);
            Assert.Equal(["closed"], seen);
            Assert.DoesNotContain(sdk.Calls, c => c.StartsWith("show", StringComparison.Ordinal));
        });

    [Fact]
    public void A_request_before_the_facade_exists_is_reported_and_ends_at_once() =>
        Sandbox.Run(static game =>
        {
            game.ExpectError("before the ad facade exists");
            var seen = new List<string>();
            AdRewarded.ShowRewardedAd(() => seen.Add("reward"), () => seen.Add("closed"));
            game.Frames(1);
            Assert.Equal(["closed"], seen);
        });

    /// <summary>
    /// In the DisplayFailed row the reward comes after the end because the failed display only
    /// closes; the reward is then raised by the later step that sends one wherever the row expects
    /// it. ClosedEarly expects none and is sent none.
    /// </summary>
    [Theory]
    [InlineData(Outcome.WatchedRewardFirst, false, new[] { "opened", "reward", "closed" })]
    [InlineData(Outcome.WatchedHiddenFirst, true, new[] { "opened", "closed", "reward" })]
    [InlineData(Outcome.ClosedEarly, true, new[] { "opened", "closed" })]
    [InlineData(Outcome.DisplayFailed, true, new[] { "closed", "reward" })]
    public void Each_callback_runs_once_on_the_main_thread_in_the_order_the_service_reports_and_the_end_brings_one_new_load(Outcome outcome, bool fromWorker, string[] expected) =>
        Sandbox.Run((string[])[outcome.ToString(), fromWorker.ToString(), .. expected], static (game, arg) =>
        {
            // The argument is one flat array: outcome name, worker flag, then the expected
            // callbacks from index 2 on.
            var outcome = Enum.Parse<Outcome>(arg[0]);
            var fromWorker = bool.Parse(arg[1]);
            var sdk = Facade(game);
            var seen = new List<string>();
            var mainThread = Environment.CurrentManagedThreadId;
            void Note(string what)
            {
                // Checked inside the callback itself, as notices raised on a worker must have been
                // handed over to the main thread by then.
                Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
                seen.Add(what);
            }
            Start_Admob.RewardedAdOpened += () => Note("opened");
            AdRewarded.ShowRewardedAd(() => Note("reward"), () => Note("closed"));
            Assert.Contains("show unit", sdk.Calls);
            var loadsBefore = sdk.LoadTimes.Count;

            Action[] notices = outcome switch
            {
                Outcome.WatchedRewardFirst => [sdk.Display, sdk.Click, sdk.Reward, sdk.Hide],
                Outcome.WatchedHiddenFirst => [sdk.Display, sdk.Hide, sdk.Reward],
                Outcome.ClosedEarly => [sdk.Display, sdk.Hide],
                _ => [sdk.FailDisplay],
            };
            foreach (var notice in notices)
                if (fromWorker) ScriptedVideoSdk.FromWorker(notice);
                else notice();
            // Notices from a worker are given frames to be handled, so that the ones below are
            // true repeats.
            game.Frames(2);
            // A repeated end, or a repeated reward once one came, runs nothing again.
            sdk.Hide();
            if (arg.Contains("reward")) sdk.Reward();
            game.Frames(2);

            Assert.Equal(arg[2..], seen);
            // Two ends were raised since the count was taken, the scripted one and the repeated
            // Hide. Each brings one load, although the closed callback ran once.
            Assert.Equal(loadsBefore + 2, sdk.LoadTimes.Count);
        });

    [Fact]
    public void A_second_request_while_a_video_shows_takes_over_the_pending_callbacks() =>
        Sandbox.Run(static game =>
        {
            var sdk = Facade(game);
            var seen = new List<string>();
            AdRewarded.ShowRewardedAd(() => seen.Add("first reward"), () => seen.Add("first closed"));
            sdk.Display();
            // The service has no second video: this request ends at once, and keeps the pending slot.
            AdRewarded.ShowRewardedAd(() => seen.Add("second reward"), () => seen.Add("second closed"));
            sdk.Reward();
            sdk.Hide();
            game.Frames(1);
            // The second request replaced the first one's callbacks and was closed at once. The
            // reward and end of the video still showing then went to the second pair, so its end
            // is heard twice and the first pair not at all.
            Assert.Equal(["second closed", "second reward", "second closed"], seen);
        });

    [Fact]
    public void Failed_loads_are_retried_after_doubling_game_time_up_to_64_seconds_which_stands_still_in_a_pause_and_a_load_resets_it() =>
        Sandbox.Run(static game =>
        {
            var sdk = Facade(game, loaded: false);
            var gaps = new List<float>();
            for (var failure = 0; failure < 7; failure++)
            {
                // Each failure is reported with no game time passed since the request it answers,
                // so the gap from this request to the next is the wait alone.
                var asked = sdk.LoadTimes[^1];
                var count = sdk.LoadTimes.Count;
                sdk.Load(succeeds: false);
                if (failure == 2)
                {
                    // A pause holds the retry back for as long as it lasts.
                    PauseStack.Push();
                    game.Seconds(20f);
                    Assert.Equal(count, sdk.LoadTimes.Count);
                    PauseStack.Pop();
                }
                // The limit only has to exceed the longest wait, 64 seconds.
                game.WaitUntil(() => sdk.LoadTimes.Count > count, 70f);
                gaps.Add(sdk.LoadTimes[^1] - asked);
            }
            // The waits double from 2 and stop at 64 on the sixth failure, so the seventh repeats
            // it. The third stays 8 despite the 20 seconds paused, and rounding absorbs the length
            // of a frame.
            Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f, 64f], gaps.Select(g => MathF.Round(g)));

            sdk.Load(succeeds: true);
            var again = sdk.LoadTimes.Count;
            sdk.Load(succeeds: false);
            game.WaitUntil(() => sdk.LoadTimes.Count > again, 70f);
            Assert.Equal(2f, MathF.Round(sdk.LoadTimes[^1] - sdk.LoadTimes[^2]));
        });
}
