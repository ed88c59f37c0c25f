using System.Numerics;

namespace Brinehold.Engine;

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent. Poses are full 3D
/// (z orders nothing but survives), so a 180° turn about y and negative or zero scale compose
/// correctly; 2D code mostly reads <see cref="Angle"/>, the turn about z in degrees.
/// </summary>
public sealed class Transform
{
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 local = Matrix4x4.Identity;
    bool localDirty = true;
    Matrix4x4 world = Matrix4x4.Identity;
    bool worldDirty = true;
    /// <summary>
    /// The inverse of the world matrix as it stood at <see cref="inverseVersion"/>, kept for that
    /// version: each body writing its pose back asks its parent to take the pose into its frame, and
    /// the bodies under one parent mostly ask it between two of its moves. Kept for the game thread
    /// only, which writes the poses back: unlike the world matrix, it is not safe to ask for on several
    /// threads at once.
    /// </summary>
    Matrix4x4 inverse;
    uint inverseVersion;
    bool inverseKnown;
    bool invertible;
    Transform? parent;
    readonly List<Transform> children = [];
    /// <summary>
    /// The first <see cref="childCount"/> entries are <see cref="children"/> in order, copied after
    /// every change of the list, for the walk a move takes down the subtree: it reads them from the
    /// transform's own fields, where the list would first be fetched itself, from a line of its own,
    /// for each of the five hundred-odd transforms the moves of a big battle's frame tell.
    /// </summary>
    Transform[] below = [];
    int childCount;

    internal Transform(SceneObject owner) => Object = owner;

    public SceneObject Object { get; }

    /// <summary>Grows whenever this transform's world pose may have changed; bodies compare it.</summary>
    public uint Version { get; private set; }

    /// <summary>The simulated body on this object, marked moved each time the version grows.</summary>
    internal Body? SyncedBody;

    /// <summary>The simulated colliders on this object, marked moved each time the version grows, linked through <see cref="Collider.NextOnTransform"/>.</summary>
    internal Collider? SyncedColliders;

    /// <summary>
    /// The world simulating this object's body or colliders, which marks them moved from the places
    /// below: a hull's move marks the bodies and colliders of the whole ship without reaching any of them.
    /// </summary>
    internal PhysicsWorld? SyncWorld;

    /// <summary>Where <see cref="SyncedBody"/> stood in its world's list when the world last counted it (-1 before): stale once a member joins or leaves, until the next count.</summary>
    internal int BodySlot = -1;

    /// <summary>Where the first of <see cref="SyncedColliders"/> stood in its world's list when the world last counted it, as <see cref="BodySlot"/>.</summary>
    internal int ColliderSlot = -1;

    /// <summary>More than one collider is linked in <see cref="SyncedColliders"/>: the others are marked through their own places.</summary>
    internal bool SeveralColliders;

    /// <summary>
    /// Every collider linked in <see cref="SyncedColliders"/> rides <see cref="SyncedBody"/>, on the
    /// body's own transform: a move marks the body alone, and the body's sync looks at them.
    /// </summary>
    internal bool CollidersRide;

    /// <summary>
    /// Grows whenever any transform (or a collider's shape) changes, so the physics can tell that
    /// nothing moved since its last look without asking every body. Shared by every runtime in the
    /// process, so it only ever causes a look too many.
    /// </summary>
    internal static uint Changes => (uint)Volatile.Read(ref changes);

    static int changes;

    internal static void NoteChange() => Interlocked.Increment(ref changes);

    /// <summary>Set for an interface element's transform, whose local pose the canvas's placing reads and writes.</summary>
    internal bool PlacedByCanvas;

