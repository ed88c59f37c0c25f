using Brinehold.Engine;

namespace View;

/// <summary>A breakable view piece whose joint, when it breaks, is hung on its second piece.</summary>
public sealed class DebrisPartView : Component
{
    public SceneObject? firstDebris;
    public SceneObject? secondDebris;

    /// <summary>The joint's hold moves to the second piece; without a connected body that piece simply falls free.</summary>
    public void RedirectJoint(HingeJoint joint)
    {
        if (joint.ConnectedBody is { } connected)
        {
            if (secondDebris is not null)
            {
                var anchor = joint.Anchor;
                var connectedAnchor = joint.ConnectedAnchor;
                secondDebris.Add<HingeJoint>(h =>
                {
                    h.ConnectedBody = connected;
                    h.Anchor = anchor;
                    h.ConnectedAnchor = connectedAnchor;
                });
            }
        }
        else
        {
            secondDebris?.Transform.SetParent(null, keepWorldPose: true);
        }
        firstDebris?.Transform.SetParent(null, keepWorldPose: true);
    }
}
