using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content.Ui;

/// <summary>Keeps a marker riding on the end of a filling bar: the ship on the day's progress.</summary>
public sealed class FillMarker : Component
{
    public UiImage? Fill { get; set; }

    /// <summary>A child of the fill, anchored at its left middle.</summary>
    public UiRect? Marker { get; set; }

    /// <summary>The least distance from the fill's left the marker rides at: at the start it stands whole on the track, not half under what covers the track's end.</summary>
    public float Lead { get; set; }

    protected override void OnLateTick()
    {
        if (Fill is not { } fill || Marker is not { } marker) return;
        var x = MathF.Max(Lead, fill.Rect.Width * fill.FillAmount);
        if (marker.Offset.X != x) marker.Offset = new Vector2(x, marker.Offset.Y);
    }
}
