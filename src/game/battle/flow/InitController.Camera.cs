using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// The battle camera: its size for the screen's shape, and the mirror of right-hand play.
public sealed partial class InitController
{
    /// <summary>Screens narrower than this show a view of <see cref="NarrowViewWidth"/> units, shifted left.</summary>
    public const float WideAspect = 1.85f;
    public const float NarrowViewWidth = 78.2f;
    public const float NarrowViewX = -3.75f;

    /// <summary>The depth range the camera's z is measured from; our views are flat, so only its middle matters.</summary>
    public float cameraNearClip = 0.3f;
    public float cameraFarClip = 20.3f;

    /// <summary>
    /// Places the camera half its depth range behind the world; on screens narrower than
    /// <see cref="WideAspect"/> it shows <see cref="NarrowViewWidth"/> units across, centred at
    /// <see cref="NarrowViewX"/>. Right-hand play turns it 180° about y at the end of the frame, so the
    /// battlefield is seen mirrored from the next frame on.
    /// </summary>
    public void SetCameraSizeAndPosition(Camera camera, ControlType controlHand)
    {
        var depth = (cameraFarClip - cameraNearClip) / 2f;
        var t = camera.Transform;
        t.Position = new Vector3(0f, 0f, -depth);
        var aspect = camera.Aspect;
        if (aspect < WideAspect)
        {
            camera.HalfHeight = NarrowViewWidth / aspect * 0.5f;
            t.Position = t.Position with { X = NarrowViewX };
        }
        if (controlHand != ControlType.RightHand) return;
        Utilities.InvokeWaitEndOfFrame(this, () =>
        {
            if (!camera.IsAlive()) return;
            camera.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            var p = camera.Transform.Position;
            camera.Transform.Position = p with { Z = depth };
        });
    }
}
