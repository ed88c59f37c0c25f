/*
 * Checks components that turn object, hub and pointer events into listener lists. The tests hook
 * Rig.Note listeners to those lists, cause the events, and compare Rig.Heard with the exact
 * expected sequence, so a missing, extra or misplaced event fails. The two Listen overloads are
 * passed as setup callbacks to Add, which lets listeners hear events raised while the component is
 * being added. Several tests also switch the component off, since some of these forwarders keep
 * working while disabled and others do not.
 */
using Logic;
using static Logic.EventManager;

namespace Brinehold.Game.Tests.Foundation.Components;

public sealed class LifecycleBridgeTests
{
    static void Listen(GOLifeCycleTriggers t)
    {
        t.OnAwakeEvent.Add(Rig.Note("awake"));
        t.OnStartEvent.Add(Rig.Note("start"));
        t.OnEnableEvent.Add(Rig.Note("enable"));
        t.OnDisableEvent.Add(Rig.Note("disable"));
        t.OnDestroyEvent.Add(Rig.Note("destroy"));
        t.OnBecameVisibleEvent.Add(Rig.Note("visible"));
        t.OnBecameInvisibleEvent.Add(Rig.Note("invisible"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Life_cycle_triggers_raise_each_moment_of_their_object_and_of_its_visibility(bool highPriority)
    {
        Sandbox.Run(highPriority, static (game, highPriority) =>
        {
            Rig.MainCamera();
            var o = Rig.At("piece");
            o.Add<SpriteVisual>(s => s.Sprite = Rig.HalfClear(24, 24f));
            // The same Listen fits both types because the high-priority one is also a
            // GOLifeCycleTriggers, so both must give the same sequence.
            if (highPriority) o.Add<GOLifeCycleTriggersHigtPriority>(Listen);
            else o.Add<GOLifeCycleTriggers>(Listen);
            // Start and the first visible event need frames to run; awake and enable come before
            // them.
            game.Frames(2);
            for (var i = 0; i < 2; i++)
            {
                // Both switches happen with no frame between, yet each must be told: two rounds
                // give disable, enable, disable, enable, with no second awake or start.
                o.SetOn(false);
                o.SetOn(true);
            }
            // Far outside the camera's view, so the sprite turns invisible while its object is
            // still on.
            o.Transform.Position = new Vector3(500f, 0f, 0f);
            game.Frames(2);
            o.Destroy();
            game.Frames(1);
            // Destroying an object that is on raises disable before destroy, which accounts for
            // the last two entries.
            Assert.Equal(["awake", "enable", "start", "visible", "disable", "enable", "disable", "enable", "invisible", "disable", "destroy"], Rig.Heard);
        });
    }

    [Fact]
    public void Enable_and_disable_events_follow_the_component_switch()
    {
        Sandbox.Run(static game =>
        {
            var events = Rig.At("panel").Add<OnEnableDisableEvents>(e =>
            {
                e.OnEnableEvent.Add(Rig.Note("enable"));
                e.OnDisableEvent.Add(Rig.Note("disable"));
            });
            // Adding the component already raised the first enable, so this switch off and on
            // completes enable, disable, enable.
            events.Enabled = false;
            events.Enabled = true;
            Assert.Equal(["enable", "disable", "enable"], Rig.Heard);
        });
    }

    static void Listen(PlayGamesChecker c)
    {
        c.OnTryLogIn.Add(Rig.Note("try"));
        c.OnLogIn.Add(s => Rig.Heard.Add($"login {s}"));
        c.OnLogInSuccess.Add(Rig.Note("success"));
        c.OnLogInFailed.Add(Rig.Note("failed"));
        c.OnSignOut.Add(Rig.Note("sign-out"));
        c.OnCheckLogIn.Add(s => Rig.Heard.Add($"check {s}"));
        c.OnCheckLoggedIn.Add(Rig.Note("logged in"));
        c.OnCheckLoggedOut.Add(Rig.Note("logged out"));
    }

    [Fact]
    public void The_sign_in_checker_forwards_the_hub_while_disabled_and_stops_once_removed()
    {
        Sandbox.Run(static game =>
        {
            var checker = Rig.At("checker").Add<PlayGamesChecker>(Listen);
            // Disabled on purpose: the hub's events must still get through, so the subscription
            // may not depend on the component switch.
            checker.Enabled = false;
            ZEMEvents.FireOnPlayServicesTryingToLogInEvent();
            ZEMEvents.FireOnPlayServicesLogInEvent(false);
            ZEMEvents.FireOnPlayServicesLogInEvent(true);
            ZEMEvents.FireOnPlayServicesSingOutEvent();
            // Each login result raises the event carrying the bool first, then the one for its
            // outcome: False gives "login False", "failed".
            Assert.Equal(["try", "login False", "failed", "login True", "success", "sign-out"], Rig.Heard);

            Rig.Heard.Clear();
            checker.CheckLoginn();
            // CheckLoginn reports this state at the moment of the call, so the same call now takes
            // the logged-in branch.
            Cloud_SavedGame.isAuthenticated = true;
            checker.CheckLoginn();
            Assert.Equal(["check False", "logged out", "check True", "logged in"], Rig.Heard);

            Rig.Heard.Clear();
            checker.Object.Destroy();
            // Runs the removal through before the hub fires again; an entry after this would mean
            // the checker was still subscribed.
            game.Frames(1);
            ZEMEvents.FireOnPlayServicesSingOutEvent();
            Assert.Empty(Rig.Heard);
        });
    }

    [Fact]
    public void The_death_handler_forwards_the_player_death_only_while_enabled()
    {
        Sandbox.Run(static game =>
        {
            var handler = Rig.At("hint").Add<PlayerDeathEventHandler>(h => h.PlayerDeath.Add(Rig.Note("died")));
            ZEMEvents.FirePlayerDeathEvent();
            // Unlike the sign-in checker, this handler must go quiet when disabled, so the second
            // death adds nothing.
            handler.Enabled = false;
            ZEMEvents.FirePlayerDeathEvent();
            Assert.Equal(["died"], Rig.Heard);
        });
    }

    [Fact]
    public void A_click_on_the_invoker_runs_the_other_buttons_listeners_even_when_that_button_is_not_interactable()
    {
        Sandbox.Run(static game =>
        {
            var canvas = Rig.Canvas(Rig.MainCamera());
            var other = Rig.Element("other", canvas, new Vector2(200f, 100f), new Vector2(-400f, 0f)).Object.Add<UiButton>();
            // Stops the button's own clicks but must not stop the invoker, which runs the Clicked
            // listeners directly.
            other.Interactable = false;
            other.Clicked.Add(Rig.Note("other clicked"));
            var proxy = Rig.Element("proxy", canvas, new Vector2(200f, 100f), new Vector2(400f, 0f));
            proxy.Object.Add<UiImage>();
            proxy.Object.Add<UiButton>();
            var invoker = proxy.Object.Add<OtherButtonInvoker>(i => i._otherButton = other);
            game.Frames(1);

            // The canvas centre is at pixel (960, 540), so the proxy at x 400 is hit at 1360 and
            // the other button at 560.
            game.Click(new Vector2(960f + 400f, 540f));
            // Lands on the non-interactable button itself and adds nothing, so the one entry heard
            // came through the proxy.
            game.Click(new Vector2(960f - 400f, 540f));
            Assert.Equal(["other clicked"], Rig.Heard);

            invoker.Enabled = false;
            game.Click(new Vector2(960f + 400f, 540f));
            Assert.Equal(["other clicked"], Rig.Heard);
        });
    }

    /// <summary>
    /// The upper image covers pixels 860 to 1060 across. A press at 910 meets its clear left half
    /// and falls to the button below; one at 1010 meets the opaque right half and stays on top.
    /// </summary>
    [Theory]
    [InlineData(-50f, false)]
    [InlineData(50f, true)]
    public void With_the_hit_threshold_a_press_on_a_clear_part_of_the_image_passes_through(float x, bool hits)
    {
        Sandbox.Run((x, hits), static (game, c) =>
        {
            var canvas = Rig.Canvas(Rig.MainCamera());
            // Larger than the upper image and added first, so it lies beneath it at both press
            // points.
            var under = Rig.Element("under", canvas, new Vector2(400f, 400f));
            under.Object.Add<UiImage>();
            under.Object.Add<UiButton>().Clicked.Add(Rig.Note("under"));
            var over = Rig.Element("over", canvas, new Vector2(200f, 200f));
            over.Object.Add<UiImage>(i => i.Sprite = Rig.HalfClear(200));
            over.Object.Add<UiButton>().Clicked.Add(Rig.Note("over"));
            over.Object.Add<ImageHitTestTreshold>();
            game.Frames(1);
            game.Click(new Vector2(960f + c.x, 540f));
            Assert.Equal([c.hits ? "over" : "under"], Rig.Heard);
        });
    }
}
