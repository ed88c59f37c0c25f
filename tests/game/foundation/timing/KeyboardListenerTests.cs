/*
 * Checks which keyboard listeners hear a key press when panels overlap, pop-ups close and
 * interface input is switched off. Screen.Listener builds a listener that writes its name and key
 * to Screen.Heard, and the tests press a key and compare that list. Listeners under a canvas
 * compete, so only the one drawn on top hears the press; listeners made without a parent stand
 * outside that contest. The last two tests cover the comparer that orders transforms and the
 * memory used by idle listening.
 */
using CustomEngineEvents;
using Logic;

namespace Brinehold.Game.Tests.Foundation.Timing;

public sealed class KeyboardListenerTests
{
    static class Screen
    {
        public static readonly List<string> Heard = [];

        /// <summary>A listener for the back key that notes its name; an interface element when it has a parent rectangle.</summary>
        public static KeyboardListener Listener(string name, Transform? parent, bool global = true, UiButton? click = null)
        {
            var o = new SceneObject(name, parent);
            // Fills its parent, so listeners on the same canvas overlap completely and only the
            // drawing order can decide between them.
            if (parent is not null) o.Add<UiRect>(r => r.Fill());
            var pressed = new KeyEvent();
            pressed.Add(key => Heard.Add($"{name} {key}"));
            return o.Add<KeyboardListener>(l =>
            {
                l._isGlobalListener = global;
                // Either key raises the same event. When a click button is given, the press also
                // raises that button's click.
                l._listeners = [new KeyboardListener.Listener { _keys = [Key.Escape, Key.Backspace], OnKeyDown = pressed, InvokeOnClick = click }];
            });
        }

        public static UiCanvas Canvas()
        {
            var camera = new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
            return new SceneObject("canvas").Add<UiCanvas>(c => c.Camera = camera);
        }
    }

    [Fact]
    public void One_back_press_reaches_only_the_topmost_panel_and_every_listener_outside_the_interface()
    {
        Sandbox.Run(static game =>
        {
            var canvas = Screen.Canvas();
            var menu = Screen.Listener("menu", canvas.Transform);
            var close = new SceneObject("close").Add<UiButton>();
            // Made after the menu, so it is the later sibling and lies on top. A press that
            // reaches it clicks close, which switches the pop-up off.
            var popup = Screen.Listener("popup", canvas.Transform, click: close);
            close.Clicked.Add(() => popup.Object.SetOn(false));
            Screen.Listener("hud", null);
            Screen.Listener("own", null, global: false);

            game.Back();
            // Sorted before comparing, since the order in which the listeners are called is not
            // part of the check.
            Assert.Equal(["hud Escape", "own Escape", "popup Escape"], Screen.Heard.Order());
            Assert.False(popup.Object.IsOn);

            Screen.Heard.Clear();
            // With the pop-up off the menu is topmost. The first press did not reach it, even
            // though the pop-up closed during that press.
            game.Back();
            Assert.Equal(["hud Escape", "menu Escape", "own Escape"], Screen.Heard.Order());
            Screen.Heard.Clear();
            // Frames without a new press must not repeat the last one.
            game.Frames(3);
            Assert.Empty(Screen.Heard);
            Assert.True(menu.IsEnabledAndOn);
        });
    }

    [Fact]
    public void The_back_key_goes_to_the_pop_up_drawn_on_top_whenever_it_came_to_the_front()
    {
        Sandbox.Run(static game =>
        {
            // A pop-up of its own canvas, ordered over the menu's, though made before the menu.
            var form = new SceneObject("form canvas").Add<UiCanvas>(c => (c.OverrideSort, c.Order) = (true, 500));
            Screen.Listener("form", form.Transform);
            var canvas = Screen.Canvas();
            var page = Screen.Listener("page", canvas.Transform);
            Screen.Listener("menu", canvas.Transform);
            // The form's canvas has the higher sort order, so it wins although page and menu were
            // made later.
            game.Back();
            Assert.Equal(["form Escape"], Screen.Heard);

            // Within one canvas: the page raised over the menu after both switched on.
            form.Object.SetOn(false);
            // As the last sibling the page is now drawn over the menu, so the topmost listener
            // must follow the present order and not the order of creation.
            page.Transform.MoveToLast();
            Screen.Heard.Clear();
            game.Back();
            Assert.Equal(["page Escape"], Screen.Heard);
        });
    }

    [Fact]
    public void While_interface_input_is_off_no_listener_hears_a_key()
    {
        Sandbox.Run(static game =>
        {
            var canvas = Screen.Canvas();
            var blocker = new SceneObject("blocker", canvas.Transform);
            blocker.Add<UiRect>(r => r.Fill());
            blocker.Add<UiImage>();
            blocker.Add<RaycastBlocker>();
            var panel = Screen.Listener("panel", canvas.Transform);
            // Neither global nor under a canvas, so the check covers listeners outside the
            // interface as well.
            Screen.Listener("own", null, global: false);
            UiInteractions.IsSystemEnabled = false;
            game.Back();
            Assert.Empty(Screen.Heard);
            // Asks the panel directly, so its silence is shown to be a refusal to listen.
            Assert.False(panel.ListenKeyboard());

            UiInteractions.IsSystemEnabled = true;
            // Uses the second of the two keys. The panel hears it with the blocker still there, as
            // the blocker is an earlier sibling and lies beneath it.
            game.PressKey(Key.Backspace);
            Assert.Equal(["own Backspace", "panel Backspace"], Screen.Heard.Order());
        });
    }

    [Fact]
    public void Transforms_sort_parents_first_then_by_the_sibling_order_of_their_branches()
    {
        Sandbox.Run(static game =>
        {
            var a = new SceneObject("a").Transform;
            var b = new SceneObject("b").Transform;
            var a1 = new SceneObject("a1", a).Transform;
            var a2 = new SceneObject("a2", a).Transform;
            var a2x = new SceneObject("a2x", a2).Transform;
            // The tree is a with children a1 and a2, a2x under a2, and b as a second root. a1
            // against a2x is decided where their branches part, a1 before a2; a1 against b is
            // decided at the roots, a before b.
            var compare = TransformSibilingIndexComparer.Instance;
            Assert.Equal(0, compare.Compare(a1, a1));
            Assert.Equal(-1, compare.Compare(a, a2x));
            Assert.Equal(1, compare.Compare(a2x, a));
            Assert.True(compare.Compare(a1, a2x) < 0);
            Assert.True(compare.Compare(a2x, a1) > 0);
            Assert.True(compare.Compare(a1, b) < 0);
            Assert.True(compare.Compare(b, a2x) > 0);
        });
    }

    [Fact]
    public void Listening_for_keys_that_are_not_pressed_allocates_nothing_a_frame()
    {
        Sandbox.Run(static game =>
        {
            var canvas = Screen.Canvas();
            Screen.Listener("menu", canvas.Transform);
            Screen.Listener("popup", canvas.Transform);
            Screen.Listener("hud", null);
            Screen.Listener("own", null, global: false);
            // Frames straight from the runtime: the test driver's input feed allocates of its own.
            for (var i = 0; i < 30; i++) game.Runtime.Frame();
            // Counts only this thread's allocations, so the frames have to run on the thread that
            // reads the counter.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 120; i++) game.Runtime.Frame();
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        });
    }
}
