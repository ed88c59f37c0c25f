using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// One of the three air boxes at the right of the view in which airships take their places. Its
/// corner markers carry the box's edges as thin colliders tagged "AirBoundingBox"; only the bottom
/// marker's authored height matters, as the bottom of the box (the top is the view's top).
/// </summary>
public sealed class AirBoundingBox : Component
{
    /// <summary>Edge thickness of the corner colliders, in world units.</summary>
    const float EdgeThickness = 0.25f;

    /// <summary>Top-left, bottom-left, top-right and bottom-right corner markers.</summary>
    public Transform? startX, startY, endX, endY;
    public Transform? boundingBoxCenter;
    public Vector2 center;
    /// <summary>Left x, right x, top y, bottom y.</summary>
    public float minX, maxX, minY, maxY;
    /// <summary>Left minus right (the width, negative) and top minus bottom (the height).</summary>
    public float x, y;
    public float cachedEndXPosition, cachedX;
    public Vector2 cachedCenter;
    public Vector3 cachedCenterPosition;
    /// <summary>Activating it shows the box and its edge colliders.</summary>
    public Transform? parent;
    public AirBoundingBoxManager.BoundingBoxes boxType;
    bool _hasOptions;

    /// <summary>Lays the box out from <paramref name="left"/> to the view's right <paramref name="right"/>, from its top <paramref name="top"/> down to the bottom marker.</summary>
    public void Layout(float left, float right, float top)
    {
        if (startX is null || startY is null || endX is null || endY is null) return;
        var bottom = startY.Position.Y;
        Place(left, right, top, bottom);
    }

    // Corners, bounds, centre and edges of the box from its four sides.
    void Place(float left, float right, float top, float bottom)
    {
        if (startX is null || startY is null || endX is null || endY is null) return;
        startX.Position = new Vector3(left, top, 0f);
        startY.Position = new Vector3(left, bottom, 0f);
        endX.Position = new Vector3(right, top, 0f);
        endY.Position = new Vector3(right, bottom, 0f);
        minX = left;
        maxX = right;
        minY = top;
        maxY = bottom;
        center = (new Vector2(left, top) + new Vector2(right, bottom)) * 0.5f;
        if (boundingBoxCenter is not null) boundingBoxCenter.Position = new Vector3(center, 0f);
        x = minX - maxX;
        y = minY - maxY;
        var (width, height) = (right - left, top - bottom);
        Edge(startX, new Vector2(width, EdgeThickness), new Vector2(width * 0.5f, 0f));
        Edge(endX, new Vector2(EdgeThickness, height), new Vector2(0f, -height * 0.5f));
        Edge(endY, new Vector2(width, EdgeThickness), new Vector2(-width * 0.5f, 0f));
        Edge(startY, new Vector2(EdgeThickness, height), new Vector2(0f, height * 0.5f));
    }

    /// <summary>Moves the box's right side to <paramref name="endXPosition"/>, so that it ends where another box starts; the left side, top and bottom stay.</summary>
    public void ChangeBoxDimensions(float endXPosition) => Place(minX, Math.Max(minX, endXPosition), minY, maxY);

    /// <summary>Takes the sides of <paramref name="other"/>, so that both boxes cover the same sky.</summary>
    public void CopyAndSetDimensions(AirBoundingBox other) => Place(other.minX, other.maxX, other.minY, other.maxY);

    /// <summary>Back to the sides the layout gave the box, as they were when it took its part (<see cref="SetOptions"/>).</summary>
    public void ResetBoxDimensions()
    {
        if (!_hasOptions) return;
        // Every box hangs from the view's top; its own bottom lies as far below the centre.
        Place(cachedEndXPosition + cachedX, cachedEndXPosition, minY, 2f * cachedCenter.Y - minY);
        center = cachedCenter;
        if (boundingBoxCenter is not null) boundingBoxCenter.Position = cachedCenterPosition;
    }

    public void SetBoxType(AirBoundingBoxManager.BoundingBoxes type) => boxType = type;

    static void Edge(Transform corner, Vector2 size, Vector2 offset)
    {
        if (corner.Object.Get<BoxCollider>() is not { } edge) return;
        edge.Size = size;
        edge.Offset = offset;
    }

    /// <summary>Takes the box's part in the layout: the top edge never meets the probe.</summary>
    public void SetOptions(AirBoundingBoxManager.BoundingBoxes type)
    {
        parent = boundingBoxCenter?.Parent;
        startX?.Object.SetOn(false);
        cachedEndXPosition = endX?.Position.X ?? 0f;
        cachedCenter = center;
        cachedCenterPosition = boundingBoxCenter?.Position ?? Vector3.Zero;
        cachedX = x;
        boxType = type;
        _hasOptions = true;
    }

    public void Show(bool on) => parent?.Object.SetOn(on);
}
