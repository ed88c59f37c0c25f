using System.Numerics;
using Brinehold.Content.Ships;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>
/// A launching boom on a ship's deck, played by an animator: the magazine hatch beside it flips
/// open, the next homing missile comes up into the boom's cradle, the boom swings it up to the
/// launch and the missile lights; the boom comes back down to its crutch for the next. The boom
/// and the lid are drawn in the armoury; the ship's drawing gives the step the boom hinges on (the
/// part it breaks with), the hinge with the stowed nose's direction, and the hatch.
/// </summary>
public sealed record LaunchBoom(string Step, string Boom, string Hatch) : Fitting
{
    const string Sheet = "armoury";
    /// <summary>The drawing's left (the boom's head) turned to the object's up.</summary>
    const float HeadUp = -90f;
    /// <summary>Orders inside the launcher's draw group: a held missile draws at 0 once it is set up.</summary>
    const int BoomOrder = -40, LidOrder = -38;
    /// <summary>Degrees the boom swings up from its crutch (clockwise, the head rising), and the lid opens.</summary>
    const float Raised = -66f, LidOpen = 100f;

    public override IReadOnlyList<string> Pieces => [];

    internal override void Fit(ShipMain ship, Yard.Parts parts, Drawing drawing)
    {
        var rootMount = drawing.Mount("root").Position;
        if (Racks.MountOne(ship, parts, drawing, new ShipRack(Launcher, Boom, Step) { AlongMount = true }, rootMount) is not { } launcher) return;
        // The lid lies on the deck where the drawing puts its hinge, along the deck.
        if (launcher.Object.GetInChildren<AnimationBasedMissileReloader>()?._hatchAnimator?.Transform.Parent is not { } seat) return;
        var hatch = drawing.Mount(Hatch);
        seat.Position = ship.Transform.PointToWorld(new Vector3(hatch.Position - rootMount, 0f));
        seat.Angle = ship.Transform.Angle + hatch.Angle;
    }

    /// <summary>The reload in clips: the hatch opens, the missile comes into the cradle, the boom swings it up and hands it over; lowered when the launcher restores it.</summary>
    static readonly StateController BoomMotion = new StateController("launch boom")
        .Trigger("Reload").Trigger("Restore")
        .State("stowed", new Clip("boom-stowed", 0.5f, looping: true).Angle("boom", (0f, 0f), (0.5f, 0f)))
        .State("raising", new Clip("boom-raise", 2.4f)
            .Angle("boom", Swing(0f, Raised, 0.7f, 2.2f, 2.4f))
            .Event(0.1f, nameof(AnimationBasedMissileReloader.AnimationEvent_MissileReloader_OnMiddlePhase))
            .Event(0.55f, nameof(AnimationBasedMissileReloader.AnimationEvent_MissileReloader_OnSpawnMissile))
            .Event(2.3f, nameof(AnimationBasedMissileReloader.AnimationEvent_MissileReloader_OnReloaded)))
        .State("raised", new Clip("boom-raised", 0.5f, looping: true).Angle("boom", (0f, Raised), (0.5f, Raised)))
        .State("lowering", new Clip("boom-lower", 1f).Angle("boom", Swing(Raised, 0f, 0f, 1f, 1f)))
        .Transition("stowed", "raising", t => t.When("Reload"))
        .Transition("raising", "raised", t => t.ExitAt(1f))
        .Transition("raised", "lowering", t => t.When("Restore"))
        .Transition("lowering", "stowed", t => t.ExitAt(1f))
        .DefaultState("stowed");

    /// <summary>The magazine's lid: flipped open on the boom's word, it shuts by itself once the missile is up.</summary>
    static readonly StateController LidMotion = new StateController("magazine hatch")
        .Trigger("Open")
        .State("shut", new Clip("lid-shut", 0.3f, looping: true).Angle("", (0f, 0f), (0.3f, 0f)))
        .State("opening", new Clip("lid-open", 0.35f).Angle("", (0f, 0f), (0.35f, LidOpen)))
        .State("open", new Clip("lid-held", 1.4f).Angle("", (0f, LidOpen), (1.4f, LidOpen)))
        .State("closing", new Clip("lid-close", 0.35f).Angle("", (0f, LidOpen), (0.35f, 0f)))
        .Transition("shut", "opening", t => t.When("Open"))
        .Transition("opening", "open", t => t.ExitAt(1f))
        .Transition("open", "closing", t => t.ExitAt(1f))
        .Transition("closing", "shut", t => t.ExitAt(1f))
        .DefaultState("shut");

    public static readonly Template<MissileLauncher> Launcher = new("LaunchBoomLauncher", o =>
    {
        var art = Runtime.Require.Art;
        o.Layer = Layers.ShipCannons;
        var boom = WeaponParts.Child("boom", o, 0f);
        WeaponParts.Child("look", boom, HeadUp).Add<SpriteVisual>(s => { s.Sprite = art.Sprite($"{Sheet}/launch-boom"); s.Order = BoomOrder; });
        // The cradle in the boom's own frame: the drawing's frame turned a quarter, its left to the boom's up.
        var cradle = art.Part($"{Sheet}/launch-boom").Mount("cradle").Position;
        var holder = WeaponParts.Child("missile holder", boom, 0f);
        holder.Transform.LocalPosition = new Vector3(cradle.Y, -cradle.X, 0f);

        var seat = WeaponParts.Child("hatch", o, 0f);
        var lid = WeaponParts.Child("lid", seat, 0f);
        lid.Add<SpriteVisual>(s => { s.Sprite = art.Sprite($"{Sheet}/hatch-lid"); s.Order = LidOrder; });
        var lidAnimator = lid.Add<StateAnimator>(a => a.Controller = LidMotion);
        var animator = o.Add<StateAnimator>(a => a.Controller = BoomMotion);
        var reloader = o.Add<AnimationBasedMissileReloader>(r =>
        {
            r._missileHolder = holder.Transform;
            r._animator = animator;
            r._hatchAnimator = lidAnimator;
        });
        return o.Add<MissileLauncher>(l =>
        {
            l._iProjectilePrefab = Missiles.Homing;
            l._reloader = reloader;
            l._shootProperties = EnemyAim.Of("missile");
            l.OnLaunchedEngineEvent.Add(() => SoundMgr.instance?.RocketSound());
        });
    });

    /// <summary>Held at <paramref name="from"/> until <paramref name="start"/>, eased in and out to <paramref name="to"/> by <paramref name="end"/>, held to <paramref name="length"/>; never past either end.</summary>
    static Curve Swing(float from, float to, float start, float end, float length)
    {
        const int Steps = 8;
        var keys = new List<(float, float)> { (0f, from) };
        for (var i = 0; i <= Steps; i++)
        {
            var t = i / (float)Steps;
            keys.Add((start + (end - start) * t, from + (to - from) * t * t * (3f - 2f * t)));
        }
        if (length > end) keys.Add((length, to));
        return Curve.Linear([.. keys.Where((k, i) => i == 0 || k.Item1 > 0f)]);
    }
}
