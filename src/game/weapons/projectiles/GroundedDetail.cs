using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Added by the catapult's clear zone to a projectile or a piece of debris lying about: removes it
/// after a short live time, or at once when it leaves the screen.
/// </summary>
public sealed class GroundedDetail : Component
{
    /// <summary>1: a projectile; 2: a piece of debris.</summary>
    public int detailType;
    /// <summary>Seconds left before removal.</summary>
    public float liveTime;

    bool _dismissed;

    public void Init(int type, bool catapultShieldCalled)
    {
        detailType = type;
        if (type == 1 && Get<Projectile>() is { } projectile)
        {
            projectile.rotateAllowed = false;
            if (!catapultShieldCalled) projectile.Enabled = false;
            if (projectile.Body is { } body) body.Drag = 0.5f;
        }
        liveTime = LiveTime(catapultShieldCalled);
    }

    float LiveTime(bool catapultShieldCalled)
    {
        if (NewDataController.instance is not { } data || data.GetGameMode() != GameMode.Single) return 4f;
        if (catapultShieldCalled) return 3.5f;
        if (GetInChildren<ParticleEmitter>() is not null) return 4f;
        return data.EquipedCatapult == CatapultType.DoubleCatapult ? 3.5f : 4.5f;
    }

    protected override void OnTick()
    {
        if (_dismissed) return;
        if (Get<Visual>() is { IsVisible: false })
        {
            DestroyDetail();
            return;
        }
        if (liveTime > 0f) liveTime -= Runtime.Require.Clock.Delta;
        if (liveTime <= 0f) DestroyDetail();
    }

    public void DestroyDetail()
    {
        if (_dismissed) return;
        if (detailType == 2) Object.SetOn(false);
        else if (detailType == 1 && Get<Projectile>() is { } projectile)
        {
            projectile.Enabled = true;
            projectile.ReturnToPool();
        }
        DestroyNow();
    }

    /// <summary>Takes the marker off without acting: its projectile has already gone back to its pool.</summary>
    public void DestroyNow()
    {
        _dismissed = true;
        Destroy();
    }
}
