using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>A hold-to-move button at the map's screen edge; its extremum point tells the scroller when the map's end is reached.</summary>
public sealed class MapMoveButtons : Component
{
    public Transform? _extremumPosition;

    public Vector3 ExtremumPosition => (_extremumPosition ?? Transform).Position;

    /// <summary>A button switched off while held lets the battle input hear that finger again.</summary>
    protected override void OnDisable()
    {
        if (InitController.instance.IsAlive()) InitController.instance.guiPressed = false;
    }
}
