/*
 * Copies the source canvas's scale and rectangle size onto this object on each tick, using the
 * components that waking looked up and cached.
 */
using System.Numerics;
using Brinehold.Engine;
using ZEM.Utils;

namespace Logic;

/// <summary>A nested canvas that keeps the size and scale of another canvas, wherever it sits.</summary>
public sealed class ChildCanvasScaler : Component
{
    public UiCanvas? _sourceScaler;

    UiRect? _transform;
    UiCanvas? _canvas;
    UiCanvas? _parentCanvas;

    protected override void OnWake()
    {
        if (_sourceScaler is null) return;
        Init();
        _sourceScaler.Refresh();
        Scale();
    }

    protected override void OnTick() => Scale();

    public void Init()
    {
        _canvas = Get<UiCanvas>();
        _transform = Get<UiRect>();
        _parentCanvas = Object.Parent?.GetTopmostComponentInParent<UiCanvas>(true);
    }

    public void Scale()
    {
        if (_sourceScaler is null || _transform is null) return;
        var parentScale = _parentCanvas?.Transform.LocalScale.X ?? 1f;
        // Dividing cancels the scale inherited from the topmost canvas above: a source at 0.5
        // under a parent at 2 gives 0.25, which shows as 0.5. A zero parent scale counts as 1,
        // avoiding division by zero.
        var s = _sourceScaler.Transform.LocalScale.X / (parentScale == 0f ? 1f : parentScale);
        Transform.LocalScale = new Vector3(s, s, s);
        _transform.AnchorMin = _transform.AnchorMax = new Vector2(0.5f);
        _transform.Offset = Vector2.Zero;
        _transform.Size = _sourceScaler.Rect.Size;
    }
}
