using System.Numerics;
using Brinehold.Desktop;
using Brinehold.Engine;
using Microsoft.Xna.Framework.Input;

namespace Brinehold.DrawBench;

/// <summary>Puts a coin wherever the mouse is clicked, through the letterbox and the main camera: clicks must land under the pointer.</summary>
sealed class PointerMarker(SceneObject marker) : IInputFeed
{
    bool held;

    public void Feed(MouseState mouse, KeyboardState keyboard, Letterbox screen)
    {
        var down = mouse.LeftButton == ButtonState.Pressed;
        if (down && !held && Camera.Main is { } camera)
        {
            var reference = screen.WindowToReference(mouse.Position);
            var world = camera.ScreenToWorld(reference);
            marker.Transform.Position = new Vector3(world, 0);
            Console.WriteLine($"click at window {mouse.Position} = reference {reference} = world {world}");
        }
        held = down;
    }

    public void Release() => held = false;
}
