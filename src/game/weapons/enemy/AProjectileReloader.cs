using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The visible loading motion of a launcher. The launcher sets <see cref="ReloadingDuration"/> and
/// calls <see cref="Reload"/>; the reloader creates the projectile through the launcher in its holder,
/// calls onInitProjectile with it at once, and at the end of its motion calls onReload with it (or
/// with none when it was destroyed meanwhile).
/// </summary>
public interface IProjectileReloader
{
    /// <summary>Seconds the next motion takes.</summary>
    float ReloadingDuration { get; set; }

    /// <summary>The motion's natural length in seconds.</summary>
    float DefaultReloadingDuration { get; }

    void Reload(IProjectileLauncher launcher, Action<IProjectile?> onReload, Action<IProjectile> onInitProjectile);

    /// <summary>Back to the idle pose; the callbacks are forgotten.</summary>
    void Restore();

    /// <summary>Drops a half-loaded projectile and stops.</summary>
    void InterruptReloading();
}

/// <summary>The engine component every reloader derives from.</summary>
public abstract class AProjectileReloader : Component, IProjectileReloader
{
    public abstract float ReloadingDuration { get; set; }

    public abstract float DefaultReloadingDuration { get; }

    public abstract void InterruptReloading();

    public abstract void Reload(IProjectileLauncher launcher, Action<IProjectile?> onReload, Action<IProjectile> onInitProjectile);

    public abstract void Restore();
}
