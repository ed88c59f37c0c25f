using Brinehold.Engine;

namespace Logic;

/// <summary>One piece of a scrolling background, which shows or hides its neighbours' sprites.</summary>
public sealed class ScrollingBackground : Component
{
    public ScrollingBackground? previousBackground;
    public ScrollingBackground? nextBackground;
    public SpriteVisual? rend;
    public Collider? _collider2D;

    protected override void OnBegin()
    {
        rend = Get<SpriteVisual>();
        _collider2D = Get<Collider>();
        Init();
    }

    /// <summary>Shows its own sprite and switches its collider off.</summary>
    public void Init()
    {
        if (rend.IsAlive()) rend.Enabled = true;
        if (_collider2D.IsAlive()) _collider2D.Enabled = false;
    }

    public void ToggleRenderers(bool isActive)
    {
        Show(previousBackground, isActive);
        Show(nextBackground, isActive);
    }

    /// <summary>Reports a piece that has no sprite to show.</summary>
    public void SetBackground()
    {
        if (!Get<SpriteVisual>().IsAlive()) Log.Error(Name + " don't have Renderer! ");
    }

    static void Show(ScrollingBackground? piece, bool visible)
    {
        if (!piece.IsAlive()) return;
        var renderer = piece.rend ?? piece.Get<SpriteVisual>();
        if (renderer.IsAlive()) renderer.Enabled = visible;
    }
}
