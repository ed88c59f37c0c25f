/*
 * Guards against garbage in steady play: it builds one scene out of many components that work on
 * each frame or physics step, lets it settle, and then requires that further frames allocate no
 * managed memory. A component added to the scene is covered by the same count, but a failure does
 * not tell which one allocated.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Components;

public sealed class SteadyStateTests
{
    [Fact]
    public void A_steady_scene_of_the_per_frame_and_per_step_components_allocates_nothing()
    {
        Sandbox.Run(static game =>
        {
            game.Runtime.Physics.Gravity = Vector2.Zero;
            Rig.MainCamera();
            var page = new TexturePage(1, "p", 20, 20, null);
            var sprite = new Sprite("s", page, 0, 0, 20, 20, new Vector2(10f), 10f);
            var target = Rig.At("target", 3f, 4f);
            var eye = Rig.At("eye");
            eye.Add<SpriteVisual>(s => s.Sprite = sprite);
            eye.Add<LookAt>(l => l._lookTarget = target.Transform);
            eye.Add<ScaleToTarget>(s => s._staleTarget = target.Transform);
            Rig.At("follower").Add<RotateAs>(r => r._targetRotation = eye.Transform);
            Rig.At("mill").Add<SimpleTransformRotator>();
            Rig.At("buoy", 1f, 1f).Add<CachedPositionKeeper>();
            var mask = Rig.At("mask");
            mask.Add<MaskVisual>();
            mask.Add<DynamicSpriteMaskBounds>(m => m.TargetRenderers = [eye.Require<SpriteVisual>()]);
            var sail = Rig.At("sail");
            sail.Add<SpriteVisual>(s => s.Sprite = sprite);
            sail.Add<ClothTrigger>();
            sail.Add<BoxCollider3DBounsByRendererBounds>();

            var wheel = Rig.Body("wheel", new Vector2(-5f, 0f), BodyType.Kinematic);
            wheel.Object.Add<BodyAngularSpeedPingPong>();
            // Not limited to one call, so the monitor stays in use during the measured frames.
            wheel.Object.Add<Rigidbody2DAngleMonitor>(m => m._monitors = [new() { _callOnce = false }]);
            var flag = Rig.Body("flag", new Vector2(5f, 0f), BodyType.Kinematic);
            flag.Object.Add<BodyKinematicRotationPingPong>();
            var post = Rig.Body("post", new Vector2(0f, -5f), size: 0f);
            // Starts 0.5 from the post, inside the joint's distance of 1.
            var weight = Rig.Body("weight", new Vector2(0.5f, -5f), size: 0.2f);
            weight.Object.Add<OneWayDistanceJoint2D>(j => { j.ConnectedBody = post; j.Distance = 1f; });
            var monitor = weight.Object.Add<Rigidbody2DVelocityMonitor>();
            monitor.ToMonitor = weight;
            monitor.Monitors.Add(new() { _callOnce = false });

            // First-time costs, such as compiling methods and growing lists, must fall in these
            // frames and not in the measured ones.
            game.Frames(120);
            // The runtime's own frames: the test driver's input feed and clock are not measured.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 60; i++) game.Runtime.Frame();
            // The counter covers the current thread only and never goes down, so a single small
            // object in 60 frames is enough to fail.
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        });
    }
}
