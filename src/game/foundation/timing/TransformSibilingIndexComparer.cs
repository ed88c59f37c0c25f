using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Orders transforms as the interface draws them: a parent before its children, and siblings (or the
/// branches holding two transforms) by sibling index, so what is drawn later sorts later.
/// </summary>
public sealed class TransformSibilingIndexComparer : IComparer<Transform>
{
    public static readonly TransformSibilingIndexComparer Instance = new();

    public int Compare(Transform? x, Transform? y)
    {
        if (ReferenceEquals(x, y)) return 0;
        if (x is null) return -1;
        if (y is null) return 1;
        if (y.IsChildOf(x)) return -1;
        if (x.IsChildOf(y)) return 1;
        // The first ancestor of x that also holds y; the branches just below it decide.
        var xBranch = x;
        for (var ancestor = x.Parent; ancestor is not null; xBranch = ancestor, ancestor = ancestor.Parent)
        {
            if (!y.IsChildOf(ancestor)) continue;
            return xBranch.SiblingIndex - BranchBelow(y, ancestor).SiblingIndex;
        }
        return x.Root.SiblingIndex - y.Root.SiblingIndex;
    }

    /// <summary>The element of <paramref name="t"/>'s chain of parents that is a child of <paramref name="ancestor"/>.</summary>
    static Transform BranchBelow(Transform t, Transform ancestor)
    {
        while (t.Parent != ancestor) t = t.Parent!;
        return t;
    }
}
