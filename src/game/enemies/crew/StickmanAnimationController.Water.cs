using System.Numerics;
using Brinehold.Engine;

namespace Logic;

public sealed partial class StickmanAnimationController
{
    // A swimmer's root lies this high: the swim clip draws the body above it.
    const float SwimTop = -20f;
    const float SwimBottom = -21f;
    const float CannoneerSwimOffset = -1f;
    // Speed above which the fall into the water is heard, units a second.
    const float SplashSpeed = 5f;

    /// <summary>The stickman touched the water; rowers and cannoneers only once their clip brought them close.</summary>
    public void OnHitWater()
    {
        var waitsForClip = stickmanType is StickmanType.Rower or StickmanType.Cannoneer or StickmanType.KamikadzeRower;
        if (!waitsForClip || isCloseToWater) WaterHit();
    }

    void WaterHit()
    {
        if (waterHit) return;
        if (characterLogic?.kinematicParts is [{ } trunk, ..] && trunk.IsAlive() && trunk.Velocity.Length() > SplashSpeed)
            SoundMgr.instance?.FallInWater(0.6f);
        if (stickmanType == StickmanType.Static)
        {
            waterHit = true;
            return;
        }
        if (shipMain is null || characterLogic is null) return;
        characterLogic.onWaterHit = true;
        if (characterLogic.isKilled) return;
        SetSortingGroup();
        if (shipMain.isFlyingShip)
        {
            if (animator is { } a) a.Enabled = false;
            characterLogic.StickmanDeath(this);
            if (stickmanType != StickmanType.Cannoneer) Object.Destroy(5f);
            waterHit = true;
            return;
        }
        UnparentStickman();
        TrackChanges = false;
        GetSwimController()?.StartSwim(swimRb);
        StartRoutine(PositionFix(SetSwimAnimation));
        waterHit = true;
    }

    /// <summary>Sets the swimmer at the swimming depth, hidden for two frames while the animator takes over.</summary>
    IEnumerator<Wait?> PositionFix(Action end)
    {
        if (animator is { } a) a.Enabled = false;
        if (stickmanType != StickmanType.Submariner && stickmanType != StickmanType.Static)
        {
            var p = swimBodyTransform?.Position ?? Transform.Position;
            var offset = stickmanType == StickmanType.Cannoneer ? CannoneerSwimOffset : 0f;
            Transform.Position = new Vector3(p.X, Rand.Range(SwimBottom, SwimTop) + offset, Transform.Position.Z);
        }
        ToggleSpriteRenderers(false);
        yield return Wait.EndOfFrame;
        StartRoutine(ShowAfterFrames());
        if (animator is { } b && !IsStickmanDead()) b.Enabled = true;
        end();
    }

    IEnumerator<Wait?> ShowAfterFrames()
    {
        yield return Wait.EndOfFrame;
        yield return Wait.EndOfFrame;
        ToggleSpriteRenderers(true);
    }

    void SetSwimAnimation()
    {
        if (stickmanType == StickmanType.Cannoneer) FlipStickman();
        // The jump is over: its variant no longer holds the animator in the jump.
        animator?.PutInt(AnimationsNames.anim_jump_low, 0);
        animator?.PutInt(AnimationsNames.anim_jump_high, 0);
        animator?.PutBool(AnimationsNames.anim_swim, true);
        if (stickmanType == StickmanType.KamikadzeRower && characterLogic?._sortingGroup is { } group) group.Enabled = true;
    }
}
