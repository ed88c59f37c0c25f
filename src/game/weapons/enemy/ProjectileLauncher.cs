namespace Logic;

/// <summary>A launcher of plain ballistic projectiles, such as a trebuchet's stones.</summary>
public sealed class ProjectileLauncher : AProjectileLauncher
{
    /// <summary>Throws the loaded projectile at the aim with a fresh draw of flight time or speed.</summary>
    protected override void LaunchHandler(IProjectile projectile)
    {
        base.LaunchHandler(projectile);
        var velocity = _shootProperties?.GetShootTargetVelocity(projectile.Transform.Position2, ShootTargetPosition, projectile.Resistance)
            ?? System.Numerics.Vector2.Zero;
        projectile.Launch(velocity);
    }
}
