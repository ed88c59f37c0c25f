using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>Copies its camera's size in pixels, and the rectangle it draws into, every frame, for inspection.</summary>
public sealed class CameraPixelSize : Component
{
    public int _pixelWidth;
    public int _pixelHeight;

    /// <summary>The pixel rectangle: its corner and its size.</summary>
    public (Vector2 Position, Vector2 Size) _pirelRect;

    Camera? _camera;

    protected override void OnWake() => _camera = Get<Camera>();

    protected override void OnTick()
    {
        if (!_camera.IsAlive()) return;
        _pixelWidth = _camera.PixelWidth;
        _pixelHeight = _camera.PixelHeight;
        _pirelRect = (Vector2.Zero, new Vector2(_pixelWidth, _pixelHeight));
    }
}
