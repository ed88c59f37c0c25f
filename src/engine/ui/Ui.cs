namespace Brinehold.Engine;

/// <summary>The running game's interface; see <see cref="UiSystem"/>.</summary>
public static class Ui
{
    static UiSystem System => Runtime.Require.Ui;

    /// <summary>True when that finger (0 is the mouse's left button) or <see cref="UiPointer.MouseId"/> lay over an element this frame.</summary>
    public static bool IsPointerOverUi(int fingerId) => System.IsPointerOverUi(fingerId);

    public static bool IsPointerOverUi() => System.IsPointerOverUi();

    public static bool InputEnabled
    {
        get => System.InputEnabled;
        set => System.InputEnabled = value;
    }

    public static UiTextField? Focused => System.Focused;
}
