using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A trigger that splashes what falls through it where the water body does not reach it: airship
/// parts and crew, and cannons, which it also takes out of play; a burning part goes out. No scene of
/// the game has one.
/// </summary>
public sealed class WaterParticle : Component
{
    protected override void OnTriggerBegin(Collider other)
    {
        if (!other.IsAlive()) return;
        var o = other.Object;
        if (o.HasTag(Utilities.TAGS.SCRAP_PART_AIR) || o.HasTag(Utilities.TAGS.ENEMY_BODY))
        {
            Burst(other);
            if (o.HasTag(Utilities.TAGS.ENEMY_BODY) && o.GetInParent<CharacterLogic>() is { } stickman)
            {
                stickman.stickmanAnimationController?.OnHitWater();
                if (stickman.Object.Layer == Layers.AirshipCrew) Utilities.ToggleColliders(stickman.Object, false);
            }
            else if (o.HasTag(Utilities.TAGS.SCRAP_PART_AIR) && o.Get<ShipScrap>() is { } part)
            {
                if (part.collider is { } c) c.Enabled = false;
                part.DisableFire();
            }
        }
        else if (o.HasTag(Utilities.TAGS.CANNON) || o.HasTag(Utilities.TAGS.BOSS_CANNON))
        {
            Burst(other);
            Utilities.ToggleColliders(o, false);
        }
    }

    // A fast fall splashes by its speed; a slow one still throws a fair burst.
    static void Burst(Collider other)
    {
        var power = other.AttachedBody?.Velocity.Length() ?? 0f;
        var a = power > 1f ? MathF.Sqrt(power) : Rand.Range(3f, 6.5f);
        WaterHitBurst.Show(other.Transform.Position2, a);
    }
}
