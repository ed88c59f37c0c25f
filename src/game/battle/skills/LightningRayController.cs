using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The ray of one lightning bolt, drawn between its <see cref="start"/> and <see cref="end"/>. Once
/// placed the two ends leave the ray and the whole bolt is gone <see cref="DelayToDestroy"/> seconds
/// later, or at once should its start be destroyed first.
/// </summary>
public sealed class LightningRayController : Component
{
    public SceneObject? start, end;
    /// <summary>The drawn bolt, hanging from its own top along -y; stretched each frame to join the ends.</summary>
    public Transform? bolt;
    /// <summary>World units from the drawn bolt's top to its foot at scale 1.</summary>
    public float boltLength = 1f;
    public float DelayToDestroy = 0.7f;
    public Routine? _destroyRoutine;

    /// <summary>Detaches both ends, puts them at the two points and schedules the bolt's end.</summary>
    public void SetSides(Vector3 startPosition, Vector3 endPosition)
    {
        if (start is not null)
        {
            start.Transform.SetParent(null, keepWorldPose: true);
            start.Transform.Position = startPosition;
        }
        if (end is not null)
        {
            end.Transform.SetParent(null, keepWorldPose: true);
            end.Transform.Position = endPosition;
        }
        Stretch();
        _destroyRoutine = Utilities.InvokeDelayed(this, AutoDestroy, DelayToDestroy);
    }

    public void AutoDestroy()
    {
        if (start.IsAlive()) start.Destroy();
        if (end.IsAlive()) end.Destroy();
        if (this.IsAlive()) Object.Destroy();
    }

    protected override void OnTick()
    {
        if (!start.IsAlive())
        {
            AutoDestroy();
            return;
        }
        Stretch();
    }

    // The bolt hangs from the start and reaches the end, whatever way the storm is turned.
    void Stretch()
    {
        if (bolt is null || !start.IsAlive() || !end.IsAlive() || boltLength <= 0f) return;
        var from = start.Transform.Position;
        var to = end.Transform.Position;
        var along = new Vector2(to.X - from.X, to.Y - from.Y);
        var length = along.Length();
        bolt.Position = from with { Z = bolt.Position.Z };
        bolt.Angle = MathF.Atan2(along.X, -along.Y) * 180f / MathF.PI;
        var scale = bolt.LocalScale;
        bolt.LocalScale = scale with { Y = length / boltLength };
    }
}
