using Brinehold.Engine;

namespace Logic;

/// <summary>
/// One of the invisible walls around the battlefield, named by where it stands. The side walls take
/// their x from the view when they start, before right-hand play turns the camera: Left lies beyond
/// the smallest and Right beyond the largest world x in view. What touches a wall is put away.
/// </summary>
public sealed partial class BlockWall : Component
{
    public enum WallPosition
    {
        Left = 0,
        Right = 1,
        Bottom = 2,
        Top = 3,
        ColliderDisabler = 4,
        BlockWall = 5,
        NoPosition = 6,
    }

    /// <summary>World units beyond the view's edges at which the side walls stand.</summary>
    public const float LeftBeyondView = 60f;
    public const float RightBeyondView = 18f;
    public const float ColliderDisablerBeyondView = 1.5f;
    public const float BlockWallBeyondView = 3f;

    public WallPosition wallPosition;

    protected override void OnBegin()
    {
        if (wallPosition == WallPosition.NoPosition || Camera.Main is null) return;
        var view = Utilities.OffsetFromCamera(0f);
        var x = wallPosition switch
        {
            WallPosition.Left => view.Left - LeftBeyondView,
            WallPosition.Right => view.Right + RightBeyondView,
            WallPosition.ColliderDisabler => view.Right + ColliderDisablerBeyondView,
            WallPosition.BlockWall => view.Right + BlockWallBeyondView,
            _ => 0f,
        };
        var p = Transform.Position;
        Transform.Position = p with { X = x };
    }
}
