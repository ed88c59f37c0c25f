using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The small text that pops up where money is gained. Its rise and fade are authored with its
/// template; this sets the words and, unless its user takes it back itself, removes it after its life.
/// </summary>
public sealed class FloatingText : Component
{
    public TextVisual? damageText;
    /// <summary>The words of a text shown on an interface canvas.</summary>
    public UiText? label;
    /// <summary>Seconds the text is meant to be seen.</summary>
    public float life_time = 1f;
    /// <summary>Cleared by users that give the text back to its pool themselves.</summary>
    public bool _autoDestroy = true;

    public void SetText(string text)
    {
        if (damageText is not null) damageText.Text = text;
        if (label is not null) label.Text = text;
    }

    /// <summary>Bound to the text's appearance: with <see cref="_autoDestroy"/> the object goes after its life.</summary>
    public void Star()
    {
        if (_autoDestroy) Object.Destroy(life_time);
    }
}
