using Brinehold.Engine;

namespace Logic;

/// <summary>The battle's item bar: one per battle scene, reached through <see cref="instance"/>.</summary>
public sealed class IngameShop : Component
{
    public static IngameShop? instance;

    /// <summary>Entry 0: the fragments of a broken simple stone; entry 1: those of a broken hardened stone.</summary>
    public Template<DestroyedProjectilePart>?[] destroyedFragments = [];

    /// <summary>An inactive, initialised fragment set for a broken stone of that kind; none for other kinds. The caller places and activates it.</summary>
    public DestroyedProjectilePart? GetFragmentFromPool(ProjectileType type)
    {
        var index = type switch
        {
            ProjectileType.SimpleStone => 0,
            ProjectileType.HardenedStone => 1,
            _ => -1,
        };
        if (index < 0 || index >= destroyedFragments.Length || destroyedFragments[index] is not { } template) return null;
        var part = ObjectPools.GetOrCreate(template);
        part.Object.SetOn(false);
        part.InitPart();
        part._prefab = template;
        return part;
    }

    protected override void OnWake() => instance = this;

    protected override void OnRemove()
    {
        if (instance == this) instance = null;
    }
}
