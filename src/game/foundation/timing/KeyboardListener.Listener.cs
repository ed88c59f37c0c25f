using Brinehold.Engine;
using CustomEngineEvents;

namespace Logic;

public sealed partial class KeyboardListener
{
    /// <summary>Keys and what each press of one of them does: a designer's event, a button's click, or both.</summary>
    public sealed class Listener
    {
        public Key[] _keys = [];
        public UiButton? InvokeOnClick;
        public KeyEvent? OnKeyDown;
    }

    /// <summary>
    /// Topmost interface element first: the reverse of the order in which elements are drawn. Elements
    /// of two canvases that are drawn apart (a pop-up's own canvas over the menu's) go by the canvases'
    /// sorting layer and order; within one, or between two of the same rank, by the transforms' order.
    /// </summary>
    public sealed class KeyboardListenerComparer : IComparer<KeyboardListener>
    {
        public static readonly KeyboardListenerComparer Instance = new();

        public int Compare(KeyboardListener? x, KeyboardListener? y)
        {
            if (DrawnBy(x) is { } a && DrawnBy(y) is { } b && a != b)
            {
                var byLayer = b.SortingLayer.CompareTo(a.SortingLayer);
                if (byLayer != 0) return byLayer;
                var byOrder = b.Order.CompareTo(a.Order);
                if (byOrder != 0) return byOrder;
            }
            return -TransformSibilingIndexComparer.Instance.Compare(x?.Transform, y?.Transform);
        }

        /// <summary>The canvas whose order draws the listener's element: its root, or the nearest nested one with an order of its own.</summary>
        static UiCanvas? DrawnBy(KeyboardListener? listener)
        {
            var canvas = listener?.Object.GetInParent<UiCanvas>(includeInactive: true);
            while (canvas is { OverrideSort: false, ParentCanvas: { } above }) canvas = above;
            return canvas;
        }
    }
}
