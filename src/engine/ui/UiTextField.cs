namespace Brinehold.Engine;

/// <summary>
/// A line of text the player types. A click focuses it; typed characters go in, Backspace takes the
/// last one out, Enter submits and Escape gives up focus. A press anywhere else also ends focus.
/// </summary>
public sealed class UiTextField : UiSelectable, IUiClick
{
    string text = "";
    float blink;

    /// <summary>Shows the typed text.</summary>
    public UiText? Label { get; set; }

    /// <summary>A thin element placed after the last character while focused.</summary>
    public UiRect? Caret { get; set; }

    /// <summary>At most this many characters; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public BoundEvent<string> Changed { get; } = new();

    public BoundEvent<string> Submitted { get; } = new();

    public bool IsFocused => Runtime.Current?.Ui.Focused == this;

    public string Text
    {
        get => text;
        set
        {
            var v = value ?? "";
            if (CharacterLimit > 0 && v.Length > CharacterLimit) v = v[..CharacterLimit];
            if (v == text) return;
            text = v;
            Show();
            Changed.Raise(text);
        }
    }

    protected internal override void OnWake()
    {
        base.OnWake();
        Show();
    }

    public void OnClick(UiPointer pointer)
    {
        if (IsEnabledAndOn && IsInteractable) Focus();
    }

    public void Focus()
    {
        var ui = Runtime.Require.Ui;
        if (ui.Focused == this) return;
        if (ui.Focused.IsAlive()) ui.Focused.Blur();
        ui.Focused = this;
        blink = 0f;
        Show();
    }

    public void Blur()
    {
        var ui = Runtime.Require.Ui;
        if (ui.Focused == this) ui.Focused = null;
        Show();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (IsFocused) Blur();
    }

    protected internal override void OnTick()
    {
        if (!IsFocused) return;
        var input = Runtime.Require.Input;
        if (input.TypedText.Length > 0) Type(input.TypedText);
        if (input.KeyDown(Key.Backspace) && text.Length > 0) Text = text[..^1];
        if (input.KeyDown(Key.Enter))
        {
            Blur();
            Submitted.Raise(text);
            return;
        }
        if (input.KeyDown(Key.Escape)) Blur();
        blink += Runtime.Require.Clock.UnscaledDelta;
        Show();
    }

    void Type(string typed)
    {
        var next = text;
        foreach (var c in typed)
            if (!char.IsControl(c)) next += c;
        Text = next;
    }

    void Show()
    {
        if (Label is { } label) label.Text = text;
        if (Caret is not { } caret) return;
        // The caret blinks at two a second, in real time so it blinks while paused.
        var visible = IsFocused && blink % 1f < 0.5f;
        if (caret.Object.IsOn != visible) caret.Object.SetOn(visible);
        if (visible && Label is { } l)
        {
            var end = l.Transform.PointToWorld(l.EndPoint);
            var local = caret.Transform.Parent is { } parent ? parent.PointToLocal(end) : end;
            var anchorX = caret.Transform.LocalPosition.X - caret.Offset.X;
            caret.Offset = caret.Offset with { X = local.X - anchorX + caret.Size.X * caret.Pivot.X };
            caret.Rearrange();
        }
    }
}
