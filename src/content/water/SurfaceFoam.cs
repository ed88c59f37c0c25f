using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Water;

/// <summary>The cream foam line along the water's surface, laid over its points every frame.</summary>
sealed class SurfaceFoam : Component
{
    const float Width = 0.22f;
    // Just above the surface points, so the line's lower half covers the body's top edge.
    const float Lift = 0.04f;

    LineVisual? line;
    Vector2[] path = [];

    public VornelWater2D? Water { get; set; }

    protected override void OnWake()
    {
        line = Object.Add<LineVisual>(l =>
        {
            l.WorldSpace = true;
            l.Width = Width;
            l.StartColor = Palette.Cream;
            l.EndColor = Palette.Cream;
            l.SortingLayer = SeaWater.WaterLayer;
            l.Order = SeaWater.BodyOrder + 3;
        });
    }

    protected override void OnLateTick()
    {
        if (Water is not { PointAmount: > 1 } water || line is null) return;
        if (path.Length != water.PointAmount) path = new Vector2[water.PointAmount];
        for (var i = 0; i < path.Length; i++) path[i] = water.SurfacePoint(i) + new Vector2(0f, Lift);
        line.SetPoints(path);
    }
}
