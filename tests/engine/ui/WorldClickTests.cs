/*
 * Sends pointer and keyboard snapshots through the engine and checks who hears them: world objects
 * with colliders, or a text field on the canvas. Each world test places a ship relative to the
 * camera, turns that world point into a screen point, sends one snapshot there and settles before
 * asserting. The small nested components are the listeners; some record what they heard, while
 * others matter only for the interface they implement. The last test follows focus, typing and
 * submission in a single field.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Ui;

public sealed class WorldClickTests : UiFixture
{
    sealed class Clicks : Component, IUiClick
    {
        public int Count;
        public void OnClick(UiPointer pointer) => Count++;
    }

    [Fact]
    public void A_world_object_under_the_pointer_is_clicked_unless_an_element_covers_it()
    {
        // The fixture's camera looks from (5, 2), so the ship stands at (8, 3), up and to the
        // right of the view's centre.
        var at = Camera.Transform.Position2 + new Vector2(3f, 1f);
        var ship = new SceneObject("ship");
        ship.Transform.Position = new Vector3(at, 0f);
        var hull = new SceneObject("hull", ship.Transform);
        hull.Add<CircleCollider>(c => c.Radius = 1f);
        // The collider is on the child and the listener on its parent, so a count of 1 also shows
        // that the click climbs from the object hit to an ancestor.
        var clicks = ship.Add<Clicks>();
        var screen = Camera.WorldToScreen(at);

        Send(s => s.Click(screen));
        Settle();
        Assert.Equal(1, clicks.Count);
        Assert.False(Runtime.Ui.IsPointerOverUi(0));

        Panel("cover", Canvas.Transform, new(0.5f), new(1920, 1080));
        Send(s => s.Click(screen));
        Settle();
        // Still the 1 from the first click: the second ended at the panel.
        Assert.Equal(1, clicks.Count);
    }

    sealed class Dodger : Component, IUiPointerDown, IUiPointerEnter
    {
        public readonly List<int> Entered = [];
        /// <summary>
        /// A jump of 50 units takes the collider, of radius 1, clear of the point that was pressed.
        /// </summary>
        public void OnPointerDown(UiPointer pointer) => Transform.Position += new Vector3(50f, 0f, 0f);
        public void OnPointerEnter(UiPointer pointer) => Entered.Add(pointer.Id);
    }

    [Fact]
    public void The_mouse_sees_what_a_press_did_under_it_in_the_same_frame()
    {
        var at = Camera.Transform.Position2 + new Vector2(3f, 1f);
        var ship = new SceneObject("ship");
        ship.Transform.Position = new Vector3(at, 0f);
        ship.Add<CircleCollider>(c => c.Radius = 1f);
        var dodger = ship.Add<Dodger>();
        var screen = Camera.WorldToScreen(at);

        // The press comes with the pointer's arrival: finger 0 finds the ship, and its press moves the ship
        // away before the mouse, at the same point, is placed.
        Send(s => s.MoveMouse(screen).PressMouse());
        Settle();
        // One entry, the finger's: by the time the mouse is placed the ship is gone, so the mouse
        // neither enters it nor has a hit.
        Assert.Equal([InputSystem.MouseFingerId], dodger.Entered);
        Assert.Null(Runtime.Ui.Pointer(UiPointer.MouseId)?.Hit);
    }

    /// <summary>
    /// The body is empty because the component's presence alone decides whether the hovering mouse
    /// searches the world.
    /// </summary>
    sealed class EnterEar : Component, IUiPointerEnter
    {
        public void OnPointerEnter(UiPointer pointer) { }
    }

    sealed class ExitEar : Component, IUiPointerExit
    {
        public void OnPointerExit(UiPointer pointer) { }
    }

    sealed class ScrollEar : Component, IUiScroll
    {
        public void OnScroll(UiPointer pointer) { }
    }

    /// <summary>
    /// Each row gives the listener to add, the button held and whether the hull is found. A held
    /// button is enough without any hover listener; a disabled listener or a button on the canvas
    /// is not.
    /// </summary>
    public static TheoryData<string, MouseButton?, bool> Hovers => new()
    {
        { "nothing", null, false },
        { "enter on the hull", null, true },
        { "exit on the ship", null, true },
        { "scroll on the ship", null, true },
        { "enter switched off", null, false },
        { "button on the canvas", null, false },
        { "nothing", MouseButton.Left, true },
        { "nothing", MouseButton.Right, true },
    };

    [Theory]
    [MemberData(nameof(Hovers))]
    public void The_hovering_mouse_finds_a_world_object_while_something_outside_the_interface_hears_hovers(string ear, MouseButton? held, bool found)
    {
        var at = Camera.Transform.Position2 + new Vector2(3f, 1f);
        var ship = new SceneObject("ship");
        ship.Transform.Position = new Vector3(at, 0f);
        // Present in every row, so the first row shows that a click listener alone does not make
        // the mouse search.
        ship.Add<Clicks>();
        var hull = new SceneObject("hull", ship.Transform);
        hull.Add<CircleCollider>(c => c.Radius = 1f);
        // "nothing" matches no case and leaves the scene as built.
        switch (ear)
        {
            case "enter on the hull": hull.Add<EnterEar>(); break;
            case "exit on the ship": ship.Add<ExitEar>(); break;
            case "scroll on the ship": ship.Add<ScrollEar>(); break;
            case "enter switched off": hull.Add<EnterEar>().Enabled = false; break;
            // Anchored at a tenth of the canvas, the button is far from the pointer and cannot
            // cover the ship.
            case "button on the canvas": Panel("button", Canvas.Transform, new(0.1f), new(40, 40)).Object.Add<UiButton>(); break;
        }
        var screen = Camera.WorldToScreen(at);

        Send(s => held is { } button ? s.MoveMouse(screen).PressMouse(button) : s.MoveMouse(screen));
        Settle();
        // The hit is the hull, which owns the collider, even when the listener is on the ship.
        Assert.Equal(found ? hull : null, Runtime.Ui.Pointer(UiPointer.MouseId)?.Hit);
    }

    [Fact]
    public void A_focused_text_field_takes_typing_and_enter_submits_it()
    {
        var field = Panel("field", Canvas.Transform, new(0.5f), new(400, 80));
        var label = new SceneObject("label", field.Transform).Add<UiText>();
        var input = field.Object.Add<UiTextField>(f => { f.Label = label; f.CharacterLimit = 6; });
        var submitted = new List<string>();
        input.Submitted.Add(submitted.Add);

        // The text arrives in the same snapshot as the click that gives focus, before the field
        // has it, and must leave no trace in the result.
        Send(s => s.TypeText("ignored").Click(ScreenOf(field.Rect)));
        Settle();
        Assert.True(input.IsFocused);
        // The limit of 6 cuts "Brinehold" to "Brineh", Backspace leaves "Brine", and Enter submits
        // that and drops the focus.
        Send(s => s.TypeText("Brinehold").PressKey(Key.Backspace).ReleaseKey(Key.Backspace).PressKey(Key.Enter).ReleaseKey(Key.Enter));
        Settle();
        Assert.Equal(["Brine"], submitted);
        Assert.Equal("Brine", label.Text);
        Assert.False(input.IsFocused);
    }
}
