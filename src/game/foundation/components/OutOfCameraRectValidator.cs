using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Yes while an object's look lies wholly outside the main camera's view. Touching the view's edge
/// counts as inside.
/// </summary>
public sealed class OutOfCameraRectValidator : Component, IValidator
{
    /// <summary>The object whose look is tested; this validator's own object unless content names another.</summary>
    public Transform? _transformToCheckBounds;

    /// <summary>The main camera when the object woke, and the transform whose position centres its view.</summary>
    public Camera? _camera;
    public Transform? _cameraTransform;

    /// <summary>Every visual under the tested object when it woke, inactive ones included.</summary>
    public List<Visual> _renderers = [];

    Bounds _bounds;

    public event Action<bool>? OnValidateEvent;

    /// <summary>The object's box of the last validation.</summary>
    public Bounds Bounds => _bounds;

    protected override void OnWake()
    {
        _transformToCheckBounds ??= Transform;
        _camera = Camera.Main;
        _cameraTransform = _camera?.Transform;
        _renderers = _transformToCheckBounds.Object.GetAllInChildren<Visual>(includeInactive: true);
    }

    /// <summary>Raises <see cref="OnValidateEvent"/> with the answer every time.</summary>
    public bool Validate()
    {
        _bounds = CalcBounds().To2D();
        var result = !_bounds.Intersects(CalcCameraBounds().To2D());
        OnValidateEvent?.Invoke(result);
        return result;
    }

    public void ValidateEvent() => Validate();

    /// <summary>
    /// The box around what the object shows: the visuals that are switched on, or all of them while
    /// none is (so a look that blinks is still placed). Without any visual a zero box at the origin.
    /// </summary>
    public Bounds CalcBounds()
    {
        _renderers.RemoveAll(static r => !r.IsAlive());
        var shown = Bounds.Empty;
        var all = Bounds.Empty;
        foreach (var r in _renderers)
        {
            var b = r.WorldBounds;
            all = all.Encapsulate(b);
            if (r.IsEnabledAndOn) shown = shown.Encapsulate(b);
        }
        var box = shown.IsEmpty ? all : shown;
        return box.IsEmpty ? default : box;
    }

    /// <summary>The camera's view centred on its position; an empty box without a camera, which nothing meets.</summary>
    public Bounds CalcCameraBounds() => _camera.IsAlive() ? _camera.GetBounds() : Bounds.Empty;
}
