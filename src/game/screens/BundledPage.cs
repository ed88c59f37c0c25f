using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The reader of a page bundled with the game (terms, privacy): its first line is the title, the rest
/// the text. Its close button closes it.
/// </summary>
public sealed class BundledPage : Component
{
    public UiText? title;
    public UiText? body;
    public UiButton? closeButton;

    public void Show(string page)
    {
        var lines = page.Replace("\r", "", StringComparison.Ordinal).Split('\n');
        if (title is not null) title.Text = lines[0].Trim();
        if (body is not null) body.Text = string.Join('\n', lines.Skip(1)).Trim();
    }

    public void Close() => Object.Destroy();

    protected override void OnWake() => closeButton?.Clicked.Add(Close);
}
