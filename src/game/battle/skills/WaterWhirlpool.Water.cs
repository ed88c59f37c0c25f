/*
 * Places the whirlpool, parts the water and closes it again. OnBegin calls CreateWhirlpool and
 * then OpenColliders, in that order because the second reads the position and whirlpoolWidth the
 * first has set. OnTick then widens the catch zone, counts the timer down and calls
 * OnDestroyWhirlpool, whose velocity fade ends in Finish. Opening and closing drive the same two
 * tweens, _interpolator for the side edges and _effectorScaling for the drag zone, so closing
 * stops each before replacing it.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// Opening and closing the sea: the water's main body drops away under the hole while its two side
// bodies slide apart from the whirlpool's middle, and slide back when it closes.
public sealed partial class WaterWhirlpool
{
    /// <summary>Depth the water's main body sinks to, as a y offset, while the whirlpool is open.</summary>
    const float SunkBodyOffset = -10f;
    const float SideSlideDelay = 0.5f;
    // The drag zone's scale runs to 2 × width / (template width − this).
    const float EffectorWidthMargin = 10f;
    /// <summary>
    /// The first drag is set when closing begins, the second once the main body has risen again.
    /// </summary>
    const float MinesDragWhileOpen = 3f, MinesDragAfter = 0.4f;

    Tween _effectorScaling;
    float _effectorTemplateWidth;

    /// <summary>
    /// 4.5 s with the default fields. The side edges add SideSlideDelay before it, while the drag
    /// zone starts scaling at once.
    /// </summary>
    float SideSlideSeconds => timeToClose + leftRightCollidersCloseTimeOffset;

    void CreateWhirlpool()
    {
        canHit = true;
        if (areaRect is { } area)
        {
            var a = area.WorldPoint(new Vector2(0f, 0.5f)).X;
            var b = area.WorldPoint(new Vector2(1f, 0.5f)).X;
            // With the camera turned, the rect's left edge can have the larger x, so the two are
            // sorted.
            startPosition = MathF.Min(a, b);
            endPosition = MathF.Max(a, b);
        }
        else startPosition = endPosition = Transform.Position.X;
        whirlpoolWidth = endPosition - startPosition - widthOffset;
        var waterX = water?.Transform.Position.X ?? startPosition;
        // Keeps the hole off the water's left end; whirlpoolWidth stays as it was. With the water
        // at 0, width 8 and offsetStart 1, the span is 1 to 8 and its middle 4.5, so the hole runs
        // from 0.5 to 8.5.
        if (startPosition <= waterX)
        {
            startPosition = waterX + offsetStart;
            endPosition = waterX + whirlpoolWidth;
        }
        // The same at the view's right edge, and it wins if both apply. A limit of 20, width 8 and
        // offsetEnd 1 give 12 to 19, middle 15.5.
        if (endPosition >= maxRightPosition.X)
        {
            startPosition = maxRightPosition.X - whirlpoolWidth;
            endPosition = maxRightPosition.X - offsetEnd;
        }
        midPoint = startPosition + (endPosition - startPosition) / 2f;
        Transform.Position = new Vector3(midPoint, water?.Transform.Position.Y ?? Transform.Position.Y, 0f);

        if (whirlpoolParticle is { } swirl)
        {
            swirl.SetOn(true);
            var tweens = TweenUtilities.Instance;
            tweens?.GoTo(swirl.Transform, swirl.Transform.Position - new Vector3(0f, particleOffset, 0f), moveToTime, Ease.Linear);
            var fit = particleReferenceWidth > 0f ? whirlpoolWidth / particleReferenceWidth : 1f;
            tweens?.ScaleTo(swirl.Transform, Vector3.One * particleScaleFactor * fit, particleScaleDuration);
        }
        SoundMgr.instance?.StartWhirlpoolMain();
        if (collider is not null) collider.Size = collider.Size with { X = StartWidth };
        // OnTick sets isActive only when the growth is complete, so neither this delay nor the
        // growth uses up the skill's duration.
        Utilities.InvokeDelayed(this, () => canExpandCollider = true, GrowthDelay);
    }

    void OpenColliders()
    {
        if (water is not { mainWaterCollider: { } main } w) return;
        main.Enabled = false;
        TweenUtilities.Instance?.LerpValue(this, y => SetBodyOffsetY(main, y), main.Offset.Y, SunkBodyOffset, timeToClose);
        if (w.leftCollider is not { } left || w.rightCollider is not { } right) return;
        left.Enabled = right.Enabled = true;
        if (w.leftColliderPosition is { } leftAnchor) leftAnchor.Position = Transform.Position;
        if (w.rightColliderPosition is { } rightAnchor) rightAnchor.Position = Transform.Position;
        // The middle as an x relative to the water; both edges start there, so the gap opens from
        // nothing.
        var c = Transform.Position.X - w.Transform.Position.X;
        w.SetSideEdges(c, c);
        if (w.colliderPositions.Count > 2)
        {
            w.colliderPositions[1].offset = left.Offset;
            w.colliderPositions[2].offset = right.Offset;
        }
        var s = whirlpoolWidth / 2f;
        // With c = 3 and width 8, the edges go from 3 and 3 to -1 and 7.
        _interpolator = ZEMExtensions.DOInterpolate(t => w.SetSideEdges(c - t * s, c + t * s), SideSlideSeconds).Delayed(SideSlideDelay).OwnedBy(this);
        OpenEffactorCollider();
    }

    static void SetBodyOffsetY(BoxCollider main, float y) => main.Offset = main.Offset with { Y = y };

    // The zone's template width is read before its scale is zeroed: bounds read after would be
    // those of a zone of no width.
    void OpenEffactorCollider()
    {
        if (effactorCollider is not { } zone) return;
        _effectorTemplateWidth = zone.Bounds.Size.X;
        zone.Transform.LocalScale = new Vector3(0f, 1f, 0f);
        // An opening of 8 and a template 30 wide give 16 / 20 = 0.8.
        var target = 2f * whirlpoolWidth / (_effectorTemplateWidth - EffectorWidthMargin);
        _effectorScaling = zone.Transform.ScaleTo(new Vector3(target, 1f, 0f), SideSlideSeconds).OnDone(() => Opened.Raise());
        StartOpening.Raise();
    }

    /// <summary>The timer ran out: the water closes, the surviving ships sail on and the whirlpool goes.</summary>
    void OnDestroyWhirlpool()
    {
        // Clears canHit, so the ships released below are not caught again while the catch zone is
        // still enabled.
        CloseColliders();
        var upgrades = UpgradesControl.instance;
        upgrades?.SetWaterMinesDrag(MinesDragWhileOpen);
        upgrades?.EnableWaterMines(timeToClose + 0.1f);
        ReleaseShips();
        SoundMgr.instance?.StopWhirlpoolMain();
        SoundMgr.instance?.WhirlpoolClose();
        if (whirlpoolParticle is { } swirl)
        {
            TweenUtilities.Instance?.ScaleTo(swirl.Transform, Vector3.Zero, timeToClose + 2f);
            TweenUtilities.Instance?.GoTo(swirl.Transform, swirl.Transform.Position - new Vector3(0f, 4f, 0f), closeTime, Ease.Linear);
        }
        // OnStep pushes the columns down by this multiplier, so easing it weakens the push
        // gradually.
        TweenUtilities.Instance?.LerpValue(this, v => velocityMultiplier = v, velocityMultiplier, toClosingVelocity, timeToClose, Finish);
    }

    void CloseColliders()
    {
        Log.Info("clsing colliders");
        canHit = false;
        if (water is not { mainWaterCollider: { } main } w) return;
        main.Enabled = true;
        // Entry 0 supplies the main body's resting height; 0 is used when the list is empty.
        var rest = w.colliderPositions.Count > 0 ? w.colliderPositions[0].offset.Y : 0f;
        TweenUtilities.Instance?.LerpValue(this, y => SetBodyOffsetY(main, y), SunkBodyOffset, rest, timeToClose, () =>
        {
            SetBodyOffsetY(main, rest);
            if (w.leftCollider is { } l) l.Enabled = false;
            if (w.rightCollider is { } r) r.Enabled = false;
            UpgradesControl.instance?.SetWaterMinesDrag(MinesDragAfter, 1f);
        });
        var c = Transform.Position.X - w.Transform.Position.X;
        // Closing starts from the bodies' present offsets, not the full width. From -1 towards c =
        // 3, halfway is 1. A missing body gives c, so its edge stays put.
        var fromLeft = w.leftCollider?.Offset.X ?? c;
        var fromRight = w.rightCollider?.Offset.X ?? c;
        _interpolator.Stop();
        _interpolator = ZEMExtensions.DOInterpolate(
            t => w.SetSideEdges(fromLeft + t * (c - fromLeft), fromRight + t * (c - fromRight)), SideSlideSeconds)
            .Delayed(SideSlideDelay).OwnedBy(this);
        if (effactorCollider is { } zone)
        {
            _effectorScaling.Stop();
            _effectorScaling = zone.Transform.ScaleTo(new Vector3(0f, 1f, 0f), SideSlideSeconds).OnDone(() => Closed.Raise());
        }
        StartClosing.Raise();
    }

    // The last of the closing: the columns fill again, and the whirlpool is gone.
    void Finish()
    {
        // OnStep marks the listed columns as holes on each step, so the marks are cleared and the
        // list emptied together.
        foreach (var column in touchingColliders)
            if (column.IsAlive()) column.isWaterHole = false;
        touchingColliders.Clear();
        if (collider is not null) collider.Enabled = false;
        whirlpoolParticle?.Transform.StopTweens();
        Object.Destroy();
        SkillsControl.instance?.ClearCurrentWhirlpool();
    }
}
