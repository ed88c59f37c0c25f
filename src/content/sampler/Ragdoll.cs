using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content;

/// <summary>
/// A stickman of the drawing's body parts, each a body of its own joined by limited hinges. Aboard,
/// the parts are kinematic and ride on what they stand on; <see cref="Fall"/> lets them go limp.
/// </summary>
sealed class Ragdoll : Component
{
    const string Drawing = "stickman";
    // Mass per square unit: lighter than the water, so a stickman overboard floats.
    const float Density = 3f;
    // Sorting order of a stickman in the water: between the water behind the hulls and the water over them.
    const int OverboardOrder = 5;

    /// <summary>One body part: its art, the part it hangs from, where (a mount of that part), its pose and its freedom.</summary>
    readonly record struct Piece(string Name, string Art, int Parent, string Mount, float Angle, float Limit, int Order);

    // Parents come first; the angle is the pose turn in degrees, the limit how far the hinge turns either way.
    static readonly Piece[] Pieces =
    [
        new("torso", "torso", -1, "", 0f, 0f, 4),
        new("head", "head", 0, "neck", 0f, 25f, 8),
        new("arm back", "arm-upper", 0, "shoulder", 22f, 150f, 0),
        new("forearm back", "arm-lower", 2, "elbow", 40f, 110f, 0),
        new("thigh back", "leg-upper", 0, "hip", 9f, 80f, 1),
        new("shin back", "leg-lower", 4, "knee", 9f, 110f, 1),
        new("foot back", "foot", 5, "ankle", 0f, 30f, 1),
        new("thigh", "leg-upper", 0, "hip", -9f, 80f, 5),
        new("shin", "leg-lower", 7, "knee", -9f, 110f, 5),
        new("foot", "foot", 8, "ankle", 0f, 30f, 5),
        new("arm", "arm-upper", 0, "shoulder", -18f, 150f, 10),
        new("forearm", "arm-lower", 10, "elbow", -45f, 110f, 10),
    ];

    readonly List<Body> bodies = [];
    readonly List<HingeJoint> joints = [];
    DrawGroup group = null!;

    public IReadOnlyList<Body> Bodies => bodies;

    public IReadOnlyList<HingeJoint> Joints => joints;

    public bool HasFallen { get; private set; }

    /// <summary>A stickman standing with its feet at <paramref name="ground"/> in <paramref name="parent"/>'s space, drawn at <paramref name="order"/> there.</summary>
    public static Ragdoll Build(Transform parent, Vector2 ground, int order)
    {
        var art = Runtime.Require.Art;
        var drawing = art.Drawing(Drawing);
        var root = new SceneObject("stickman", parent) { Layer = Layers.EnemyCrew };
        root.Transform.LocalPosition = new Vector3(ground - drawing.Mount("ground").Position, 0f);
        var ragdoll = root.Add<Ragdoll>();
        ragdoll.group = root.Add<DrawGroup>(g => g.Order = order);

        var objects = new SceneObject[Pieces.Length];
        for (var i = 0; i < Pieces.Length; i++)
        {
            var piece = Pieces[i];
            var part = drawing.Part(piece.Art);
            var o = objects[i] = new SceneObject(piece.Name, root.Transform) { Layer = Layers.EnemyCrew };
            // Limbs hang from their own pivot; the head turns on its neck mount.
            var own = piece.Art == "head" ? part.Mount(piece.Mount).Position : Vector2.Zero;
            var joint = piece.Parent < 0 ? root.Transform.PointToWorld(part.Pivot) : objects[piece.Parent].Transform.PointToWorld(MountOf(drawing, Pieces[piece.Parent].Art, piece.Mount));
            o.Transform.LocalAngle = piece.Angle;
            o.Transform.Position = new Vector3(piece.Parent < 0 ? joint : joint - Rotate(own, piece.Angle), 0f);
            var body = o.Add<Body>(b => { b.Type = BodyType.Kinematic; b.Mass = Density * Outlines.Area(part.Outlines); b.AngularDrag = 2f; });
            Outlines.AddColliders(o, part.Outlines);
            o.Add<SpriteVisual>(s => { s.Sprite = art.Sprite($"{Drawing}/{piece.Art}"); s.Order = piece.Order; });
            if (piece.Art == "head")
                new SceneObject("face", o.Transform).Add<SpriteVisual>(s => { s.Sprite = art.Sprite($"{Drawing}/face"); s.Order = piece.Order + 1; });
            ragdoll.bodies.Add(body);
            if (piece.Parent < 0) continue;
            ragdoll.joints.Add(o.Add<HingeJoint>(h =>
            {
                h.ConnectedBody = objects[piece.Parent].Require<Body>();
                h.Anchor = own;
                h.UseLimits = true;
                h.LowerAngle = -piece.Limit;
                h.UpperAngle = piece.Limit;
            }));
        }
        ragdoll.KeepLimbsApart();
        return ragdoll;
    }

    /// <summary>Lets the stickman go: off what carried it, every part dynamic, thrown with <paramref name="velocity"/>.</summary>
    public void Fall(Vector2 velocity)
    {
        if (HasFallen) return;
        HasFallen = true;
        Transform.SetParent(null, keepWorldPose: true);
        group.Order = OverboardOrder;
        foreach (var body in bodies)
        {
            var carried = body.Velocity;
            body.Type = BodyType.Dynamic;
            body.Velocity = carried + velocity;
        }
        bodies[0].AngularVelocity = Rand.Range(-200f, 200f);
    }

    // The joints hold the limbs together; their shapes overlapping at the joints must not push them apart.
    void KeepLimbsApart()
    {
        var colliders = GetAllInChildren<Collider>(includeInactive: true);
        for (var i = 0; i < colliders.Count; i++)
            for (var j = i + 1; j < colliders.Count; j++) colliders[i].IgnoreCollision(colliders[j]);
    }

    static Vector2 MountOf(Engine.Drawing drawing, string part, string mount) => drawing.Part(part).Mount(mount).Position;

    static Vector2 Rotate(Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
