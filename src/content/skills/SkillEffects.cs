using Brinehold.Engine;

namespace Brinehold.Content.Skills;

/// <summary>
/// The look and feel of the storms, the mega shield and the whirlpool, read from skill-effects.json.
/// Lengths are world units, times seconds. What grows by level lives in skill-upgrades.json.
/// </summary>
public sealed class SkillEffects
{
    public static readonly TextAsset Asset = TextAsset.File("skill-effects.json");

    static readonly ShippedFile<SkillEffects> shipped = new(Asset, static a => Json.Read<SkillEffects>(a.Text));

    public Storms storms = new();
    public MegaShield megaShield = new();
    public Whirlpool whirlpool = new();

    public static SkillEffects Shipped => shipped.Value;

    public sealed class Storms
    {
        /// <summary>Half the area storm's spawn line.</summary>
        public float areaSpanHalf = 7f;
        public float areaSeconds = 4.5f;
        /// <summary>A blast hurts by |radius - distance| × damage × 10.</summary>
        public float blastRadius = 3f;
        public float blastDamage = 2f;
        /// <summary>Newtons of the blast's push, and its random spread.</summary>
        public float blastForce = 600f;
        public float blastForceVariation = 150f;
        public float rayLinger = 0.7f;
        /// <summary>Units the clouds hang under the storm's line, which lies a unit under the view's top: below the HUD's strip.</summary>
        public float cloudDrop = 6.5f;
    }

    public sealed class MegaShield
    {
        /// <summary>The grown dome's scale: its drawing is a dome of about 6 units' radius at scale 1.</summary>
        public float width = 1.1f, height = 1.8f;
        /// <summary>Where the dome stands, in front of the tower.</summary>
        public float x = -30f, y = -4f;
    }

    public sealed class Whirlpool
    {
        /// <summary>Taken from the skill area's width: below 0 the opening is wider than the area, wide enough to swallow a ship.</summary>
        public float widthOffset = -6f;
        public float timeToClose = 1.5f;
        /// <summary>The columns' push runs to this while the whirlpool closes: below 0 lifts the water back.</summary>
        public float toClosingVelocity = -1.5f;
        public float particleScaleFactor = 1f;
        /// <summary>How far the swirl sinks into the opening as it grows.</summary>
        public float particleOffset = 2.5f;
        /// <summary>The drag zone's template width and depth; it is scaled to the opening.</summary>
        public float dragZoneWidth = 40f, dragZoneDepth = 14f;
        /// <summary>How far under the surface a sinking ship meets the whirlpool's bottom and breaks.</summary>
        public float destroyDepth = 9f;
        public float scrapPartDrag = 0.5f;
        public float stickmanMass = 20f, stickmanGravity = 3f, stickmanDrag = 0.5f;
        public float weaponMass = 40f, weaponGravity = 3f, weaponDrag = 0.5f;
    }
}
