using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The battle's aiming area on the in-game menu's canvas. While a drag-type skill is dragged out of
/// the item bar the skill loadout shows it under the pointer and sizes it for the skill and its level;
/// the rains launch from points on <see cref="spawnArea"/> and aim at points on <see cref="hitArea"/>,
/// which lies on the water. The canvas stands in the world, so every rectangle has a world position.
/// The unsized layout is taken when the area first wakes (its first showing) and every sizing is undone
/// by <see cref="ResetAreaSize"/>.
/// </summary>
public sealed partial class SkillArea : Component
{
    public UiRect? rect;
    /// <summary>Where a rain's projectiles appear; the points lie on its first child.</summary>
    public UiRect? spawnArea;
    /// <summary>Where a rain's projectiles are aimed; the points lie on its first child.</summary>
    public UiRect? hitArea;
    public UiRect? hitAreaTutorislHint;
    public int upgradeLevel;
    public Vector2 cacheAreaSize, cacheSpawnAreaSize, cacheHitAreaSize, cacheHitAreaAnchoredPos;
    /// <summary>Reference pixels a storm widens the area by.</summary>
    public float areaStormSize = 100f;
    public VornelWater2D? water;

    /// <summary>Where the tutorial wants the hint over the hit area; the tutorial points it at its ship.</summary>
    public Func<Vector2> TutorialHitHintPosition { get; set; } = static () => Vector2.Zero;

    protected override void OnWake() => SetPositions();

    void SetPositions()
    {
        water = ReferencesHolder.Instance?.waterChanger?.GetCurrentWater();
        if (rect is not null) cacheAreaSize = rect.Size;
        if (spawnArea is not null) cacheSpawnAreaSize = spawnArea.Size;
        if (hitArea is not null)
        {
            cacheHitAreaSize = hitArea.Size;
            if (water is not null) MoveTo(hitArea, water.Transform.Position);
            hitArea.Offset = hitArea.Offset with { X = hitArea.Width / 2f };
        }
        SetTutorialHitHintAreaPosiion();
        if (hitArea is not null) cacheHitAreaAnchoredPos = hitArea.Offset;
    }

    /// <summary>The area to (x, y, 0) of the point; the tutorial hint follows.</summary>
    public void SetPosition(Vector3 _position)
    {
        if (rect is not null) MoveTo(rect, _position with { Z = 0f });
        SetTutorialHitHintAreaPosiion();
    }

    public void ToggleArea(bool isActive) => Object.SetOn(isActive);

    /// <summary>The area goes away with the tutorial's skill icon: the player died, the catapult broke, the tower fell or the level ended.</summary>
    public void DisableSkillAreaAndSkillIcon()
    {
        Object.SetOn(false);
        SkillsControl.instance?.DisableFullScreenSpellIcon();
    }

    /// <summary>
    /// Point <paramref name="index"/> of <paramref name="totalPoints"/> even steps along the middle of the
    /// rectangle's first child, from its left end (index 0) to its right end; (0, 0, 0) without a rectangle.
    /// </summary>
    public Vector3 GetPointInArea(UiRect? areaRect, int index, int totalPoints)
    {
        if (areaRect is null) return Vector3.Zero;
        var c = FirstChildRect(areaRect) ?? areaRect;
        var step = totalPoints > 0 ? c.Width / totalPoints * index : 0f;
        var world = c.Transform.PointToWorld(new Vector3(c.Min.X + step, c.Min.Y + c.Height / 2f, 0f));
        return world with { Z = 0f };
    }

    static UiRect? FirstChildRect(UiRect parent)
    {
        foreach (var child in parent.Transform.Children)
            if (child.Object.Get<UiRect>() is { } r) return r;
        return null;
    }

    // A rectangle is placed by the canvas from its offset, so a move is a change of offset.
    static void MoveTo(UiRect r, Vector3 world)
    {
        var local = r.Transform.Parent?.PointToLocal(world) ?? world;
        var current = r.Transform.LocalPosition;
        r.Offset += new Vector2(local.X - current.X, local.Y - current.Y);
        r.Transform.LocalPosition = new Vector3(local.X, local.Y, current.Z);
    }
}
