using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Map;

/// <summary>
/// Stands the pointer's arrow above the boss sign of the day it points at, so the sign's skull and its
/// word are not hidden under the arrow; over any other day it leaves the arrow where it was put.
/// </summary>
public sealed class ClearOfBossSign : Component
{
    /// <summary>World units between the top of the sign and the arrow's tip.</summary>
    public float Gap { get; set; } = 0.3f;

    // Before the bobbing takes its home.
    protected override void OnBegin()
    {
        if (Object.GetInParent<MapLevel>() is not { _bossIndicator: { IsOnInTree: true } sign }) return;
        var top = float.MinValue;
        foreach (var picture in sign.GetAllInChildren<Visual>()) top = MathF.Max(top, picture.WorldBounds.Max.Y);
        var tip = Transform.Position.Y;
        if (top > float.MinValue && tip < top + Gap) Transform.Position = Transform.Position with { Y = top + Gap };
    }
}
