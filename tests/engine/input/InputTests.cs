/*
 * Checks how input handed in once per host frame is spread over engine frames, so that no press or
 * release is lost when several arrive together. Each test fills the shared snapshot through
 * Submit, steps the engine with Frames and reads the outcome from State. The order of steps
 * matters: edges last a single frame, so one more Frames call before an assert would miss them.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Input;

public sealed class InputTests : EngineFixture
{
    readonly InputSnapshot snapshot = new();

    InputSystem State => Runtime.Input;

    void Submit(Func<InputSnapshot, InputSnapshot> fill)
    {
        // The same snapshot serves each Submit of a test, so events left from the last one would
        // otherwise be handed in again.
        snapshot.Clear();
        Runtime.Input.Submit(fill(snapshot));
    }

    [Fact]
    public void A_click_inside_one_host_frame_shows_its_press_and_its_release_on_frames_of_their_own()
    {
        var at = new Vector2(300, 200);
        Submit(s => s.Click(at));
        Frames(1);
        Assert.True(State.MouseDown());
        Assert.False(State.MouseUp());
        Assert.Equal(FingerPhase.Down, Assert.Single(State.Touches.ToArray()).Phase);

        Frames(1);
        Assert.False(State.MouseDown());
        Assert.True(State.MouseUp());
        var ended = Assert.Single(State.Touches.ToArray());
        Assert.Equal((InputSystem.MouseFingerId, FingerPhase.Up, at), (ended.FingerId, ended.Phase, ended.Position));

        Frames(1);
        Assert.Equal(0, State.TouchCount);
        Assert.False(State.MouseUp());
    }

    [Fact]
    public void The_held_mouse_is_finger_zero_moving_and_resting_with_the_pointer()
    {
        // The finger starts at (100, 100); the later move to (130, 90) gives a delta of (30, -10),
        // while the start position stays.
        Submit(s => s.MoveMouse(new(100, 100)).PressMouse());
        Frames(1);
        Submit(s => s.MoveMouse(new(130, 90)));
        Frames(1);
        var moved = State.GetTouch(0);
        Assert.Equal((0, FingerPhase.Moving, new Vector2(130, 90), new Vector2(30, -10), new Vector2(100, 100)),
            (moved.FingerId, moved.Phase, moved.Position, moved.Delta, moved.StartPosition));
        Frames(1);
        Assert.Equal(FingerPhase.Held, State.GetTouch(0).Phase);
        Assert.True(State.MouseHeld());

        // The right button is the mouse only: no finger follows it.
        Submit(s => s.ReleaseMouse().PressMouse(MouseButton.Right));
        // One frame ends the left button's finger, the second drops it from the list.
        Frames(2);
        Assert.True(State.MouseHeld(MouseButton.Right));
        Assert.Equal(0, State.TouchCount);
    }

    [Fact]
    public void Escape_goes_down_once_and_a_tap_of_it_inside_one_host_frame_still_shows_both_edges()
    {
        // Two taps make four edges, each given its own frame: down, up, down, up, then a fifth
        // frame at rest.
        Submit(s => s.PressKey(Key.Escape).ReleaseKey(Key.Escape).PressKey(Key.Escape).ReleaseKey(Key.Escape));
        var seen = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            Frames(1);
            seen.Add($"{State.BackPressed}/{State.KeyHeld(Key.Escape)}/{State.KeyUp(Key.Escape)}");
        }
        Assert.Equal(["True/True/False", "False/False/True", "True/True/False", "False/False/True", "False/False/False"], seen);
    }

    [Fact]
    public void Losing_focus_cancels_every_finger_and_lets_go_of_buttons_without_a_release()
    {
        Submit(s => s.MoveMouse(new(10, 10)).PressMouse().TouchDown(3, new(500, 500)).PressKey(Key.A));
        Frames(1);
        Assert.Equal(2, State.TouchCount);

        // Focus loss ends fingers as Lost, not Up, and raises no MouseUp, so nothing waiting for a
        // release is set off.
        Runtime.SetFocus(false);
        Frames(1);
        Assert.All(State.Touches.ToArray(), t => Assert.Equal(FingerPhase.Lost, t.Phase));
        Assert.False(State.MouseHeld());
        Assert.False(State.MouseUp());
        Assert.False(State.KeyHeld(Key.A));

        Frames(1);
        Assert.Equal(0, State.TouchCount);
    }

    [Fact]
    public void Fingers_keep_their_ids_and_their_own_edge_frames()
    {
        // Finger 1's release and finger 2's move each wait behind their own finger's Down, so both
        // show on the second frame.
        Submit(s => s.TouchDown(1, new(10, 10)).TouchDown(2, new(20, 20)).TouchUp(1, new(12, 10)).TouchMove(2, new(25, 20)));
        Frames(1);
        Assert.Equal([(1, FingerPhase.Down), (2, FingerPhase.Down)], State.Touches.ToArray().Select(t => (t.FingerId, t.Phase)));
        Frames(1);
        Assert.Equal([(1, FingerPhase.Up), (2, FingerPhase.Moving)], State.Touches.ToArray().Select(t => (t.FingerId, t.Phase)));
        Frames(1);
        Assert.Equal([(2, FingerPhase.Held)], State.Touches.ToArray().Select(t => (t.FingerId, t.Phase)));
    }
}
