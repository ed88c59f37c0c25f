using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Makes two groups of colliders pass through each other: the colliders of <see cref="_toIgnore"/>
/// and of every object of <see cref="_toIgnoreRoots"/> on one side, those of every object of
/// <see cref="_allOtherToIgnoreRoots"/> on the other, each object with its children. Only objects
/// active in the hierarchy count. It runs before the first frame and whenever it is enabled, as set.
/// </summary>
public sealed class IgnoreCollisionOnStart : Component
{
    public SceneObject? _toIgnore;
    public SceneObject?[] _toIgnoreRoots = [];
    public SceneObject?[] _allOtherToIgnoreRoots = [];
    public bool _onStart = true;
    public bool _onEnable = true;

    protected override void OnBegin()
    {
        if (_onStart) Init();
    }

    protected override void OnEnable()
    {
        if (_onEnable) Init();
    }

    public void Init()
    {
        var first = new List<Collider>();
        Gather(_toIgnore, first);
        foreach (var root in _toIgnoreRoots) Gather(root, first);
        var second = new List<Collider>();
        foreach (var root in _allOtherToIgnoreRoots) Gather(root, second);
        foreach (var a in first)
            foreach (var b in second)
                a.IgnoreCollision(b);
    }

    static void Gather(SceneObject? root, List<Collider> into)
    {
        if (root.IsAlive()) root.GetAllInChildren(includeInactive: false, into);
    }
}
