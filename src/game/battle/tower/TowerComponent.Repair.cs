using System.Numerics;
using Brinehold.Engine;

namespace Logic;

public sealed partial class TowerComponent
{
    // The repaired part flies back above the battlefield, then takes its own sorting again.
    const int FlyingBackOrder = 100;
    const float WhitenTime = 1.45f;
    const float FlyBackTime = 2f;
    // The shine: how bright its band is drawn, the seconds of one sweep, and how long it lasts.
    const float ShineBrightness = 0.6f;
    const float ShineSweep = 1f;
    const float ShineTime = 1.2f;

    Routine? shine;

    /// <summary>The tower heal puts the broken part back: full health, and a flight back to its place.</summary>
    public void RecoverPart()
    {
        if (towerLogic is null || towerLogic.isTowerDestroyed) return;
        towerLogic.RemoveBrokenPart(this);
        onWaterHit = onGroundHit = hitByExplosion = isPartDestroyed = false;
        SetPartHealth();
        delayFade?.Stop();
        delayFade = null;
        fadeTween.Stop();
        ResetRigidbody();
        disablePartTime = 1.5f;
        ignoreCollisionTime = 0.75f;
        fadePartTime = 3f;
        if (spriteRenderer is not null)
        {
            spriteRenderer.SortingLayer = Runtime.Require.Graphics.Layers["Water"];
            spriteRenderer.Order = FlyingBackOrder;
        }
        if (parent is not null) Transform.SetParent(parent, keepWorldPose: true);
        RemoveArrows();
        spriteRenderer?.ColorTo(Color.White, WhitenTime);
        for (var i = 0; i < additionalRenderers.Count; i++)
        {
            var r = additionalRenderers[i];
            Tween.StopAllOf(r);
            r.Enabled = true;
            r.ColorTo(additionalColors[i], WhitenTime);
        }
        Transform.RotateTo(cacheRotation, FlyBackTime).Eased(Ease.InOutQuad);
        Transform.MoveTo(cachePosition, FlyBackTime).Eased(Ease.InOutQuad).OnDone(Settle);
    }

    void Settle()
    {
        if (spriteRenderer is not null)
        {
            spriteRenderer.SortingLayer = 0;
            spriteRenderer.Order = cachedSortingLayer;
        }
        if (collider is not null) collider.Enabled = true;
    }

    /// <summary>
    /// A band of light sweeps across the part, unless it is broken, and is put out a little after its
    /// first sweep; the sprite draws the band only while a shine runs.
    /// </summary>
    public void ShineMaterial()
    {
        if (isPartDestroyed || spriteRenderer is null) return;
        var sprite = spriteRenderer;
        sprite.ShineStrength = ShineBrightness;
        var routine = shine = Utilities.ShineMaterial(this, sprite, ShineSweep);
        Utilities.InvokeDelayed(this, () =>
        {
            routine?.Stop();
            sprite.ShinePosition = 0f;
            // A shine started since goes on with its band.
            if (shine != routine) return;
            shine = null;
            sprite.ShineStrength = 0f;
        }, ShineTime);
    }

    public void DebugDestroyPart()
    {
        if (!debugDestroyPart) return;
        debugDestroyPart = false;
        DestroyPart(true, true);
    }

    public void DebugRecoverPart()
    {
        if (!recoverPart) return;
        recoverPart = false;
        RecoverPart();
    }
}
