using Brinehold.Engine;

namespace Logic;

// The catapult stands on its tower. Every throw jolts the frame through the spoon's hinge and spring,
// and the jolts of a long battle would otherwise walk it back along the deck and over the edge. The
// frame stays free to settle on the deck; it is let go once the tower blows up or the catapult is lost.
public partial class CatapultLogic
{
    const BodyConstraints Standing = BodyConstraints.FreezeX | BodyConstraints.FreezeRotation;

    /// <summary>The body the spoon hangs on: the frame.</summary>
    Body? FrameBody => _hingeJoint2D?.ConnectedBody;

    void StandOnDeck()
    {
        if (FrameBody is { } frame) frame.Constraints |= Standing;
    }

    void LeaveDeck()
    {
        if (FrameBody is { } frame) frame.Constraints &= ~Standing;
    }
}
