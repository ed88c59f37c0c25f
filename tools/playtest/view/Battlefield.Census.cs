using Brinehold.Engine;
using Logic;

namespace Brinehold.Playtest;

// What the player reads off the scene between two frames: a walk of the tree sorts the components into
// the few kinds the questions ask about, instead of each question sifting the whole scene again. The
// walk passes switched-off objects too, so what it met under a root holds until that root's tree changes
// shape (an object comes, goes or moves there, a component is added or removed), which for most roots
// most frames it does not: only the roots whose trees changed are walked again. Each frame a kind that
// is asked for keeps, in the walk's order, the components whose objects are on, which is what a walk of
// the objects that are on finds. Nothing moves between two frames, so what a frame kept stays until the next.
sealed partial class Battlefield
{
    const int HealthKind = 1, ShipKind = 2, ProjectileKind = 4, ArrowKind = 8, StickmanKind = 16;

    readonly Kind<IHealth> healths = new();
    readonly Kind<ShipMain> ships = new();
    readonly Kind<Projectile> projectiles = new();
    readonly Kind<ArrowLogic> arrows = new();
    readonly Kind<CharacterLogic> stickmen = new();
    readonly Dictionary<Type, int> kindsOf = [];
    // What the walk met under each root, in the roots' order, and by root for the next look.
    readonly List<Walked> walked = [];
    readonly Dictionary<SceneObject, Walked> byRoot = new(ReferenceEqualityComparer.Instance);
    Scene? censusScene;
    long lookedAt = -1;
    int walks;
    long targetsFrame = -1;
    int targetsWalk = -1;
    IReadOnlyList<Target>? targets;

    /// <summary>What one walk met under a root: its components of the kinds asked about, in order, and the root's shape then.</summary>
    sealed class Walked(SceneObject root)
    {
        public readonly SceneObject Root = root;
        public uint Shape;
        public readonly List<(Component Component, int Kinds)> Met = [];
    }

    /// <summary>
    /// Takes the census again if a root's tree has changed shape, the roots have, or another scene is
    /// active: every component of the kinds asked about, depth first in sibling order, each object's own
    /// before its children's, as a find over the scene gives them; unchanged roots keep what they had.
    /// </summary>
    void Census()
    {
        var scene = runtime.Scenes.Active;
        if (censusScene == scene && lookedAt == runtime.Clock.Frame) return;
        lookedAt = runtime.Clock.Frame;
        var roots = scene.Roots;
        if (censusScene == scene && Unchanged(roots)) return;
        if (censusScene != scene) byRoot.Clear();
        walked.Clear();
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (!byRoot.TryGetValue(root, out var w))
            {
                w = new Walked(root);
                byRoot[root] = w;
                Gather(root, w.Met);
            }
            else if (w.Shape != root.ShapeVersion)
            {
                w.Met.Clear();
                Gather(root, w.Met);
            }
            w.Shape = root.ShapeVersion;
            walked.Add(w);
        }
        // Roots that have gone are let go, with what they met.
        if (byRoot.Count > walked.Count)
        {
            byRoot.Clear();
            foreach (var w in walked) byRoot[w.Root] = w;
        }
        healths.Clear();
        ships.Clear();
        projectiles.Clear();
        arrows.Clear();
        stickmen.Clear();
        foreach (var w in walked)
        {
            foreach (var (c, kinds) in w.Met)
            {
                if ((kinds & HealthKind) != 0) healths.Add(c);
                if ((kinds & ShipKind) != 0) ships.Add(c);
                if ((kinds & ProjectileKind) != 0) projectiles.Add(c);
                if ((kinds & ArrowKind) != 0) arrows.Add(c);
                if ((kinds & StickmanKind) != 0) stickmen.Add(c);
            }
        }
        censusScene = scene;
        walks++;
    }

    bool Unchanged(IReadOnlyList<SceneObject> roots)
    {
        if (roots.Count != walked.Count) return false;
        for (var i = 0; i < roots.Count; i++)
            if (walked[i].Root != roots[i] || walked[i].Shape != roots[i].ShapeVersion) return false;
        return true;
    }

    void Gather(SceneObject o, List<(Component, int)> met)
    {
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            var type = c.GetType();
            if (!kindsOf.TryGetValue(type, out var kinds)) kindsOf[type] = kinds = KindsOf(c);
            if (kinds != 0) met.Add((c, kinds));
        }
        var t = o.Transform;
        for (var i = 0; i < t.ChildCount; i++) Gather(t.GetChild(i).Object, met);
    }

    static int KindsOf(Component c)
    {
        var kinds = c is IHealth ? HealthKind : 0;
        return kinds | c switch
        {
            ShipMain => ShipKind,
            Projectile => ProjectileKind,
            ArrowLogic => ArrowKind,
            CharacterLogic => StickmanKind,
            _ => 0,
        };
    }

    /// <summary>The live components of a kind this frame: of the walk's, those not destroyed on objects that are on.</summary>
    List<T> Live<T>(Kind<T> kind) where T : class
    {
        Census();
        return kind.Live(runtime.Clock.Frame, walks);
    }

    /// <summary>Everything with health in the active scene now, in the scene's order.</summary>
    internal List<IHealth> Healths => Live(healths);

    /// <summary>The ships of the active scene now, in the scene's order.</summary>
    internal List<ShipMain> Ships => Live(ships);

    internal List<Projectile> Projectiles => Live(projectiles);

    internal List<ArrowLogic> Arrows => Live(arrows);

    internal List<CharacterLogic> Stickmen => Live(stickmen);

    /// <summary>
    /// One kind of component: every one the census met, in its order, and of them the live ones of the
    /// frame they were last sifted in. An object is on only while its parent is, so an object that is on
    /// has every ancestor on, as the walk of the objects that are on requires.
    /// </summary>
    sealed class Kind<T> where T : class
    {
        readonly List<Component> met = [];
        readonly List<T> live = [];
        long frame = -1;
        int walk = -1;

        public void Clear() => met.Clear();

        public void Add(Component c) => met.Add(c);

        public List<T> Live(long frame, int walk)
        {
            if (this.frame == frame && this.walk == walk) return live;
            live.Clear();
            for (var i = 0; i < met.Count; i++)
            {
                var c = met[i];
                if (!c.IsDestroyed && c.Object.IsOnInTree) live.Add((T)(object)c);
            }
            this.frame = frame;
            this.walk = walk;
            return live;
        }
    }
}
