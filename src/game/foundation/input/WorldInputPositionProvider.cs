using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>Measures the pointer in world units, through the camera that was the main one when the provider was made.</summary>
public sealed class WorldInputPositionProvider : IInputPositionProvider
{
    Camera? _camera = Camera.Main;

    public float MaxDistance => 12f;

    public float MinDistance => 1f;

    /// <summary>
    /// The world point at that screen position, at the camera's plane. An input that outlives its
    /// camera (the camera's scene was unloaded) reads through the main camera of the time instead.
    /// </summary>
    public Vector2 GetPosition(Vector2 screenPosition)
    {
        if (!_camera.IsAlive()) _camera = Camera.Main;
        if (_camera is null) throw new InvalidOperationException("A world pointer position needs a camera, and no camera is enabled.");
        return _camera.ScreenToWorld(screenPosition);
    }
}
