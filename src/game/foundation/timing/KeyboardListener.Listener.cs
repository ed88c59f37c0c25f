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

    /// <summary>Topmost interface element first: the reverse of the order in which elements are drawn.</summary>
    public sealed class KeyboardListenerComparer : IComparer<KeyboardListener>
    {
        public static readonly KeyboardListenerComparer Instance = new();

        public int Compare(KeyboardListener? x, KeyboardListener? y) =>
            -TransformSibilingIndexComparer.Instance.Compare(x?.Transform, y?.Transform);
    }
}
