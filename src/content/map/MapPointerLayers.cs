using Brinehold.Engine;

namespace Brinehold.Content.Map;

/// <summary>Keeps the pointer from hitting the colliders of some layers while the map lives, so the water under the barrels does not take their taps.</summary>
public sealed class MapPointerLayers : Component
{
    public uint Ignored { get; set; }

    uint before = uint.MaxValue;

    protected override void OnEnable()
    {
        before = Runtime.Require.Ui.WorldLayerMask;
        Runtime.Require.Ui.WorldLayerMask = before & ~Ignored;
    }

    protected override void OnDisable()
    {
        if (Runtime.Current is { } runtime) runtime.Ui.WorldLayerMask = before;
    }
}
