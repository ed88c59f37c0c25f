namespace Brinehold.Game.Tests.Battle;

/// <summary>The player's finger on the item bar: a tap on a button, or a drag from it into the field.</summary>
static class Pointer
{
    public static void Tap(Testing.Game game, Component button) => game.Click(game.ScreenOf(button.Get<UiRect>()!.WorldCenter));

    /// <summary>From the button to the world point <paramref name="to"/>, taking half a second as a finger does.</summary>
    public static void DragOut(Testing.Game game, Component button, Vector2 to) =>
        game.Drag(game.ScreenOf(button.Get<UiRect>()!.WorldCenter), game.ScreenOf(to), 0.5f);
}
