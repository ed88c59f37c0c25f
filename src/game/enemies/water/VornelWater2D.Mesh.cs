using System.Numerics;
using Brinehold.Engine;

namespace Logic;

public sealed partial class VornelWater2D
{
    bool colorsSet, trianglesSet;

    /// <summary>
    /// Lays the strip over the points: vertices in reverse point order, so vertex 2m is the floor and
    /// 2m + 1 the surface of point <see cref="PointAmount"/> - 1 - m. Colours and triangles are made once.
    /// </summary>
    void BuildMesh()
    {
        if (waterMesh is not { } mesh || pointAmount == 0) return;
        var count = points.Length;
        if (!trianglesSet)
        {
            mesh.Clear();
            for (var i = 0; i < count; i++) mesh.AddVertex(Vector2.Zero, Color.White);
            for (var i = 0; i < count - 2; i++)
            {
                if (i % 2 == 0) mesh.AddTriangle(i + 2, i + 1, i);
                else mesh.AddTriangle(i + 2, i, i + 1);
            }
            trianglesSet = true;
        }
        // The points are in world space and the mesh in the water's own: one inverse serves them all.
        // A sea that is shifted but neither turned nor scaled, as the battle's is, shifts its points back.
        var positions = mesh.Positions;
        var worldMatrix = Transform.WorldMatrix;
        if ((worldMatrix with { M41 = 0f, M42 = 0f, M43 = 0f }).IsIdentity)
        {
            for (var i = 0; i < count; i++)
            {
                var p = points[count - 1 - i];
                positions[i] = new Vector2(p.X - worldMatrix.M41, p.Y - worldMatrix.M42);
            }
        }
        else ToLocal(positions, count, worldMatrix);
        if (!colorsSet)
        {
            GenerateMeshColors();
            colorsSet = true;
        }
        if (!CreateUV || UVDistort == 0f) return;
        var uvs = mesh.Uvs;
        for (var m = 0; m < count / 2; m++)
        {
            var f = 1f - UVDistort * velY[pointAmount - 1 - m];
            uvs[2 * m] = new(positions[2 * m].X / width * UVScale * f, 0f);
            uvs[2 * m + 1] = new(positions[2 * m + 1].X / width * UVScale * f, UVScale * f);
        }
    }

    void ToLocal(Span<Vector2> positions, int count, in Matrix4x4 worldMatrix)
    {
        var at = worldMatrix.Translation;
        var invertible = Matrix4x4.Invert(worldMatrix, out var toLocal);
        for (var i = 0; i < count; i++)
        {
            var world = new Vector3(points[count - 1 - i], at.Z);
            var local = invertible ? Vector3.Transform(world, toLocal) : world - at;
            positions[i] = new Vector2(local.X, local.Y);
        }
    }

    /// <summary>Colours the floor vertices <see cref="bottomColor"/> and the surface ones <see cref="topColor"/>.</summary>
    public void GenerateMeshColors()
    {
        if (waterMesh is not { } mesh) return;
        var colors = mesh.Colors;
        for (var m = 0; m < colors.Length / 2; m++)
        {
            colors[2 * m] = bottomColor;
            colors[2 * m + 1] = topColor;
        }
    }

    /// <summary>Scrolls the texture by <see cref="materialOffsetSpeed"/>; the first scroll runs backwards under right-hand play.</summary>
    void OffsetMaterial(bool isInit)
    {
        if (materialOffsetSpeed == 0f || waterMesh is not { } mesh) return;
        var d = isInit && NewDataController.IsRightHanded ? -1f : 1f;
        mesh.UvOffset = mesh.UvOffset with { X = (mesh.UvOffset.X + d * materialOffsetSpeed) % 1f };
    }

    /// <summary>The level map's texture scroll, driven by the map's scrolling.</summary>
    public void OffsetMaterialOnCameraWater(float speed)
    {
        if (waterMesh is not { } mesh) return;
        mesh.UvOffset = mesh.UvOffset with { X = (mesh.UvOffset.X + speed) % 1f };
    }
}
