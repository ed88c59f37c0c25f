using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Catapults;

/// <summary>
/// The six catapult shields, one template each from the arsenal's drawings: a blue bubble that swallows
/// shots and a gold faceted one that throws them back, the same two as plates on the spoon, and two rings
/// of spinning arcs. Each is a clear trigger of its drawn outline riding on a kinematic body of its own,
/// sized by shields.json, where its active and recharge times are tuned too.
/// </summary>
public static class Shields
{
    public static readonly TextAsset Asset = TextAsset.File("shields.json");

    public sealed class Tuning
    {
        public sealed class Shield
        {
            public string kind = "";
            /// <summary>The arsenal's part that draws it.</summary>
            public string art = "";
            /// <summary>World units from the centre to the rim when raised.</summary>
            public float radius = 1f;
            public float activeSeconds;
            public float rechargeSeconds;
        }

        public sealed class Resin
        {
            public float activeSeconds;
            public float rechargeSeconds;
            /// <summary>Seconds from the pouring to the hit.</summary>
            public float hitDelay = 1.5f;
            /// <summary>Seconds the resin lives; longer than the hit's delay.</summary>
            public float lifetime = 3f;
        }

        public Shield[] shields = [];
        public Resin resin = new();

        public Shield For(ShieldTypes kind) =>
            Array.Find(shields, s => s.kind == kind.ToString()) ?? throw new InvalidDataException($"{Asset.Name} has no shield {kind}.");
    }

    // Above the catapult and its crew.
    const int ShieldOrder = 20;
    const float PlateTurn = 90f;

    static readonly ShippedFile<Tuning> shipped = new(Asset, static a => Json.Read<Tuning>(a.Text));

    public static Tuning Shipped => shipped.Value;

    public static readonly Template<PvEShield> EnergySphere = Shield(ShieldTypes.EnergySphere);
    public static readonly Template<PvEShield> EnergyShield = Shield(ShieldTypes.EnergyShield);
    public static readonly Template<PvEShield> EnergyArcs = Shield(ShieldTypes.EnergyArcs);
    public static readonly Template<PvEShield> ReflectSphere = Shield(ShieldTypes.ReflectSphere);
    public static readonly Template<PvEShield> ReflectShield = Shield(ShieldTypes.ReflectShield);
    public static readonly Template<PvEShield> ReflectArcs = Shield(ShieldTypes.ReflectArcs);

    /// <summary>By <see cref="ShieldTypes"/> value: the registry's table.</summary>
    public static IReadOnlyList<Template<PvEShield>> ByKind => [EnergySphere, EnergyShield, EnergyArcs, ReflectSphere, ReflectShield, ReflectArcs];

    /// <summary>The item bar's icon of a shield.</summary>
    public static Sprite Icon(ShieldTypes kind) => Runtime.Require.Art.Sprite("items/" + Shipped.For(kind).art);

    static Template<PvEShield> Shield(ShieldTypes kind) => new($"shield {kind}", root =>
    {
        var art = Runtime.Require.Art;
        var tuning = Shipped.For(kind);
        var part = art.Part("arsenal/" + tuning.art);
        root.Tag = Utilities.TAGS.PVE_SHIELD;
        root.Layer = Layers.Default;
        root.Add<Body>(b => b.Type = BodyType.Kinematic);
        // The drawing is seen at the raised shield's scale: the look undoes it and sizes the outline.
        var look = new SceneObject("look", root.Transform) { Tag = Utilities.TAGS.PVE_SHIELD, Layer = Layers.Default };
        look.Transform.LocalScale = new Vector3(tuning.radius / (Reach(part) * PvEShield.FullSize(kind).X));
        // A plate rides on the spoon's seat, whose x runs down the arm: turned a quarter, it faces the sea while the spoon stands at rest.
        if (kind is ShieldTypes.EnergyShield or ShieldTypes.ReflectShield) look.Transform.LocalAngle = PlateTurn;
        look.Add<SpriteVisual>(s => { s.Sprite = art.Sprite("arsenal/" + tuning.art); s.Order = ShieldOrder; });
        // A plate's drawn outline is a crescent a few pixels thin, which a flying arrow crosses between
        // two physics steps: the plate catches on the whole face it curves round, its outline's hull.
        if (kind is ShieldTypes.EnergyShield or ShieldTypes.ReflectShield) look.Add<PolygonCollider>(c => c.SetPoints(Hull(part.Outlines)));
        else Outlines.AddColliders(look, part.Outlines);
        // The crew, the catapult and the tower stand in the shield's reach all battle long, and none of
        // them is caught: the look is never tested against their layers. Shots, enemy arrows and debris
        // are on layers of their own.
        foreach (var collider in look.GetAll<Collider>())
        {
            collider.IsTrigger = true;
            collider.TriggerLayers = ~LayerMasks.Of(Layers.Crew, Layers.Catapult, Layers.Tower);
        }
        return root.Add<PvEShield>(s =>
        {
            s._shieldType = kind;
            s._defaultEffectPrefab = Effects.PooledEffects.Sparks.Specimen;
        });
    });

    // The convex hull of the outlines' corners (Andrew's monotone chain), counter-clockwise.
    static Vector2[] Hull(IReadOnlyList<ColliderOutline> outlines)
    {
        var points = outlines.SelectMany(static o => o.Points).Distinct().OrderBy(static p => p.X).ThenBy(static p => p.Y).ToArray();
        if (points.Length < 3) return points;
        var hull = new Vector2[points.Length * 2];
        var k = 0;
        static float Turn(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
        for (var i = 0; i < points.Length; i++)
        {
            while (k >= 2 && Turn(hull[k - 2], hull[k - 1], points[i]) <= 0f) k--;
            hull[k++] = points[i];
        }
        for (int i = points.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Turn(hull[k - 2], hull[k - 1], points[i]) <= 0f) k--;
            hull[k++] = points[i];
        }
        return hull[..(k - 1)];
    }

    // The farthest the outline reaches from the centre, in world units.
    static float Reach(DrawingPart part)
    {
        var reach = 0f;
        foreach (var outline in part.Outlines)
        {
            if (outline.Shape == OutlineShape.Circle) reach = MathF.Max(reach, outline.Center.Length() + outline.Radius);
            foreach (var p in outline.Points) reach = MathF.Max(reach, p.Length());
        }
        return reach > 0f ? reach : 1f;
    }
}
