using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Water;

/// <summary>
/// The cream foam crest along the water's surface: a row of small scallops, each a band sagging between
/// two points that rise above the surface, thickest in its middle, laid over the moving surface after
/// each of the water's steps so it rides the waves and splashes. Under each point the water's own surface colour fills from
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
    // Each step's world x and where the water's surface is read there, worked out again only when
    // the surface's ends or its number of points change; the scallop's lift and thickness at each
    // of the steps of one scallop, which are the same along the crest.
    float[] stepX = [];
    (int Index, float Along)[] stepCells = [];
    readonly float[] lifts = new float[StepsPerScallop];
    readonly float[] thicknesses = new float[StepsPerScallop];
    float plannedFirst = float.NaN, plannedWidth, plannedWaterWidth;
    int plannedPoints;
    // The water's spring step and this object's position the crest was last laid for: it stands
    // still between two of the water's steps, as in a frame that takes none.
    int laidSteps = -1;
    Vector2 laidOrigin;

    public VornelWater2D? Water { get; set; }

    protected override void OnWake()
    {
        mesh = Object.Add<MeshVisual>(m =>
        {
            m.SortingLayer = SeaWater.WaterLayer;
            m.Order = SeaWater.BodyOrder + 3;
        });
        for (var k = 0; k < StepsPerScallop; k++)
        {
            var u = (float)k / StepsPerScallop;
            var middle = 4f * u * (1f - u);
            lifts[k] = Rise * (1f - middle);
            thicknesses[k] = PointWidth + (MiddleWidth - PointWidth) * middle;
        }
    }

    protected override void OnLateTick()
    {
        if (Water is not { PointAmount: > 1 } water || mesh is null) return;
        var first = water.SurfacePoint(0).X;
        var width = water.SurfacePoint(water.PointAmount - 1).X - first;
        var steps = Math.Max(1, (int)MathF.Round(width / Scallop)) * StepsPerScallop;
        // The mesh lies in this object's space, which only the water's shift moves.
        var origin = Transform.Position2;
        var replan = first != plannedFirst || width != plannedWidth || water.width != plannedWaterWidth
            || water.PointAmount != plannedPoints || stepX.Length != steps + 1;
        if (mesh.VertexCount != 4 * (steps + 1) || fillColor != water.topColor) Build(steps, water.topColor);
        else if (!replan && water.SurfaceSteps == laidSteps && origin == laidOrigin) return;
        if (replan) Plan(water, first, width, steps);
        laidSteps = water.SurfaceSteps;
        laidOrigin = origin;
        var positions = mesh.Positions;
        for (var s = 0; s <= steps; s++)
        {
            var (index, along) = stepCells[s];
            var surface = water.SurfaceAt(index, along);
            var k = s % StepsPerScallop;
            var top = surface + MiddleWidth - Dip + lifts[k];
            var bottom = top - thicknesses[k];
            var x = stepX[s] - origin.X;
            positions[4 * s] = new Vector2(x, top - origin.Y);
            positions[4 * s + 1] = new Vector2(x, bottom - origin.Y);
            positions[4 * s + 2] = new Vector2(x, MathF.Max(bottom, surface) - origin.Y);
            positions[4 * s + 3] = new Vector2(x, surface - origin.Y);
        }
    }

    void Plan(VornelWater2D water, float first, float width, int steps)
    {
        plannedFirst = first;
        plannedWidth = width;
        plannedWaterWidth = water.width;
        plannedPoints = water.PointAmount;
        if (stepX.Length != steps + 1)
        {
            stepX = new float[steps + 1];
            stepCells = new (int, float)[steps + 1];
        }
        for (var s = 0; s <= steps; s++)
        {
            stepX[s] = first + width * s / steps;
            stepCells[s] = water.SurfaceCell(stepX[s]);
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
