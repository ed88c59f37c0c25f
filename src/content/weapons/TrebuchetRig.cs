using System.Numerics;
using Brinehold.Content.Ships;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>
/// A trebuchet drawn on its barge: the arm turns on the frame's axle, the counterweight hangs from its
/// short end and the sling from its long one. The arm winds its long end down to the winch, the
/// boulder appears in the sling, the weight drops and the arm swings up and over; part-way the
/// boulder is thrown at the catapult. The frame carries it all: when the frame breaks, the
/// trebuchet falls apart and throws no more.
/// </summary>
public sealed record TrebuchetRig(string Frame, string Arm, string Counterweight, string Sling) : Fitting
{
    /// <summary>Local angles of the arm in degrees: its long end wound down to the winch, and thrown up and over.</summary>
    const float WoundDown = -32f;
    const float Thrown = 140f;

    public override IReadOnlyList<string> Pieces => [Arm, Counterweight, Sling];

    internal override void Fit(ShipMain ship, Yard.Parts parts, Drawing drawing)
    {
        if (!parts.ByName.TryGetValue(Frame, out var frame) || frame.Get<ShipScrap>() is not { } frameScrap
            || !parts.ByName.TryGetValue(Arm, out var arm) || !parts.ByName.TryGetValue(Counterweight, out var weight)
            || !parts.ByName.TryGetValue(Sling, out var sling))
        {
            Log.Warning($"{drawing.Name} lacks the frame, arm, counterweight or sling of its trebuchet");
            return;
        }
        // The arm turns on the frame; weight and sling hang from the arm.
        arm.Transform.SetParent(frame.Transform, keepWorldPose: true);
        weight.Transform.SetParent(arm.Transform, keepWorldPose: true);
        sling.Transform.SetParent(arm.Transform, keepWorldPose: true);
        var armBody = Piece(arm, 4f);
        var weightBody = Piece(weight, 1f);
        var slingBody = Piece(sling, 0.5f);
        var frameBody = frame.Require<Body>();
        var armHinge = Hinge(arm, frameBody);
        var weightHinge = Hinge(weight, armBody);
        var slingHinge = Hinge(sling, armBody);
        var holder = new SceneObject("boulder seat", sling.Transform);
        holder.Transform.LocalPosition = new Vector3(SlingSeat(drawing.Part(Sling)), 0f);

        var o = new SceneObject("trebuchet", frame.Transform) { Layer = Layers.ShipCannons };
        var reloader = o.Add<TrebuchetReloader>(r =>
        {
            r._arm = armBody;
            r._weight = weightBody;
            r._holder = slingBody;
            r._armHinje = armHinge;
            r._weightHinje = weightHinge;
            r._holderHinje = slingHinge;
            r._autoConfigureTargetAngleOnAwake = false;
            r._loadingTargetAngle = WoundDown;
            r._launchingTargetAngle = Thrown;
            r._easeLaunchingArm = Curve.Smooth((0f, 0f), (0.6f, 0.8f), (1f, 1f));
            r._missileHolder = holder.Transform;
        });
        var launcher = o.Add<ProjectileLauncher>(l =>
        {
            l._type = CannonType.TrebuchetProjectileLauncher;
            l._shootProperties = EnemyAim.Of("trebuchet");
            l._iProjectilePrefab = Shots.Boulder;
            l._reloader = reloader;
        });
        // The arm's swing whooshes as it lets the boulder go.
        launcher.OnLaunchedEngineEvent.Add(() => SoundMgr.instance?.WhipSound());
        ship.enemies.Add(new ShipMain.Enemies { enemy = o });
        frameScrap._projectileLaunchers = [.. frameScrap._projectileLaunchers, launcher];
        frameScrap.joints = [.. frameScrap.joints, armHinge, weightHinge, slingHinge];
        // The frame broken, the arm and its load come down with it. A ship torn down whole (sunk out of
        // sight, or its scene closing) is already switched off: loosed then, the pieces would leave its
        // tree and outlive it, into the next scene.
        frameScrap.OnDeath += _ =>
        {
            if (frameScrap.Object.IsOnInTree) Collapse(reloader, armBody, weightBody, slingBody);
        };
    }

    static Body Piece(SceneObject o, float mass)
    {
        o.Layer = Layers.ShipCannons;
        // Kinematic while the reloader moves it; no outline of its own, so the swinging arm never knocks its own ship.
        return o.Add<Body>(b => { b.Type = BodyType.Kinematic; b.Mass = mass; });
    }

    static HingeJoint Hinge(SceneObject o, Body to) => o.Add<HingeJoint>(h =>
    {
        h.ConnectedBody = to;
        h.Anchor = Vector2.Zero;
        h.Enabled = false;
    });

    /// <summary>Where the boulder sits in the sling: the lowest point of its outline, a little up.</summary>
    static Vector2 SlingSeat(DrawingPart sling)
    {
        var points = sling.Outlines.SelectMany(o => o.Points).ToList();
        return points.Count == 0 ? Vector2.Zero : points.MinBy(p => p.Y) + new Vector2(0f, 0.6f);
    }

    static void Collapse(TrebuchetReloader reloader, params Body[] bodies)
    {
        if (reloader.IsAlive()) reloader.InterruptReloading();
        foreach (var body in bodies)
        {
            if (!body.IsAlive()) continue;
            body.Transform.SetParent(null, keepWorldPose: true);
            body.Type = BodyType.Dynamic;
            body.GravityScale = 3f;
            body.Object.Layer = Layers.Debris;
            body.Object.Destroy(3f);
        }
    }
}
