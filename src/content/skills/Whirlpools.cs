using System.Numerics;
using Brinehold.Content.Config;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Skills;

/// <summary>
/// The whirlpool, dragged onto the sea: a catch zone on the surface that grows to the opening's
/// width, a drag zone below it that widens as it sinks, a bottom where sinking ships break, and the
/// swirl with its foam ring on the water, fitted to the opening.
/// </summary>
public static class Whirlpools
{
    /// <summary>The catch zone's height about the surface: ships' roots and the water columns' tops.</summary>
    const float CatchHeight = 5f, CatchDrop = 1.5f;
    /// <summary>The swirl's drawing is about 12 units wide.</summary>
    const float SwirlWidth = 12f;
    // The drag zone's top is this share of its bottom, so that, scaled, its top spans about the opening.
    const float DragTopShare = 0.4f;
    const float BottomWidth = 30f;

    static SkillEffects.Whirlpool Tuning => SkillEffects.Shipped.whirlpool;

    public static readonly Template<WaterWhirlpool> Whirlpool = new(nameof(SkillType.WaterWhirlpool), o =>
    {
        var catchZone = o.Add<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Size = new Vector2(WaterWhirlpool.StartWidth, CatchHeight);
            c.Offset = new Vector2(0f, -CatchDrop);
        });
        var drag = DragZone(o);
        Bottom(o);
        var swirl = Swirl(o);
        return o.Add<WaterWhirlpool>(w =>
        {
            w.skillType = SkillType.WaterWhirlpool;
            w._useType = SkillUseType.DragToPosition;
            w._upgradeSettings = SkillUpgrades.Shipped.WaterWhirlpool;
            w.collider = catchZone;
            w.effactorCollider = drag;
            w.whirlpoolParticle = swirl;
            w.particleReferenceWidth = SwirlWidth;
            w.particleScaleFactor = Tuning.particleScaleFactor;
            w.particleOffset = Tuning.particleOffset;
            w.widthOffset = Tuning.widthOffset;
            w.timeToClose = Tuning.timeToClose;
            w.toClosingVelocity = Tuning.toClosingVelocity;
        });
    });

    // A funnel widening downwards from the surface: what sinks in the opening is pulled under.
    static PolygonCollider DragZone(SceneObject whirlpool)
    {
        var o = new SceneObject("drag zone", whirlpool.Transform);
        var w = Tuning.dragZoneWidth;
        var top = w * DragTopShare;
        var depth = Tuning.dragZoneDepth;
        var zone = o.Add<PolygonCollider>(c =>
        {
            c.IsTrigger = true;
            c.SetPoints([new(-top / 2f, 0.5f), new(-w / 2f, -depth), new(w / 2f, -depth), new(top / 2f, 0.5f)]);
        });
        o.Add<WhirlpoolEffactor>(e =>
        {
            e.collider = zone;
            e.scrapPartDrag = Tuning.scrapPartDrag;
            e.stickmanMass = Tuning.stickmanMass;
            e.stickmanGravity = Tuning.stickmanGravity;
            e.stickmanDrag = Tuning.stickmanDrag;
            e.weaponMass = Tuning.weaponMass;
            e.weaponGravity = Tuning.weaponGravity;
            e.weaponDrag = Tuning.weaponDrag;
        });
        return zone;
    }

    // Where a ship pulled under breaks: the ship model meets it by its tag.
    static void Bottom(SceneObject whirlpool)
    {
        var o = new SceneObject("bottom", whirlpool.Transform) { Tag = Utilities.TAGS.WHIRLPOOL_DESTROY_COLLIDER };
        o.Transform.LocalPosition = new Vector3(0f, -Tuning.destroyDepth, 0f);
        o.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector2(BottomWidth, 1f); });
    }

    // The swirl lies on the water body, under the splashes; it starts at no size and grows with the opening.
    static SceneObject Swirl(SceneObject whirlpool)
    {
        var o = new SceneObject("swirl", whirlpool.Transform);
        o.Transform.LocalScale = Vector3.Zero;
        const int layer = (int)Utilities.SortingLayers.Water;
        new SceneObject("whirl", o.Transform).Add<SpriteVisual>(v => { v.Sprite = SkillArt.Get("whirlpool"); v.SortingLayer = layer; v.Order = 3; });
        new SceneObject("foam", o.Transform).Add<SpriteVisual>(v => { v.Sprite = SkillArt.Get("whirlpool-foam"); v.SortingLayer = layer; v.Order = 3; });
        o.SetOn(false);
        return o;
    }
}
