namespace Brinehold.Engine;

public sealed partial class UiSystem
{
    void Follow(in Touch touch)
    {
        var p = PointerFor(touch.FingerId);
        if (touch.Phase == FingerPhase.Down)
        {
            PressWhereDown(p, touch);
            return;
        }
        Locate(p, touch.Position, touch.Delta);
        switch (touch.Phase)
        {
            case FingerPhase.Moving:
            case FingerPhase.Held:
                Enter(p, p.Hit);
                if (p.IsPressed) Move(p);
                break;
            case FingerPhase.Up:
                if (p.IsPressed) Lift(p);
                Enter(p, null);
                break;
            case FingerPhase.Lost:
                if (p.IsPressed) Cancel(p);
                Enter(p, null);
                break;
        }
    }

    /// <summary>
    /// A finger that went down and moved on before the frame began pressed where it went down: the
    /// element there takes the press, then the move, which may start its drag at once. The finger
    /// counts as over the interface this frame when either point was.
    /// </summary>
    void PressWhereDown(UiPointer p, in Touch touch)
    {
        var moved = touch.Position != touch.StartPosition;
        Locate(p, moved ? touch.StartPosition : touch.Position, moved ? Vector2.Zero : touch.Delta);
        Enter(p, p.Hit);
        Press(p);
        if (!moved) return;
        var pressedOverUi = p.IsOverUi;
        Locate(p, touch.Position, touch.Delta);
        p.IsOverUi |= pressedOverUi;
        Enter(p, p.Hit);
        Move(p);
    }

    /// <summary>
    /// The mouse hovers and scrolls. With a button held it looks into the world as finger 0 does, whose
    /// answer there it mostly shares; with none it looks only while something in the world can hear it,
    /// since each ask brings every body's pose in the physics world up to date.
    /// </summary>
    void Hover(InputSystem input)
    {
        var mouse = PointerFor(UiPointer.MouseId);
        var held = input.MouseHeld(MouseButton.Left) || input.MouseHeld(MouseButton.Right) || input.MouseHeld(MouseButton.Middle);
        Locate(mouse, input.MousePosition, input.MouseDelta, intoWorld: held || WorldHearsHover());
        Enter(mouse, input.HasFocus ? mouse.Hit : null);
        mouse.Scroll = input.Wheel;
        if (input.Wheel != 0f && Find<IUiScroll>(mouse.Hovered) is { } scroll) Call(scroll, mouse, static (h, p) => h.OnScroll(p));
    }

    void Press(UiPointer p)
    {
        p.Release();
        p.IsPressed = true;
        p.PressScreenPosition = p.ScreenPosition;
        p.PressWorldPosition = p.WorldPosition;
        if (Focused.IsAlive() && !(p.Hit.IsAlive() && p.Hit.Transform.IsChildOf(Focused.Transform)))
        {
            handlerCalls++;
            Focused.Blur();
        }
        var down = Find<IUiPointerDown>(p.Hit);
        p.UpHandler = Find<IUiPointerUp>(p.Hit);
        p.ClickHandler = Find<IUiClick>(p.Hit);
        p.DragHandler = Find<IUiDragStart>(p.Hit) as Component ?? Find<IUiDrag>(p.Hit) as Component;
        if (down is not null) TellAll<IUiPointerDown>(down, p, static (h, x) => h.OnPointerDown(x));
    }

    void Move(UiPointer p)
    {
        if (!p.IsDragging && p.DragHandler.IsAlive() && Vector2.Distance(p.ScreenPosition, p.PressScreenPosition) >= DragThreshold)
        {
            p.IsDragging = true;
            // A drag taken by another element (a scroll list under a button) ends that element's press.
            if (p.ClickHandler is Component click && click != p.DragHandler)
            {
                if (p.UpHandler is not null) TellAll<IUiPointerUp>(p.UpHandler, p, static (h, x) => h.OnPointerUp(x));
                p.UpHandler = null;
                p.ClickHandler = null;
            }
            if (p.DragHandler is IUiDragStart start) Call(start, p, static (h, x) => h.OnDragStart(x));
        }
        if (p.IsDragging && p.Delta != Vector2.Zero && p.DragHandler is IUiDrag drag) Call(drag, p, static (h, x) => h.OnDrag(x));
    }

