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
    /// <summary>
    /// World units below its start where the drawn bolt comes out: the storm's clouds hang there, over
    /// the bolt, so it is seen falling from them rather than from the view's edge above them.
    /// </summary>
    public float cloudDepth;
    /// <summary>The bolt's picture, which flickers and fades over the bolt's life.</summary>
    public Visual? boltVisual;
    public float DelayToDestroy = 0.7f;
    public Routine? _destroyRoutine;

    float _age;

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
        Flicker();
    }

    // Bright, then stuttering out: every third frame dims, and the whole fades towards the end.
    void Flicker()
    {
        if (boltVisual is null || DelayToDestroy <= 0f) return;
        _age += Runtime.Require.Clock.Delta;
        var fade = Math.Clamp(1f - _age / DelayToDestroy, 0f, 1f);
        var dim = Runtime.Require.Clock.Frame % 3 == 2 ? 0.45f : 1f;
        boltVisual.Color = boltVisual.Color.WithAlpha(MathF.Sqrt(fade) * dim);
    }

    // The bolt hangs from under the start's cloud and reaches the end, whatever way the storm is turned.
    void Stretch()
    {
        if (bolt is null || !start.IsAlive() || !end.IsAlive() || boltLength <= 0f) return;
        var to = end.Transform.Position;
        var top = start.Transform.Position;
        top.Y -= Math.Clamp(cloudDepth, 0f, MathF.Max(0f, top.Y - to.Y));
        var along = new Vector2(to.X - top.X, to.Y - top.Y);
        var length = along.Length();
        bolt.Position = top with { Z = bolt.Position.Z };
        bolt.Angle = MathF.Atan2(along.X, -along.Y) * 180f / MathF.PI;
        var scale = bolt.LocalScale;
        bolt.LocalScale = scale with { Y = length / boltLength };
    }
}
