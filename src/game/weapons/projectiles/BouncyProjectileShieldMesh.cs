using Brinehold.Engine;

namespace Logic;

/// <summary>Bulges the membrane's mesh round every shot the shield holds.</summary>
public sealed class BouncyProjectileShieldMesh : Component
{
    /// <summary>Passed on to the mesh, which does not use it.</summary>
    public bool _releaceAnimation = true;
    public BouncyProjectileShield? _shield;
    public BouncyMesh? _mesh;

    protected override void OnWake()
    {
        _shield ??= Get<BouncyProjectileShield>();
        _mesh ??= Get<BouncyMesh>();
        if (_shield is null) return;
        _shield.Enter += Entered;
        _shield.Exit += Left;
    }

    protected override void OnRemove()
    {
        if (_shield is null) return;
        _shield.Enter -= Entered;
        _shield.Exit -= Left;
    }

    void Entered(IProjectile projectile, float radius) => _mesh?.RegisterDistortionSource(projectile.Transform, radius);

    void Left(IProjectile projectile) => _mesh?.UnregisterDistortionSource(projectile.Transform, _releaceAnimation);
}
