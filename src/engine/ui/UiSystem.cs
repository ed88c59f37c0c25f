namespace Brinehold.Engine;

/// <summary>
/// Delivers pointer events to interface elements and clickable world objects. Each frame, after
/// begin and before physics, it places every canvas's rectangles and then, for each finger and the
/// hovering mouse, finds what lies under it (canvases topmost first, then the world) and tells the
/// handlers there. The mouse with no button held asks the world only while something outside the
/// interface can hear a hover.
/// </summary>
public sealed partial class UiSystem
{
    readonly List<UiCanvas> canvases = [];
    readonly List<UiCanvas> order = [];
    readonly List<UiPointer> pointers = [];
    // Pointer handlers called so far; the world's answer below was given after the first worldCalls of them.
    static int handlerCalls;
    bool worldAnswered;
    Vector2 worldPoint;
    uint worldMask;
    int worldCalls;
    SceneObject? worldAnswer;

    static readonly Comparer<UiCanvas> topFirst = Comparer<UiCanvas>.Create(static (a, b) =>
    {
        var byLayer = b.SortingLayer.CompareTo(a.SortingLayer);
        if (byLayer != 0) return byLayer;
        var byOrder = b.Order.CompareTo(a.Order);
        return byOrder != 0 ? byOrder : b.Sequence.CompareTo(a.Sequence);
    });

    internal UiSystem() { }

    /// <summary>When off, no pointer events are delivered and every press in progress is let go.</summary>
    public bool InputEnabled { get; set; } = true;

    /// <summary>Pointer travel in reference pixels before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>Layers whose colliders take pointer events when no element is hit.</summary>
    public uint WorldLayerMask { get; set; } = uint.MaxValue;

    /// <summary>Where world clicks come from; the physics world sets this when it starts.</summary>
    internal IWorldPointQuery? WorldQuery { get; set; }

    /// <summary>The text field that takes typing, if any.</summary>
    public UiTextField? Focused { get; internal set; }

    internal void Register(UiCanvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void Unregister(UiCanvas canvas) => canvases.Remove(canvas);

    /// <summary>True when the finger (or <see cref="UiPointer.MouseId"/>) lay over an element this frame.</summary>
    public bool IsPointerOverUi(int fingerId)
    {
        foreach (var p in pointers)
            if (p.Id == fingerId) return p.Seen && p.IsOverUi;
        return false;
    }

    /// <summary>True when the mouse or any finger lay over an element this frame.</summary>
    public bool IsPointerOverUi()
    {
        foreach (var p in pointers)
            if (p.Seen && p.IsOverUi) return true;
        return false;
    }

    /// <summary>The pointer with that id this frame, if it is on the screen.</summary>
    public UiPointer? Pointer(int id)
    {
        foreach (var p in pointers)
            if (p.Id == id && p.Seen) return p;
        return null;
    }

    /// <summary>Places every root canvas's rectangles now, as the frame does before events and drawing.</summary>
    public void RefreshLayout()
    {
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].IsRoot) canvases[i].Refresh();
    }

    /// <summary>The topmost element under a screen point, or the clickable world object there.</summary>
    public SceneObject? HitTest(Vector2 screen, out bool overUi) => HitTest(screen, out overUi, reuse: false);

    // The mouse's left button is also finger 0, so most frames ask the world twice at one point. Until a
    // handler runs (it may move or make things), the world's answer there stands for the rest of the frame.
    SceneObject? HitTest(Vector2 screen, out bool overUi, bool reuse, bool intoWorld = true)
    {
        overUi = false;
        for (var i = 0; i < order.Count; i++)
        {
            var canvas = order[i];
            if (canvas.ViewCamera is not { } camera) continue;
            var hit = UiTree.Hit(canvas, camera.ScreenToWorld(screen));
            if (hit is null) continue;
            overUi = true;
            return hit;
        }
        if (!intoWorld || WorldQuery is null || Camera.Main is not { } main) return null;
        var world = main.ScreenToWorld(screen);
        if (reuse && worldAnswered && worldCalls == handlerCalls && worldPoint == world && worldMask == WorldLayerMask)
            return worldAnswer;
        var answer = WorldQuery.ObjectAt(world, WorldLayerMask);
        worldAnswered = reuse;
        worldPoint = world;
        worldMask = WorldLayerMask;
        worldCalls = handlerCalls;
        worldAnswer = answer;
        return answer;
    }

    internal void Dispatch()
    {
        var calls = handlerCalls;
        DispatchPointers();
        // What the handlers switched on or made is placed for the picture this frame fills, which no
        // longer paints what they switched off.
        if (handlerCalls != calls) RefreshLayout();
    }

    void DispatchPointers()
    {
        worldAnswered = false;
        worldAnswer = null;
        RefreshLayout();
        order.Clear();
        foreach (var c in canvases)
            if (c.IsSortRoot && c.IsEnabledAndOn) order.Add(c);
        order.Sort(topFirst);
        foreach (var p in pointers) p.Seen = false;
        if (!InputEnabled)
        {
            ReleaseAll();
            return;
        }
        var input = Runtime.Require.Input;
        foreach (var touch in input.Touches) Follow(touch);
        Hover(input);
        // A finger that vanished without ending (a scene change, focus loss) lets go quietly.
        foreach (var p in pointers)
            if (!p.Seen && p.IsPressed) Cancel(p);
    }

    void ReleaseAll()
    {
        foreach (var p in pointers)
        {
            if (p.IsPressed) Cancel(p);
            Enter(p, null);
        }
    }

    UiPointer PointerFor(int id)
    {
        foreach (var p in pointers)
            if (p.Id == id) return p;
        var made = new UiPointer(id);
        pointers.Add(made);
        return made;
    }

    void Locate(UiPointer p, Vector2 screen, Vector2 delta, bool intoWorld = true)
    {
        p.Seen = true;
        p.ScreenPosition = screen;
        p.Delta = delta;
        p.Camera = Camera.Main;
        p.WorldPosition = p.Camera?.ScreenToWorld(screen) ?? screen;
        p.Hit = HitTest(screen, out var overUi, reuse: true, intoWorld);
        p.IsOverUi = overUi;
    }
}
