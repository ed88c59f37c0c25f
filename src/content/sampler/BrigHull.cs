using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content;

/// <summary>
/// The brig's hull body and what rides on it. A part knocked loose leaves the ship with what it
/// carries, flies on with the stone's push, and sinks; a section lost takes its share of the
/// hull's buoyancy with it, and a brig that has lost three of its four sections goes down.
/// </summary>
sealed class BrigHull : Component
{
    // How much of the stone's momentum a loose part takes, and how much the hull feels.
    const float PartShare = 0.8f;
    const float HullShare = 0.08f;
    // Gravity scale that pulls a wreck under; lift does not grow with it.
    const float SinkingGravity = 4f;
    // Sections lost before the brig goes down, of its four.
    const int SectionsToSink = 3;

    readonly List<ShipPart> parts = [];
    readonly List<SceneObject> decorations = [];
    readonly Dictionary<string, SceneObject> keels = new(StringComparer.Ordinal);
    readonly List<SceneObject> loose = [];
    int sectionsLost;

    public SamplerEffects? Effects { get; set; }

    /// <summary>The crew standing on deck, thrown off at the first hit.</summary>
    public Ragdoll? Crew { get; set; }

    public Body Body => Require<Body>();

    public IReadOnlyList<ShipPart> Parts => parts;

    public bool IsSinking { get; private set; }

    /// <summary>Seconds of game time since the brig started to sink.</summary>
    public float SinkingSince { get; private set; }

    internal void AddPart(ShipPart part) => parts.Add(part);

    internal void AddDecoration(SceneObject o) => decorations.Add(o);

    internal void AddKeel(string section, SceneObject keel) => keels[section] = keel;

    internal void KnockLoose(ShipPart part, Contact contact)
    {
        var hullBody = Body;
        var stone = contact.OtherBody;
        var incoming = -contact.RelativeVelocity;
        var point = contact.PointCount > 0 ? contact.GetPoint(0) : part.Transform.Position2;
        var momentum = incoming * (stone?.Mass ?? 10f);

        // What rides on the part goes with it, on the layer of debris that the ship no longer meets.
        // The rigging hangs between the masts, so it goes when either does.
        if (ToDebris(part.Transform))
            foreach (var d in decorations)
                if (d.Transform.Parent == Transform) d.SetOn(false);
        if (keels.TryGetValue(part.Name, out var keel))
        {
            keel.SetOn(false);
            if (++sectionsLost >= SectionsToSink) Sink();
        }

        // Off the ship it sorts as one piece, between the water behind the hulls and the water over them.
        loose.Add(part.Object);
        part.Object.Add<DrawGroup>();
        var body = part.Body;
        var carriedVelocity = hullBody.VelocityAt(body.CenterOfMassInWorld);
        part.Transform.SetParent(null, keepWorldPose: true);
        body.Type = BodyType.Dynamic;
        body.Velocity = carriedVelocity + momentum * PartShare / MathF.Max(body.Mass, 1f);
        body.AngularVelocity = Rand.Range(-240f, 240f);
        hullBody.AddImpulse(momentum * HullShare, point);

        Effects?.Chips(point);
        Crew?.Fall(new Vector2(MathF.Sign(incoming.X) * 5f, 7f));
        Crew = null;
    }

    /// <summary>Removes the brig and every piece knocked off it.</summary>
    public void Clear()
    {
        foreach (var o in loose) if (o.IsAlive()) o.Destroy();
        loose.Clear();
        Object.Destroy();
    }

    /// <summary>Moves a part and all it carries to the debris layer; true when a mast was among them.</summary>
    static bool ToDebris(Transform t)
    {
        t.Object.Layer = Layers.LooseDebris;
        var mast = t.Object.Name.StartsWith("mast", StringComparison.Ordinal);
        foreach (var child in t.Children) mast |= ToDebris(child);
        return mast;
    }

    void Sink()
    {
        if (IsSinking) return;
        IsSinking = true;
        SinkingSince = Runtime.Require.Clock.Time;
        Body.GravityScale = SinkingGravity;
        Crew?.Fall(new Vector2(3f, 6f));
        Crew = null;
    }
}
