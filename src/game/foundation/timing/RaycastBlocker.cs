using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A full-screen interface picture that, while its image is on, lies over its siblings and catches
/// every pointer, so nothing under it can be pressed. The one that woke last is <see cref="Current"/>.
/// </summary>
public sealed class RaycastBlocker : Component
{
    static RaycastBlocker? _current;

    Transform _transform = null!;
    UiImage _image = null!;

    public static RaycastBlocker? Current => _current;

    /// <summary>Switching on also moves the blocker above the siblings made before it.</summary>
    public bool IsEnabled
    {
        get => _image.Enabled;
        set
        {
            _image.Enabled = value;
            if (value) _transform.MoveToLast();
        }
    }

    protected override void OnWake()
    {
        _current = this;
        _transform = Transform;
        _image = Object.Require<UiImage>();
        _image.Enabled = false;
    }
}
