namespace Brinehold.Engine;

/// <summary>
/// One pointer as the interface sees it: a finger (the mouse's left button is finger 0) or the
/// hovering mouse (<see cref="UiPointer.MouseId"/>). Handlers receive the same object every frame;
/// read it during the call.
/// </summary>
public sealed class UiPointer
{
    /// <summary>The id of the mouse hovering with no button held; it hovers and scrolls but never presses.</summary>
    public const int MouseId = -1;

    internal UiPointer(int id) => Id = id;

    public int Id { get; }

    /// <summary>Reference-screen pixels, origin top-left, y down.</summary>
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>Movement since the last frame in reference-screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The world point under the pointer, through the main camera.</summary>
    public Vector2 WorldPosition { get; internal set; }

    public Vector2 PressScreenPosition { get; internal set; }

    public Vector2 PressWorldPosition { get; internal set; }

    /// <summary>
    /// The topmost element or clickable world object under the pointer this frame. The mouse with no
    /// button held finds world objects only while one outside the interface hears hovers.
    /// </summary>
    public SceneObject? Hit { get; internal set; }

    /// <summary>True when <see cref="Hit"/> is an interface element rather than a world object.</summary>
    public bool IsOverUi { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Wheel turn this frame in notches; positive turns away from the user.</summary>
    public float Scroll { get; internal set; }

    /// <summary>The camera the pointer was read through for the element being told.</summary>
    public Camera? Camera { get; internal set; }

    /// <summary>The pointer in the local space of <paramref name="rect"/>, through the camera of its canvas.</summary>
    public Vector2 LocalPosition(UiRect rect)
    {
        var camera = rect.Canvas?.ViewCamera ?? Camera;
        var world = camera is null ? WorldPosition : camera.ScreenToWorld(ScreenPosition);
        return rect.Transform.PointToLocal(world);
    }

    // Handlers chosen when the pointer went down.
    internal IUiPointerUp? UpHandler;
    internal IUiClick? ClickHandler;
    internal Component? DragHandler;
    internal SceneObject? Hovered;
    internal bool Seen;

    internal void Release()
    {
        UpHandler = null;
        ClickHandler = null;
        DragHandler = null;
        IsPressed = false;
        IsDragging = false;
    }

    public override string ToString() => $"pointer {Id} at {ScreenPosition}";
}