    void Lift(UiPointer p)
    {
        var up = p.UpHandler;
        var click = p.ClickHandler;
        var drag = p.IsDragging ? p.DragHandler : null;
        p.IsPressed = false;
        if (up is not null) TellAll<IUiPointerUp>(up, p, static (h, x) => h.OnPointerUp(x));
        if (click is not null && Find<IUiClick>(p.Hit) == click) TellAll<IUiClick>(click, p, static (h, x) => h.OnClick(x));
        if (drag is IUiDragEnd end) Call(end, p, static (h, x) => h.OnDragEnd(x));
        p.Release();
    }

    void Cancel(UiPointer p)
    {
        var up = p.UpHandler;
        var drag = p.IsDragging ? p.DragHandler : null;
        p.IsPressed = false;
        if (up is not null) TellAll<IUiPointerUp>(up, p, static (h, x) => h.OnPointerUp(x));
        if (drag is IUiDragEnd end) Call(end, p, static (h, x) => h.OnDragEnd(x));
        p.Release();
    }

    /// <summary>
    /// True when an enabled enter, exit or scroll handler sits outside the interface, where a world
    /// object under the mouse could carry it; elements hear the mouse through their canvases.
    /// </summary>
    static bool WorldHearsHover()
    {
        var listeners = Runtime.Require.Lifecycle.HoverListeners;
        for (var i = 0; i < listeners.Count; i++)
            if (!listeners[i].Transform.PlacedByCanvas) return true;
        return false;
    }

    /// <summary>Moves the pointer's hover to <paramref name="target"/>: the elements it left hear exit, those it entered hear enter.</summary>
    static void Enter(UiPointer p, SceneObject? target)
    {
        var old = p.Hovered.IsAlive() ? p.Hovered : null;
        if (old == target) return;
        p.Hovered = target;
        for (var t = old?.Transform; t is not null; t = t.Parent)
        {
            if (target is not null && target.Transform.IsChildOf(t)) break;
            TellAll<IUiPointerExit>(t.Object, p, static (h, x) => h.OnPointerExit(x));
        }
        for (var t = target?.Transform; t is not null; t = t.Parent)
        {
            if (old is not null && old.Transform.IsChildOf(t)) break;
            TellAll<IUiPointerEnter>(t.Object, p, static (h, x) => h.OnPointerEnter(x));
        }
    }

    /// <summary>The first enabled handler on the object or its nearest ancestor that has one.</summary>
    static T? Find<T>(SceneObject? from) where T : class
    {
        for (var t = from?.Transform; t is not null; t = t.Parent)
        {
            var components = t.Object.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T handler && components[i].IsEnabledAndOn) return handler;
        }
        return null;
    }

    /// <summary>
    /// A press, release or click goes to the handler that took it, then to every other enabled handler
    /// of the kind on the same object: a sound component beside a button hears the click the button takes.
    /// </summary>
    static void TellAll<T>(T taker, UiPointer p, Action<T, UiPointer> call) where T : class
    {
        Call(taker, p, call);
        if (taker is not Component c || !c.IsAlive()) return;
        var components = c.Object.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T other && !ReferenceEquals(other, taker) && components[i].IsEnabledAndOn) Call(other, p, call);
    }

    static void TellAll<T>(SceneObject o, UiPointer p, Action<T, UiPointer> call) where T : class
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T handler && components[i].IsEnabledAndOn) Call(handler, p, call);
    }

    static void Call<T>(T handler, UiPointer p, Action<T, UiPointer> call)
    {
        if (handler is Component c && !c.IsAlive()) return;
        handlerCalls++;
        try { call(handler, p); }
        catch (Exception e) { Log.Exception(e, $"{handler} pointer event"); }
    }
}
