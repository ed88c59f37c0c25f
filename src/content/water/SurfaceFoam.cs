using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Water;

/// <summary>
/// The cream foam crest along the water's surface: a row of small scallops, each a band sagging between
/// two points that rise above the surface, thickest in its middle, laid over the moving surface every
/// frame so it rides the waves and splashes. Under each point the water's own surface colour fills from
/// the band down to the moving surface, so the water seems to rise into the crest. The scallops are even,
/// so they read the same mirrored; the whole crest is one mesh, laid out in world units less the object's
/// position, so its object must be neither scaled nor turned.
/// </summary>
sealed class SurfaceFoam : Component
{
    /// <summary>From one point of the crest to the next, in units.</summary>
    const float Scallop = 3f;
    const int StepsPerScallop = 8;
    /// <summary>How far a point rises above the scallops' lowest edge.</summary>
    const float Rise = 0.3f;
    const float MiddleWidth = 0.26f;
    const float PointWidth = 0.1f;
    // The band's lowest edge dips this far into the body, so the body's top edge never shows above it.
    const float Dip = 0.08f;

    MeshVisual? mesh;
    Color fillColor;

    public VornelWater2D? Water { get; set; }

    protected override void OnWake()
    {
        mesh = Object.Add<MeshVisual>(m =>
        {
            m.SortingLayer = SeaWater.WaterLayer;
            m.Order = SeaWater.BodyOrder + 3;
        });
    }

    protected override void OnLateTick()
    {
        if (Water is not { PointAmount: > 1 } water || mesh is null) return;
        var first = water.SurfacePoint(0).X;
        var width = water.SurfacePoint(water.PointAmount - 1).X - first;
        var steps = Math.Max(1, (int)MathF.Round(width / Scallop)) * StepsPerScallop;
        if (mesh.VertexCount != 4 * (steps + 1) || fillColor != water.topColor) Build(steps, water.topColor);
        // The mesh lies in this object's space, which only the water's shift moves.
        var origin = Transform.Position2;
        var positions = mesh.Positions;
        for (var s = 0; s <= steps; s++)
        {
            var x = first + width * s / steps;
            var surface = water.SurfaceAt(x);
            var u = (float)(s % StepsPerScallop) / StepsPerScallop;
            var middle = 4f * u * (1f - u);
            var top = surface + MiddleWidth - Dip + Rise * (1f - middle);
            var bottom = top - (PointWidth + (MiddleWidth - PointWidth) * middle);
            var at = new Vector2(x, 0f) - origin;
            positions[4 * s] = at with { Y = top - origin.Y };
            positions[4 * s + 1] = at with { Y = bottom - origin.Y };
            positions[4 * s + 2] = at with { Y = MathF.Max(bottom, surface) - origin.Y };
            positions[4 * s + 3] = at with { Y = surface - origin.Y };
        }
    }

    // Four vertices a step: the band's top and bottom in cream, and the fill's top and foot in the water's colour.
    void Build(int steps, Color water)
    {
        var m = mesh!;
        m.Clear();
        fillColor = water;
        for (var s = 0; s <= steps; s++)
        {
            m.AddVertex(Vector2.Zero, Palette.Cream);
            m.AddVertex(Vector2.Zero, Palette.Cream);
            m.AddVertex(Vector2.Zero, water);
            m.AddVertex(Vector2.Zero, water);
        }
        for (var s = 0; s < steps; s++)
        {
            var (a, b) = (4 * s, 4 * s + 4);
            m.AddQuad(a + 2, b + 2, b + 3, a + 3);
            m.AddQuad(a, b, b + 1, a + 1);
        }
    }
}
