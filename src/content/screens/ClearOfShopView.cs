using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Screens;

/// <summary>
/// Keeps the menu's ship out of the shop's view: as the camera turns from the main view to the shop's
/// at the tower, the ship slips away to the right, just far enough that none of it shows beside the
/// shop's panel, and comes back to its mooring as the camera turns back. It goes the camera's way
/// between the two views, so it never jumps.
/// </summary>
sealed class ClearOfShopView : Component
{
    /// <summary>Units between the ship's bow and the shop view's right edge once it has slipped away.</summary>
    const float Clearance = 1f;

    public ShopCameraControl? Zoom { get; set; }

    readonly List<Visual> parts = [];
    float mooring;

    protected override void OnWake() => mooring = Transform.Position.X;

    protected override void OnLateTick()
    {
        if (Zoom is not { mainCamera: { } camera, toPosition: { } shop }) return;
        var from = Zoom.originalPosition.X;
        var to = shop.Position.X;
        var along = to != from ? Math.Clamp((camera.Transform.Position.X - from) / (to - from), 0f, 1f) : 0f;
        var position = Transform.Position;
        var x = along > 0f ? mooring + along * Slip(camera, to) : mooring;
        if (position.X != x) Transform.Position = position with { X = x };
    }

    // How far right of its mooring the ship must lie for its leftmost part to clear the shop view.
    float Slip(Camera camera, float shopX)
    {
        parts.Clear();
        var left = float.MaxValue;
        foreach (var visual in Object.GetAllInChildren(into: parts)) left = MathF.Min(left, visual.WorldBounds.Min.X);
        if (left == float.MaxValue) return 0f;
        var bow = left - (Transform.Position.X - mooring);
        var edge = shopX + Zoom!.toOrthographicSize * camera.Aspect;
        return MathF.Max(0f, edge + Clearance - bow);
    }
}
