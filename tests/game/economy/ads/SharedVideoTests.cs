using Brinehold.Content.Screens;
using Logic;

namespace Brinehold.Game.Tests.Economy.Ads;

public sealed class SharedVideoTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    // The kept holders of a first scene, then what the case builds on a canvas.
    static void Open(Testing.Game game, Action<Transform> build)
    {
        game.Load("Menu", () =>
        {
            new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
            KeptHolders.Place();
            build(new SceneObject("canvas").Add<UiCanvas>().Transform);
        });
        game.Frames(1);
    }

    static RevardedAdUi Button(Transform canvas, string name)
    {
        var o = new SceneObject(name, canvas);
        o.Add<UiRect>();
        o.Add<UiButton>();
        o.Add<UiGroup>();
        return o.Add<RevardedAdUi>(b =>
        {
            b._cooldown = 3;
            b._timer = new SceneObject("timer", o.Transform).Add<UiText>();
            b._mainPanel = new SceneObject("main", o.Transform);
            b._cooldownPanel = new SceneObject("cover", o.Transform);
        });
    }

    [Fact]
    public void Two_buttons_share_one_rest_that_starts_when_the_video_closes_and_ends_a_step_early()
    {
        Sandbox.Run(WithArt, static game =>
        {
            RevardedAdUi? first = null, second = null;
            Open(game, canvas =>
            {
                first = Button(canvas, "first");
                second = Button(canvas, "second");
            });
            Assert.True(RevardedAdUi.CanWatch);
            Assert.Equal((true, false), (second!._mainPanel!.IsOn, second._cooldownPanel!.IsOn));
            // No video has loaded yet, so the buttons take no clicks.
            Assert.False(first!.Get<UiGroup>()!.Interactable);
            var coins = NewDataController.instance!.GetMoney();

            // No video is ready: the request ends at once, nothing is paid, and both buttons rest.
            first.ShowCoinsRewardedVideo();
            Assert.False(RevardedAdUi.CanWatch);
            Assert.Equal(coins, NewDataController.instance.GetMoney());
            Assert.Equal((false, true), (second._mainPanel.IsOn, second._cooldownPanel.IsOn));
            game.Frames(1);
            Assert.Equal(("00:02", "00:02"), (first._timer!.Text, second._timer!.Text));
            second.ShowCoinsRewardedVideo();
            game.Seconds(1.5f);
            Assert.Equal(("00:01", "00:01"), (first._timer.Text, second._timer.Text));
            Assert.False(RevardedAdUi.CanWatch);

            // The first step came a frame after the close, so three seconds' rest end after two.
            game.Seconds(0.6f);
            Assert.True(RevardedAdUi.CanWatch);
            Assert.Equal((true, false), (first._mainPanel!.IsOn, first._cooldownPanel!.IsOn));
            Assert.Equal((true, false), (second._mainPanel.IsOn, second._cooldownPanel.IsOn));

            // A video has loaded meanwhile: the buttons take clicks.
            game.WaitUntil(() => first.Get<UiGroup>()!.Interactable, 3f);
        });
    }

    [Theory]
    // the limit of showings (0: none); what the third to sixth showings heard, a video being ready
    [InlineData(0, "TTTT")]
    [InlineData(2, "FFFF")]
    [InlineData(4, "TTFF")]
    public void The_checker_shows_its_object_only_while_a_video_is_ready_and_offers_no_more_than_its_limit(int maxShows, string heard)
    {
        Sandbox.Run(WithArt, (maxShows, heard), static (game, c) =>
        {
            RewardedVideoChecker? checker = null;
            var answers = new List<bool>();
            Open(game, canvas =>
            {
                var o = new SceneObject("offer", canvas);
                checker = o.Add<RewardedVideoChecker>(k => k.maxShows = c.maxShows);
                checker.OnAdAvailable.AddAuthored(answers.Add);
            });
            // No video yet: the object steps aside, and comes back (one more showing) when one loads.
            game.Frames(1);
            Assert.False(checker!.Object.IsOn);
            game.WaitUntil(() => checker.Object.IsOn, 3f);
            game.Frames(1);
            Assert.Equal(2, checker.ShowCount);
            Assert.Equal([false, true, true], answers);

            // With the video still ready, four more showings; past the limit the object is left shown.
            answers.Clear();
            for (var show = 0; show < 4; show++)
            {
                checker.Object.SetOn(false);
                checker.Object.SetOn(true);
                game.Frames(2);
            }
            Assert.Equal(c.heard, string.Concat(answers.Select(static a => a ? 'T' : 'F')));
            Assert.True(checker.Object.IsOn);
            Assert.Equal(6, checker.ShowCount);
        });
    }
}
