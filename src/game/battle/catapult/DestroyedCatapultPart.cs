using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The wreckage of one catapult part: broken pieces authored with the catapult and hidden until the
/// part breaks. It takes the part's pose, sparks where the shot struck, gives the pieces masses by
/// size so they tumble apart, and puts itself away a few seconds later.
/// </summary>
public sealed class DestroyedCatapultPart : Component
{
    // Seconds a wreckage shows, and the shorter stay of one left by a lost catapult at a new life.
    const float ShowTime = 6f;
    const float LeftoverTime = 3f;
    const float PieceGravityScale = 2f;
    // Masses by size: the smallest piece 1.5, each larger one 0.2 more.
    const float LightestMass = 1.5f;
    const float MassStep = 0.2f;
    // From this catapult level the parts are iron and strike metal sparks.
    const int MetalLevel = 6;

    public SceneObject[] allParts = [];
    public bool initialized;
    public Vector2[] initialPartPositions = [];
    public float[] initialPartRotations = [];
    public Transform? initialParent;
    public bool generateMoreActiveFragments;
    public bool isEnabled;
    public float hideTime;
    public DrawGroup? _sortingGroup;
    public int catapultLevel;
    public bool isFromPlayer;

    /// <summary>Records, once, every piece's resting pose and the wreckage's parent.</summary>
    public void InitPart()
    {
        if (initialized) return;
        initialized = true;
        isEnabled = false;
        initialPartPositions = new Vector2[allParts.Length];
        initialPartRotations = new float[allParts.Length];
        for (var i = 0; i < allParts.Length; i++)
        {
            var t = allParts[i].Transform;
            initialPartPositions[i] = new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
            initialPartRotations[i] = t.LocalAngle;
        }
        initialParent = Transform.Parent;
    }

    /// <summary>The broken look of a catapult <paramref name="type"/> at a <paramref name="level"/>, on every piece.</summary>
    public void SetPlayerDestroyedSprites(int type, int level)
    {
        catapultLevel = level;
        isFromPlayer = true;
        foreach (var part in allParts)
            if (part.IsAlive() && part.Get<DestroyedCatapultParticle>() is { } piece) piece.ChangeSprite(type, level);
    }

    /// <summary>Shows the wreckage at the broken part's pose; returns whether a spark was struck.</summary>
    public bool ActivateDestroyedPart(Vector3 position, float rotation, int layer, Vector3 projectilePosition, Vector3 ProjectileVelocity)
    {
        Transform.SetParent(null, keepWorldPose: true);
        Transform.SetPose(position, rotation);
        Object.SetOn(true);
        SceneObject? spark = null;
        if (projectilePosition.LengthSquared() >= 1e-10f && isFromPlayer && ParticleManager.instance is { } particles)
        {
            var kind = catapultLevel >= MetalLevel ? ParticleType.Metal : ParticleType.Wood;
            spark = particles.ShowParticleGO(kind, (projectilePosition + position) * 0.5f, Quaternion.Identity, null);
        }
        var pieces = new List<(SceneObject Piece, float Size)>();
        for (var i = 0; i < allParts.Length; i++)
        {
            var part = allParts[i];
            if (!part.IsAlive()) continue;
            if (i < initialPartPositions.Length) part.Transform.SetLocalPose(new Vector3(initialPartPositions[i], 0f), initialPartRotations[i]);
            part.Layer = Layers.Wreckage;
            part.Tag = Utilities.TAGS.CATAPULT_PARTICLE;
            part.Get<DestroyedCatapultParticle>()?.SetLayerDelayed(generateMoreActiveFragments);
            if (part.Get<Body>() is { } body) body.GravityScale = PieceGravityScale;
            var sprite = part.Get<SpriteVisual>();
            if (sprite is not null) sprite.Order = layer;
            pieces.Add((part, sprite?.WorldBounds.Size.Length() ?? 0f));
            part.SetOn(true);
        }
        if (spark is not null) AttachSpark(spark, pieces);
        pieces.Sort(static (a, b) => a.Size.CompareTo(b.Size));
        for (var i = 0; i < pieces.Count; i++)
            if (pieces[i].Piece.Get<Body>() is { } body) body.Mass = LightestMass + MassStep * i;
        hideTime = ShowTime;
        isEnabled = true;
        return spark is not null;
    }

    /// <summary>Puts the wreckage away 3 s from now.</summary>
    public void DeactivateDestroyedPart()
    {
        hideTime = LeftoverTime;
        isEnabled = true;
    }

    /// <summary>Puts the wreckage away at once: every piece back in place under it, and it back under its parent.</summary>
    public void DeatcivateItself()
    {
        // Taken down with its scene, the wreckage has nothing left to put back.
        if (IsDestroyed) return;
        isEnabled = false;
        Object.SetOn(false);
        for (var i = 0; i < allParts.Length; i++)
        {
            var part = allParts[i];
            if (!part.IsAlive()) continue;
            part.Transform.SetParent(Transform, keepWorldPose: false);
            if (i < initialPartPositions.Length) part.Transform.SetLocalPose(new Vector3(initialPartPositions[i], 0f), initialPartRotations[i]);
            foreach (var spike in part.GetAllInChildren<ProjectileShootPart>(includeInactive: true)) spike.Object.Destroy();
            part.Get<DestroyedCatapultParticle>()?.DeactivatePart();
        }
        if (initialParent is not null) Transform.SetParent(initialParent, keepWorldPose: false);
    }

    protected override void OnEnable()
    {
        _sortingGroup ??= Get<DrawGroup>();
        if (_sortingGroup is not null) _sortingGroup.Enabled = true;
    }

    protected override void OnTick()
    {
        if (!isEnabled) return;
        hideTime -= Runtime.Require.Clock.Delta;
        if (hideTime <= 0f) DeatcivateItself();
    }

    static void AttachSpark(SceneObject spark, List<(SceneObject Piece, float Size)> pieces)
    {
        var at = spark.Transform.Position2;
        SceneObject? nearest = null;
        var best = float.PositiveInfinity;
        foreach (var (piece, _) in pieces)
        {
            var d = Vector2.DistanceSquared(piece.Transform.Position2, at);
            if (d < best)
            {
                best = d;
                nearest = piece;
            }
        }
        if (nearest is not null) spark.Transform.SetParent(nearest.Transform, keepWorldPose: true);
    }
}
