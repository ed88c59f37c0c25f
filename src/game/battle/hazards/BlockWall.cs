using Brinehold.Engine;

namespace Logic;

/// <summary>One of the invisible walls around the battlefield, named by where it stands.</summary>
public sealed class BlockWall : Component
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

    public WallPosition wallPosition;
}
