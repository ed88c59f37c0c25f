namespace Brinehold.Engine;

// Pointer events. A component that implements one of these, on the element under the pointer or on
// one of its ancestors, is told; the nearest one takes presses, clicks, drags and scrolls, and every
// element the pointer enters or leaves hears of it.

public interface IUiPointerDown
{
    void OnPointerDown(UiPointer pointer);
}

/// <summary>Goes to the element that took the press, wherever the pointer is now.</summary>
public interface IUiPointerUp
{
    void OnPointerUp(UiPointer pointer);
}

/// <summary>A press and a release over the same element, with no drag taken by another element in between.</summary>
public interface IUiClick
{
    void OnClick(UiPointer pointer);
}

public interface IUiPointerEnter
{
    void OnPointerEnter(UiPointer pointer);
}

public interface IUiPointerExit
{
    void OnPointerExit(UiPointer pointer);
}

/// <summary>The pressed pointer moved past the drag threshold; the element keeps the drag until release.</summary>
public interface IUiDragStart
{
    void OnDragStart(UiPointer pointer);
}

public interface IUiDrag
{
    void OnDrag(UiPointer pointer);
}

public interface IUiDragEnd
{
    void OnDragEnd(UiPointer pointer);
}

/// <summary>The mouse wheel turned over the element; see <see cref="UiPointer.Scroll"/>.</summary>
public interface IUiScroll
{
    void OnScroll(UiPointer pointer);
}
