using Microsoft.Xna.Framework.Input;

namespace Brinehold.Desktop;

/// <summary>
/// Where the input layer plugs in. Before every game frame the host hands it the mouse and keyboard
/// as they are; mouse positions are window points, which <see cref="Letterbox.WindowToReference"/>
/// turns into the 1920×1080 reference.
/// </summary>
public interface IInputFeed
{
    void Feed(MouseState mouse, KeyboardState keyboard, Letterbox screen);

    /// <summary>The window lost focus: whatever was held counts as let go.</summary>
    void Release();
}

/// <summary>Polls the devices for the plugged-in feed, once a game frame, while the window has focus.</summary>
public sealed class InputPort(Letterbox screen)
{
    public IInputFeed? Feed { get; set; }

    internal void BeforeFrame(bool focused)
    {
        if (Feed is null || !focused) return;
        Feed.Feed(Mouse.GetState(), Keyboard.GetState(), screen);
    }

    internal void Release() => Feed?.Release();
}
