/*
 * Builds the water once, from its own settings and the camera's view. The depth is settled first,
 * because columns, body collider, bubbles and side colliders are all measured from it. Points and
 * columns come next, then the numbering that the physics step relies on, and last one wave and
 * spring step, so the strip is drawn before the first physics step.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Logic;

public sealed partial class VornelWater2D
{
    const string ColumnName = "VornelWater2DCollider";
    // The water reaches this far below the lower edge of a camera centred at height 0.
    const float DepthBelowView = 4f;
    // Columns leave a tenth of their gap free, so a body on a seam is in one column at a time less often.
    const float ColumnFill = 0.9f;

    /// <summary>Builds the points, the columns, the colliders and the mesh; runs once, when the object is made.</summary>
    void Create()
    {
        extentions = Get<VornelWaterExtentions>();
        waterMesh = Get<MeshVisual>();
        viewCamera = Runtime.Require.Scenes.Active.Find<ReferencesHolder>()?.mainCamera;
        var camera = ViewCamera;
        var origin = Transform.Position;
        // With a half height of 5 and the surface at -1 the depth is 8, which puts the floor at
        // -9.
        height = (camera?.HalfHeight ?? 0f) + origin.Y + DepthBelowView;
        // Starting from the present position keeps the first spring step from taking the object's
        // placement for a movement.
        prevX = origin.X;
        prevY = origin.Y;

        // Width is rounded before multiplying: 10.5 at 5 a unit gives 50 columns, each 0.21 wide.
        colliderAmount = resolution * (int)MathF.Round(width, MidpointRounding.ToEven);
        if (colliderAmount < 1)
        {
            // Returning here leaves pointAmount at 0, on which the spring step and the mesh do
            // nothing.
            Log.Error($"{Name}: the water needs at least one column ({resolution} a unit over {width} units).");
            return;
        }
        pointAmount = colliderAmount + 1;
        posX = new float[pointAmount];
        posY = new float[pointAmount];
        velY = new float[pointAmount];
        accY = new float[pointAmount];
        points = new Vector2[pointAmount * 2];
        waveColliders = new SceneObject[colliderAmount];

        var columnWidth = width / colliderAmount;
        // Columns span from the offset surface down to the floor: offset -0.1 and depth 8 give a
        // height of 7.9, centred 4.05 below the surface.
        var columnY = origin.Y + colliderHeightOffset - (colliderHeightOffset + height) / 2f;
        var columnSize = new Vector2(columnWidth * ColumnFill, height + colliderHeightOffset);
        for (var i = 0; i < pointAmount; i++)
        {
            posY[i] = origin.Y;
            posX[i] = origin.X + width * i / colliderAmount;
            if (i < colliderAmount) waveColliders[i] = CreateColumn(i, new Vector2(origin.X + (i + 0.5f) * columnWidth, columnY), columnSize);
        }

        if (Get<BoxCollider>() is { } body)
        {
            body.Offset = new Vector2(width / 2f, colliderHeightOffset - (colliderHeightOffset + height) / 2f);
            body.Size = new Vector2(width, height + colliderHeightOffset);
        }
        if (bubbleParticles is { } bubbles)
        {
            bubbles.Shape = EmitShape.Box;
            bubbles.BoxSize = new Vector2(width, height / 2f);
            // Centred at three quarters of the depth, the half-depth box fills the lower half of
            // the water.
            bubbles.Transform.Position = new Vector3(origin.X + width / 2f, origin.Y - 0.75f * height, 0f);
            bubbles.Rate = width * bubbleParticlesEmissionRate;
        }
        if (waterMesh is { } mesh) mesh.UvScale = mesh.UvScale with { X = width * materialTileScale };
        BuildMesh();
        if (waterColliders.Count == 0)
            foreach (var column in waveColliders) waterColliders.Add(column.Require<VornelWater2DCollider>());
        // Must follow the filling of the list, since places and speeds are sized by its count.
        NumberColumns();
        if (disableTriggers) ToggleVornelColliderTriggers(false);
        ShapeSideColliders();
        if (mainWaterCollider is not null && leftCollider is not null && rightCollider is not null)
        {
            // RestoreColliders reads these by position: main, left, right. It takes only the
            // offset of the side entries.
            colliderPositions.Add(new ColliderPositions(mainWaterCollider.Offset, mainWaterCollider.Size));
            colliderPositions.Add(new ColliderPositions(leftCollider.Offset, Vector2.Zero));
            colliderPositions.Add(new ColliderPositions(rightCollider.Offset, Vector2.Zero));
        }
        if (waterMesh is { } drawn)
        {
            drawn.Order = sortingOrder;
            drawn.SortingLayer = sortingLayer;
        }
        OffsetMaterial(true);
        Wave();
        // Fills the strip's points with the resting heights, which the BuildMesh after it draws.
        UpdateWater();
        BuildMesh();
    }

    SceneObject CreateColumn(int index, Vector2 center, Vector2 size)
    {
        var column = new SceneObject(ColumnName, Transform) { Tag = Utilities.TAGS.WATER_TRIGGER, Layer = Layers.WaterColumns };
        column.Transform.Position = new Vector3(center, 0f);
        column.Add<VornelWater2DCollider>(c => { c.index = index; c.water = this; });
        column.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = size; });
        column.Add<Body>(b => b.Type = BodyType.Kinematic);
        return column;
    }
}
