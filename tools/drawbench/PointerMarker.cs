using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.DrawBench;

/// <summary>Puts its object wherever the mouse is pressed, through the letterbox and the main camera: clicks must land under the pointer.</summary>
sealed class PointerMarker : Component
{
    protected override void OnTick()
    {
        if (!Input.MouseDown() || Camera.Main is not { } camera) return;
        var reference = Input.MousePosition;
        var world = camera.ScreenToWorld(reference);
        Transform.Position = new Vector3(world, 0);
        Console.WriteLine($"click at reference {reference} = world {world}");
    }
}
