/*
 * Plays the launch through the terms pop-up and the event-log question, and checks what the
 * answers leave behind: the scene reached, the recorded consent and the journal file. Tests of the
 * screens start with Launch and press the buttons a player would. The watchdog tests put a
 * ScriptedService into UmpAndroid.Bridge instead, so that the test decides the status and when, or
 * whether, an answer comes. There the bridge and RezOdavin.Settings, both static, must be set
 * before InitConsentFlowOnFirstLaunch, which makes its request before it returns.
 */
using Brinehold.Content;
using Logic;
using Rezodav;
using RezOdav;
using RezOdav.TermPriv;
using RezOdav.UMP;
using static Brinehold.Game.Tests.Services.LaunchScreens;

namespace Brinehold.Game.Tests.Services;

/// <summary>The consent flow at the start of every launch, and the consent service's watchdog.</summary>
public sealed class ConsentFlowTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    [Fact]
    public void The_first_launch_asks_terms_then_the_event_log_and_a_refusal_keeps_the_journal_empty_while_later_launches_ask_nothing()
    {
        // Both runs share this folder, so the second launch finds the answers the first one
        // stored.
        using var lives = new GameFolder(WithArt);
        lives.Run(static game =>
        {
            Launch(game);
            Assert.Equal("GDPR_Scene", Scene(game));
            // The pop-up's key is stored as it opens, before any answer.
            game.WaitUntil(() => game.Runtime.Scenes.Active.FindAll<UiButton>().Any(b => b.Object.Name == "Continue"), 1f);
            Assert.True(game.Store.Has(HuxStrings.TermsPrivacyPopupShownKey));
            Assert.Equal(RezOdavin.GdprConsentStatus.UNKNOWN, RezOdavin.GetGdprConsentStatus());
            Press(game, "Continue");

            // The form stays while it is unanswered: the service reports the answer required, so the watchdog waits.
            game.WaitUntil(() => RezOdavin.GetGdprConsentStatus() == RezOdavin.GdprConsentStatus.REQUIRED, 1f);
            // Eight seconds is well past the 5.5 s at which the watchdog gives up other statuses,
            // so a form still open here shows that it waits.
            game.Seconds(8f);
            Assert.Equal("GDPR_Scene", Scene(game));
            Assert.True(RezOdavin.IsConsentFlowRunning);
            Press(game, "Don't Keep");
            game.WaitUntil(() => Scene(game) == "InitScene", 3f);
            Assert.False(RezOdavin.IsConsentFlowRunning);
            Assert.Equal(RezOdavin.GdprConsentStatus.OBTAINED, RezOdavin.GetGdprConsentStatus());
            // Given() can be null when no answer is stored, and Assert.False fails on null, so
            // this proves a recorded refusal and not a missing answer.
            Assert.False(EventLogConsent.Given());

            game.WaitUntil(() => Scene(game) == "CinematicIntroScene", 5f);
            game.ForService(() => FirebaseRootWrap.IsInitialized, "the start");
            game.Frames(5);
            Assert.False(File.Exists(Path.Combine(game.DataFolder, LocalAnalytics.FileName)));
        });
        lives.Run(static game =>
        {
            Launch(game);
            // No pop-up and no form: the flow passes at once and the bar loads the init scene.
            Assert.DoesNotContain(game.Runtime.Scenes.Active.FindAll<UiButton>(), b => b.Object.Name is "Continue" or "Keep Log");
            game.WaitUntil(() => Scene(game) == "InitScene", 3f);
            game.ForService(() => FirebaseRootWrap.IsInitialized, "the start");
            // An event is logged by hand, so the missing journal shows that the stored refusal
            // still holds in a new run, not that there was nothing to write.
            FirebaseEvents.Gameplay.LogLevelBegan();
            game.Frames(3);
            Assert.False(File.Exists(Path.Combine(game.DataFolder, LocalAnalytics.FileName)));
        });
    }

    [Fact]
    public void Keeping_the_log_writes_the_journal_and_a_later_refusal_through_the_choices_deletes_it()
    {
        Sandbox.Run(WithArt, static game =>
        {
            Launch(game);
            game.WaitUntil(() => game.Runtime.Scenes.Active.FindAll<UiButton>().Any(b => b.Object.Name == "Continue"), 1f);
            Press(game, "Continue");
            game.WaitUntil(() => game.Runtime.Scenes.Active.FindAll<UiButton>().Any(b => b.Object.Name == "Keep Log" && b.Object.IsOnInTree), 1f);
            // Nothing has been answered yet, so the form names no answer.
            Assert.DoesNotContain("Your answer now", Words(game));
            Press(game, "Keep Log");
            game.WaitUntil(() => Scene(game) == "CinematicIntroScene" && !View.LoadingScreen.Instance!.IsShown, 6f);
            game.ForService(() => FirebaseRootWrap.IsInitialized, "the start");
            game.Frames(5);
            var journal = Path.Combine(game.DataFolder, LocalAnalytics.FileName);
            Assert.NotEmpty(File.ReadAllLines(journal));

            // The choices again: one form for two presses, and the refusal empties the journal.
            new SceneObject("choices").Add<GdprButton>().OpenGDPR();
            // OpenGDPR has already made a request, so this one must be dropped along with its
            // callback; were the callback ever run, it would fail the test.
            RezOdavin.RequestGdprConsent(static () => Assert.Fail("a second request while one pends is dropped"));
            game.WaitUntil(() => RezOdavin.GetGdprConsentStatus() == RezOdavin.GdprConsentStatus.REQUIRED, 1f);
            // Opened again, the form says which answer stands, from its first picture.
            Assert.Contains("Your answer now: Keep Log", Words(game));
            // Assert.Single returns the one form it finds, so two forms from the two requests
            // would fail here before the click.
            Assert.Single(game.Runtime.Scenes.Active.FindAll<ConsentForm>()).refuseButton!.Click();
            game.Frames(3);
            // A missing answer is read as true, so only a stored refusal passes.
            Assert.Equal((false, false), (EventLogConsent.Given() ?? true, File.Exists(journal)));
            FirebaseEvents.Gameplay.LogLevelBegan();
            game.Frames(3);
            Assert.False(File.Exists(journal));
            // The earlier request has been answered, so this one is accepted, and the form must
            // name the new answer before a frame has run.
            RezOdavin.RequestGdprConsent(static () => { });
            Assert.Contains("Your answer now: Don't Keep", Words(game));
        });
    }

    // The question comes some frames after Continue; the terms stay in the picture until it is there.
    [Fact]
    public void From_Continue_to_the_event_log_question_every_frame_ends_with_one_of_the_two_pages_on_screen() =>
        Sandbox.Run(WithArt, static game =>
        {
            Launch(game);
            game.WaitUntil(() => Shown(game, "Continue"), 1f);
            // The object is kept from before the press, so its state can still be read once the
            // page has gone.
            var terms = game.Runtime.Scenes.Active.Find<TermsPrivacyPopup>()!.Object;
            Press(game, "Continue");
            // Both pages are checked before each further frame, so a single frame with neither
            // fails. The question has ten frames to come: a pass with frames at 10 ends the test.
            for (var frames = 0; !Shown(game, "Keep Log"); frames++)
            {
                Assert.True(terms.IsOnInTree, $"{frames} frames after Continue neither page is on screen");
                Assert.True(frames < 10, "the question never came");
                game.Frames(1);
            }
            // The terms must be off by the frame that shows the question, so the two pages never
            // share that picture.
            Assert.False(terms.IsOnInTree);
        });

    /// <summary>A consent service that answers as told: its status, and an answer (or error) after some seconds or never.</summary>
    sealed class ScriptedService(Func<int> status, float? answerAfter, bool error = false) : IUmpBridge
    {
        public int Requests, Stops;
        /// <summary>
        /// The callback of the latest request, held until the test answers it; the service never
        /// calls it by itself.
        /// </summary>
        public IConsentCallback? Pending;
        /// <summary>
        /// No answer time becomes infinity, which the elapsed time never reaches, so the request
        /// stays open for good.
        /// </summary>
        public float AnswerAfter = answerAfter ?? float.PositiveInfinity;
        public bool Error = error;

        /// <summary>
        /// The status is asked for anew at each call, so a test can change it while a request is
        /// pending.
        /// </summary>
        public int getConsentStatus() => status();

        public void requestConsentIfRequired(IConsentCallback callback) => (Requests, Pending) = (Requests + 1, callback);

        public void requestConsent(IConsentCallback callback) => requestConsentIfRequired(callback);

        /// <summary>
        /// A stop is only counted and the pending callback is left alone, so a flow that goes on
        /// after a stop was ended by the watchdog, not by an answer.
        /// </summary>
        public void stopProcess() => Stops++;
    }

    public static TheoryData<string, int, float?, bool, float, int> Watchdogs => new()
    {
        // case, status, answer after, answer is an error, the flow goes on at (s), stops
        { "an answer after 2 s goes on at once", 0, 2f, false, 2f, 0 },
        { "an error counts as an answer", 3, 1f, true, 1f, 0 },
        { "no answer and the status unknown is given up at 5.5 s", 0, null, false, 5.5f, 1 },
        { "no answer with consent not required is given up at 5.5 s", 1, null, false, 5.5f, 1 },
    };

    [Theory]
    [MemberData(nameof(Watchdogs))]
    public void The_watchdog_gives_up_an_unanswered_request_only_from_its_eleventh_poll(string @case, int status, float? answerAfter, bool error, float goesOnAt, int stops) =>
        Sandbox.Run((@case, status, answerAfter, error, goesOnAt, stops), static (game, c) =>
        {
            var service = new ScriptedService(() => c.status, c.answerAfter, c.error);
            UmpAndroid.Bridge = service;
            RezOdavin.Settings = new RezOdavSettingsData { showGdprOnFirstLaunch = true };
            HuxThreadDispatcher.Create();
            game.Frames(1);
            // The value -1 stands for a flow that has not gone on, and lies outside the ranges
            // accepted below.
            var finished = -1f;
            var start = game.Runtime.Clock.RealTime;
            RezOdavin.InitConsentFlowOnFirstLaunch(() => finished = game.Runtime.Clock.RealTime - start);
            Assert.Equal(1, service.Requests);
            // Running on to 8 s, past the watchdog's 5.5 s, also catches a stop that comes after
            // an answer was given.
            while (game.Runtime.Clock.RealTime - start < 8f)
            {
                if (service.Pending is { } pending && game.Runtime.Clock.RealTime - start >= service.AnswerAfter)
                {
                    // Cleared before the callback runs, so one request is answered once and a new
                    // request made from inside the callback would not be lost.
                    service.Pending = null;
                    if (service.Error) pending.onError("no form");
                    else pending.onComplete();
                }
                game.Frames(1);
            }
            // The margin allows for whole frames: an answer due at 2 s must let the flow go on
            // between 1.95 s and 2.1 s.
            Assert.InRange(finished, c.goesOnAt - 0.05f, c.goesOnAt + 0.1f);
            Assert.Equal(c.stops, service.Stops);
        });

    [Fact]
    public void While_the_service_reports_the_answer_required_the_flow_waits_and_a_second_flow_is_ignored() =>
        Sandbox.Run(static game =>
        {
            // Status 2 is the one reported as required. The service reads this variable through
            // its lambda, so the later change to 0 reaches it.
            var status = 2;
            var service = new ScriptedService(() => status, null);
            UmpAndroid.Bridge = service;
            RezOdavin.Settings = new RezOdavSettingsData { showGdprOnFirstLaunch = true };
            HuxThreadDispatcher.Create();
            game.Frames(1);
            var finished = 0;
            RezOdavin.InitConsentFlowOnFirstLaunch(() => finished++);
            // Adding 10 tells the callbacks apart: a total of 1 means that only the first flow
            // finished, while 10 or 11 would betray the second.
            RezOdavin.InitConsentFlowOnFirstLaunch(() => finished += 10);
            game.Seconds(20f);
            Assert.Equal((0, 0, 1), (finished, service.Stops, service.Requests));
            // Once the status leaves required, the watchdog ends the request on its next poll.
            status = 0;
            // Eleven polls in 5.5 s make one each half second, so 0.6 s is enough for the next.
            game.Seconds(0.6f);
            Assert.Equal((1, 1), (finished, service.Stops));
        });

    [Fact]
    public void The_cover_of_the_consent_scene_lifts_a_tenth_a_frame_and_then_shrinks_away() =>
        Sandbox.Run(WithArt, static game =>
        {
            Launch(game);
            var cover = game.Runtime.Scenes.Active.Find<TermsAndConditions>()!;
            var image = cover.Get<UiImage>()!;
            // Three frames have passed since the scene opened: it began opaque and has lost a tenth each frame.
            Assert.InRange(image.Color.A, 0.65f, 0.85f);
            Assert.Equal(System.Numerics.Vector3.One, cover.Transform.LocalScale);
            // From 0.7 the cover needs seven more frames to reach zero, which leaves three for the
            // shrink.
            game.Frames(10);
            Assert.Equal(0f, image.Color.A);
            Assert.Equal(System.Numerics.Vector3.Zero, cover.Transform.LocalScale);
            // Gone, it catches no click: the terms pop-up answers.
            Press(game, "Terms");
            game.Frames(2);
            var page = game.Runtime.Scenes.Active.Find<BundledPage>()!;
            Assert.Equal("Terms of Use", page.title!.Text);
            // Its close stands off the board's top-right corner, as the other windows' do, clear of the corner piece.
            var board = page.closeButton!.Transform.Parent!.Object.Get<UiRect>()!.WorldBounds;
            var close = page.closeButton.Get<UiRect>()!.WorldCenter;
            // Y grows upwards, so a centre beyond Max on both axes lies above and to the right of
            // the board.
            Assert.True(close.X > board.Max.X && close.Y > board.Max.Y, $"close at {close}, board up to {board.Max}");
        });

    [Fact]
    public void The_menus_privacy_pages_open_the_bundled_notice_and_say_no_social_network_is_used() =>
        Sandbox.Run(WithArt, static game =>
        {
            Launch(game);
            var pages = new SceneObject("privacy pages").Add<GDPR_MainMenu>();
            // The instance must be set as soon as the component is added, as no frame has run
            // since.
            Assert.Same(pages, GDPR_MainMenu.Instance);
            pages.OpenPrivacePolicy();
            game.Frames(1);
            Assert.Equal("Privacy Notice", game.Runtime.Scenes.Active.Find<BundledPage>()!.title!.Text);
            pages.OpenFacebookOptOut();
            // The opt-out answers with a notice instead of a page; with no notice shown the
            // message is null and the comparison fails.
            Assert.Equal(GDPR_MainMenu.NoSocialNetwork, Notice.Shown?.Message);
        });

    [Fact]
    public void Without_settings_no_step_runs_and_the_flow_ends_before_it_returns() =>
        Sandbox.Run(static game =>
        {
            RezOdavin.Settings = null;
            var finished = false;
            RezOdavin.InitConsentFlowOnFirstLaunch(() => finished = true);
            // No frame runs after the call, so the callback must have been called inside it.
            Assert.True(finished);
        });
}
