using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Carries a boarding warrior over the shore while its animator runs or walks, since the clips move
/// its limbs and not the warrior itself: from the water's edge up the shore to the spike wall, or to
/// the tower's door once the wall is down, and on through the broken door. Its feet keep to the
/// ground. Reaching the wall or the door it takes the step the warrior's animator takes there.
/// </summary>
public sealed class WarriorShoreRun : Component
{
    /// <summary>The animator states in which the warrior goes forward, and the one that walks it in.</summary>
    public string runState = "Run";
    public string toDoorState = "ToDoor";
    public string walkInsideState = "WalkInside";
    /// <summary>World units a second, running and walking.</summary>
    public float runSpeed = 4f;
    public float walkSpeed = 1.6f;
    /// <summary>How far before the spike wall's or the door's seaward edge the warrior stops to hack, units.</summary>
    public float reach = 0.4f;

    // The ground is looked for this far above the warrior.
    const float GroundProbe = 12f;

    StickmanAnimationController? _controller;
    Body? _body;
    bool _moving;
    readonly List<RayHit> _hits = [];

    protected override void OnBegin()
    {
        _controller = Get<StickmanAnimationController>();
        _body = _controller?.swimRb ?? Get<Body>();
    }

    protected override void OnTick()
    {
        var state = _controller is { animator: { } animator } controller && !controller.IsStickmanDead() ? animator.CurrentState : null;
        var moving = true;
        if (state == runState) Advance(Stop(), runSpeed, _controller!.MoveWarriorToSpikeOrDoor);
        else if (state == toDoorState) Advance(DoorEdge(), walkSpeed, _controller!.WarriorAttackDoor);
        else if (state == walkInsideState) Advance(null, walkSpeed, null);
        else moving = false;
        // Where it stops (to hack, or dead) it stands: the last stride's speed does not carry it on.
        if (_moving && !moving && _body.IsAlive()) _body.Velocity = Vector2.Zero;
        _moving = moving;
    }

    // The spike wall while it stands, else the door.
    float? Stop() => SpikeEdge() ?? DoorEdge();

    static float? SpikeEdge() =>
        UpgradesControl.instance?.spikeWallInGame is { isDead: false } wall && wall.IsAlive() ? SeawardEdge(wall.Object) : null;

    static float? DoorEdge()
    {
        if (UpgradesControl.instance?.towerInGame is not { } tower || !tower.IsAlive()) return null;
        float? edge = null;
        foreach (var part in tower.doorParts)
            if (part.IsAlive() && SeawardEdge(part.Object) is { } x) edge = edge is { } e ? MathF.Max(e, x) : x;
        return edge;
    }

    static float? SeawardEdge(SceneObject o)
    {
        float? edge = null;
        foreach (var c in o.GetAllInChildren<Collider>(includeInactive: true))
            if (!c.IsTrigger) edge = edge is { } e ? MathF.Max(e, c.Bounds.Max.X) : c.Bounds.Max.X;
        return edge;
    }

    // Landward (to smaller x) at the speed, on the ground; at the stop the arrival step runs, once per state.
    void Advance(float? stopX, float speed, Action? arrive)
    {
        var at = Transform.Position2;
        var stop = stopX + reach;
        var step = speed * Runtime.Require.Clock.Delta;
        var x = stop is { } s ? MathF.Max(at.X - step, s) : at.X - step;
        var y = GroundAt(x) ?? at.Y;
        var delta = Runtime.Require.Clock.Delta;
        if (_body.IsAlive() && delta > 0f) _body.Velocity = new Vector2(x - at.X, y - at.Y) / delta;
        else Transform.Position = new Vector3(x, y, Transform.Position.Z);
        if (stop is { } reached && x <= reached + 0.001f) arrive?.Invoke();
    }

    float? GroundAt(float x)
    {
        var top = new Vector2(x, Transform.Position.Y + GroundProbe);
        Runtime.Require.Physics.CastRayAll(top, -Vector2.UnitY, GroundProbe * 2f, _hits);
        foreach (var hit in _hits)
            if (hit.Object.HasTag(Utilities.TAGS.GROUND)) return hit.Point.Y;
        return null;
    }
}
