using Brinehold.Engine;

namespace Logic;

/// <summary>On a projectile's sprite object: tells the projectile when its sprite comes into or leaves the view.</summary>
public sealed class ProjectileSpriteVisibility : Component
{
    Projectile? projectile;

    public event Action<bool>? VisibilityChanged;

    public BoundEvent _becabeVisible { get; } = new();
    public BoundEvent _becameInvisible { get; } = new();

    protected override void OnWake() => projectile = GetInParent<Projectile>(includeInactive: true);

    protected override void OnShown()
    {
        projectile?.IsVisible();
        VisibilityChanged?.Invoke(true);
        _becabeVisible.Raise();
    }

    protected override void OnHidden()
    {
        projectile?.IsInVisible();
        VisibilityChanged?.Invoke(false);
        _becameInvisible.Raise();
    }
}
