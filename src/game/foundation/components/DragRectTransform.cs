using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A panel the pointer drags about its canvas, kept whole inside the canvas: before its first frame
/// and after every drag step its offset is clamped to ±(canvas size − panel size) / 2 on each axis.
/// A drag moves it by the pointer's movement in the canvas's own pixels.
/// </summary>
public sealed class DragRectTransform : Component, IUiDrag
{
    UiRect? _transform;
    UiCanvas? _canvas;

    protected override void OnBegin()
    {
        _transform = Get<UiRect>();
        _canvas = GetInParent<UiCanvas>();
        // A canvas made this frame has not yet taken the screen's size.
        _canvas?.Refresh();
        Clamp();
    }

    public void OnDrag(UiPointer pointer)
    {
        if (_transform is null) return;
        _transform.Offset += CanvasDelta(pointer);
        Clamp();
    }

    Vector2 CanvasDelta(UiPointer pointer)
    {
        if (_canvas?.ViewCamera is not { } camera) return new Vector2(pointer.Delta.X, -pointer.Delta.Y);
        var now = camera.ScreenToWorld(pointer.ScreenPosition);
        var before = camera.ScreenToWorld(pointer.ScreenPosition - pointer.Delta);
        var canvas = _canvas.Transform;
        return canvas.PointToLocal(now) - canvas.PointToLocal(before);
    }

    void Clamp()
    {
        if (_transform is null || _canvas is null) return;
        var room = (_canvas.Rect.ExtraSize - _transform.ExtraSize) * 0.5f;
        var offset = _transform.Offset;
        _transform.Offset = new Vector2(Limit(offset.X, room.X), Limit(offset.Y, room.Y));
    }

    // A panel larger than its canvas is held at the lower limit, as a clamp whose bounds cross does.
    static float Limit(float value, float room) => value < -room ? -room : value > room ? room : value;
}