    public Transform? Parent => parent;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>The children in order; a foreach over them allocates nothing.</summary>
    public ListView<Transform> Children => new(children);

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Invalidate(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); Invalidate(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Invalidate(); }
    }

    /// <summary>Local turn about z, in degrees, in (-180, 180].</summary>
    public float LocalAngle
    {
        get => ZAngle(localRotation);
        set => LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathF.PI / 180f);
    }

    /// <summary>
    /// The local pose as a matrix, kept until the pose changes: a ship's parts and the limbs riding
    /// on it keep theirs while their hull moves, and every move of the hull asks for each of them.
    /// Kept as <see cref="WorldMatrix"/> is, and as safe to read on several threads at once.
    /// </summary>
    public Matrix4x4 LocalMatrix => Local;

    ref readonly Matrix4x4 Local
    {
        get
        {
            if (Volatile.Read(ref localDirty))
            {
                local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                Volatile.Write(ref localDirty, false);
            }
            return ref local;
        }
    }

    public Matrix4x4 WorldMatrix => World;

    /// <summary>The world matrix where it is kept, brought up to date, for the physics' looks that read a few of its entries.</summary>
    internal ref readonly Matrix4x4 WorldInPlace => ref World;

    /// <summary>The world matrix where it is kept, brought up to date: the readers below take the parts they need without a copy of the whole.</summary>
    ref readonly Matrix4x4 World
    {
        get
        {
            // The visibility pass's workers may ask at once for a parent they share: each works out the
            // same matrix, and the flag comes down only after it is written, so none reads one half made.
            if (Volatile.Read(ref worldDirty))
            {
                world = parent is null ? Local : Local * parent.World;
                Volatile.Write(ref worldDirty, false);
            }
            return ref world;
        }
    }

    public Vector3 Position
    {
        get => World.Translation;
        set => LocalPosition = parent is null ? value : parent.PointToLocal(value);
    }

    public Vector2 Position2
    {
        get
        {
            ref readonly var m = ref World;
            return new(m.M41, m.M42);
        }
    }

    /// <summary>World rotation: the local one, then the parents' outward.</summary>
    public Quaternion Rotation
    {
        get => parent is null ? localRotation : Quaternion.Concatenate(localRotation, parent.Rotation);
        set => LocalRotation = parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(parent.Rotation));
    }

    /// <summary>World turn about z, in degrees, in (-180, 180], as the world's x axis shows it.</summary>
    public float Angle
    {
        get
        {
            ref readonly var m = ref World;
            return MathF.Atan2(m.M12, m.M11) * 180f / MathF.PI;
        }
        set
        {
            var parentAngle = parent?.Angle ?? 0f;
            var mirrored = parent is not null && parent.IsMirrored;
            LocalAngle = mirrored ? parentAngle - value : value - parentAngle;
        }
    }

    /// <summary>True when the world pose turns x into -x (an odd number of flips or a turn about y).</summary>
    public bool IsMirrored
    {
        get
        {
            ref readonly var m = ref World;
            return m.M11 * m.M22 - m.M12 * m.M21 < 0;
        }
    }

    public Vector3 WorldScale
    {
        get
        {
            var s = localScale;
            for (var p = parent; p is not null; p = p.parent) s *= p.localScale;
            return s;
        }
    }

    public Vector3 Right => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, WorldMatrix).SafeOr(Vector3.UnitX));

    public Vector3 Up => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, WorldMatrix).SafeOr(Vector3.UnitY));

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector2 PointToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector3 VectorToWorld(Vector3 local) => Vector3.TransformNormal(local, WorldMatrix);

    public Vector3 PointToLocal(Vector3 world)
    {
        ref readonly var m = ref World;
        // The version only grows while the world matrix may change, and the matrix is brought up to date first.
        if (!inverseKnown || inverseVersion != Version)
        {
            invertible = Matrix4x4.Invert(m, out inverse);
            inverseVersion = Version;
            inverseKnown = true;
        }
        return invertible ? Vector3.Transform(world, inverse) : world - m.Translation;
    }

    public Vector2 PointToLocal(Vector2 world)
    {
        var p = PointToLocal(new Vector3(world, Position.Z));
        return new Vector2(p.X, p.Y);
    }

    public void SetLocalPose(Vector3 position, float angle)
    {
        localPosition = position;
        LocalAngle = angle;
    }

    /// <summary>Sets the local position and rotation together, as the two setters one after the other would, with one change told.</summary>
    internal void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = Quaternion.Normalize(rotation);
        Invalidate();
    }

    /// <summary>Sets world position and z-turn together, keeping the local scale.</summary>
    public void SetPose(Vector3 position, float angle)
    {
        Position = position;
        Angle = angle;
    }

    public void Translate(Vector3 delta) => Position += delta;

    public void Rotate(float degrees) => LocalAngle += degrees;

    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? Object.Scene?.RootIndex(Object) ?? 0;
        set
        {
            if (parent is null) { Object.Scene?.SetRootIndex(Object, value); return; }
            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            parent.ChildrenChanged();
            parent.Object.ShapeChanged();
            Object.HierarchyChanged();
        }
    }

    public void MoveToLast() => SiblingIndex = int.MaxValue;

    public void MoveToFirst() => SiblingIndex = 0;

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>Finds a descendant by a slash-separated path of names.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var name in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current.children)
                if (child.Object.Name == name) { next = child; break; }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// Moves this transform under a new parent. With <paramref name="keepWorldPose"/> the object stays
    /// where it is on screen; without it the local pose is kept and the object moves with its new parent.
    /// </summary>
    public void SetParent(Transform? newParent, bool keepWorldPose = true)
    {
        if (newParent == parent) return;
        if (newParent is not null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"'{Object.Name}' cannot become a child of its own descendant.");
        var worldMatrix = WorldMatrix;
        var oldParent = parent;
        if (oldParent is not null)
        {
            oldParent.children.Remove(this);
            oldParent.ChildrenChanged();
            oldParent.Object.ShapeChanged();
        }
        parent = newParent;
        if (newParent is not null)
        {
            newParent.children.Add(this);
            newParent.ChildrenChanged();
        }
        newParent?.Object.ShapeChanged();
        if (keepWorldPose)
        {
            var local = worldMatrix;
            if (newParent is not null && Matrix4x4.Invert(newParent.WorldMatrix, out var inv)) local = worldMatrix * inv;
            if (Matrix4x4.Decompose(local, out var s, out var r, out var t))
            {
                localScale = s;
                localRotation = r;
                localPosition = t;
            }
            else
            {
                localPosition = local.Translation;
            }
        }
        Invalidate();
        Object.ParentChanged(oldParent);
    }

    internal void DetachChild(Transform child)
    {
        if (!children.Remove(child)) return;
        ChildrenChanged();
        Object.ShapeChanged();
    }

    /// <summary>Copies the children into <see cref="below"/>, letting go of any that left.</summary>
    void ChildrenChanged()
    {
        var count = children.Count;
        if (below.Length < count) below = new Transform[Math.Max(4, count * 2)];
        children.CopyTo(below);
        if (childCount > count) Array.Clear(below, count, childCount - count);
        childCount = count;
    }

    void Invalidate()
    {
        localDirty = true;
        NoteChange();
        if (PlacedByCanvas) UiTree.NoteChange();
        InvalidateTree();
    }

    void InvalidateTree()
    {
        Version++;
        SyncWorld?.TransformMoved(this);
        if (worldDirty) return;
        worldDirty = true;
        if (childCount == 0) return;
        // Telling the subtree adds and removes no child. The children are asked for together before
        // the first is told, and then the lists of theirs: a ship's parts and their visuals lie apart
        // on the heap, and the walk waited on each in turn.
        var under = below.AsSpan(0, childCount);
        for (var i = 0; i < under.Length; i++) Fetch.Object(under[i], Fetch.TreeReach);
        for (var i = 0; i < under.Length; i++)
            if (under[i].childCount > 0) Fetch.Object(under[i].below, Fetch.TreeReach);
        for (var i = 0; i < under.Length; i++) under[i].InvalidateTree();
    }

    internal static float ZAngle(Quaternion q)
    {
        var siny = 2f * (q.W * q.Z + q.X * q.Y);
        var cosy = 1f - 2f * (q.Y * q.Y + q.Z * q.Z);
        return MathF.Atan2(siny, cosy) * 180f / MathF.PI;
    }

    public override string ToString() => $"{Object.Name} @ {Position}";
}

static class VectorSafety
{
    public static Vector3 SafeOr(this Vector3 v, Vector3 fallback) => v.LengthSquared() > 1e-12f ? v : fallback;
}
