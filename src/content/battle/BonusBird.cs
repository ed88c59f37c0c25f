using System.Numerics;
using Brinehold.Content.Effects;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Battle;

/// <summary>
/// The bonus crow from its drawing, flapping as it crosses the sky on one of a few wavy paths, on the
/// enemies' stickman layer so that the player's shots meet it; its death bursts into feathers. The battle's
/// spawner sends it for coins.
/// </summary>
public static class BonusBird
{
    const string Drawing = "bird";
    // The crow is drawn small; the sky wants it larger.
    const float Scale = 1.4f;
    const int Order = 40;
    const float FlapSeconds = 0.36f;
    /// <summary>Units across the struck crow as it falls, as big as the flying one.</summary>
    const float DeadSize = 2f;

    // Height offsets over one crossing of the view, in world units.
    static readonly Curve[] Paths =
    [
        Curve.Smooth((0f, 0f), (0.25f, 1.5f), (0.5f, 0f), (0.75f, -1.5f), (1f, 0f)),
        Curve.Smooth((0f, 0f), (0.33f, -2f), (0.66f, 1f), (1f, 2.5f)),
        Curve.Smooth((0f, 0f), (0.2f, 0.8f), (0.4f, -0.6f), (0.6f, 0.8f), (0.8f, -0.6f), (1f, 0f)),
    ];

    public static readonly Template<BirdBonusLogic> Crow = new("bonus crow", static root =>
    {
        var art = Runtime.Require.Art;
        var drawing = art.Drawing(Drawing);
        root.Layer = Layers.EnemyCrew;
        // The drawing flies left; the bird turns it the way it flies, reading this x scale as its own.
        root.Transform.LocalScale = new Vector3(-Scale, Scale, 1f);
        root.Add<Body>(b => b.Type = BodyType.Kinematic);
        var body = drawing.Part("body");
        var outline = body.Outlines[0];
        root.Add<CapsuleCollider>(c => { c.Size = outline.Size; c.Offset = outline.Center; c.Axis = CapsuleAxis.Horizontal; });
        Piece(root, art, "wing-far", "wing-far", Order - 1);
        Piece(root, art, "body", "body", Order);
        Piece(root, art, "wing", "wing-up", Order + 1);
        var burst = new SceneObject("burst", root.Transform);
        burst.Transform.LocalPosition = new Vector3(body.Mount("burst").Position, 0f);
        Sprite Wing(string name) => art.Sprite($"{Drawing}/{name}");
        float Turn(string name) => drawing.Part(name).Angle;
        var flap = new Clip("flap", FlapSeconds, looping: true)
            .Sprite("wing", (0f, Wing("wing-up")), (FlapSeconds * 0.25f, Wing("wing-mid")), (FlapSeconds * 0.5f, Wing("wing-down")), (FlapSeconds * 0.75f, Wing("wing-mid")))
            .Angle("wing", (0f, Turn("wing-up")), (FlapSeconds * 0.5f, Turn("wing-down")), (FlapSeconds, Turn("wing-up")));
        root.Add<StateAnimator>(a => a.Controller = new StateController("crow").State("Fly", flap).DefaultState("Fly"));
        return root.Add<BirdBonusLogic>(b =>
        {
            b._flyingTrajectories = Paths;
            b.hitPrefab = Feathers;
            b.particleSpawn = burst.Transform;
        });
    });

    /// <summary>The crow's death: a burst of its feathers, and the struck crow tumbling down out of them.</summary>
    public static readonly Template<ParticleDestroyer> Feathers = new("crow feathers", static o =>
    {
        var feathers = Sprays.Add(o, new Spray("puff") { Burst = 14, Speed = new(2f, 6f), Lifetime = new(0.9f, 1.6f), Size = new(0.5f, 0.8f), Spin = new(-300f, 300f), Gravity = 0.4f, Growth = Sprays.PopAndShrink }, playOnEnable: true);
        feathers.Sprite = Runtime.Require.Art.Sprite($"{Drawing}/feather");
        Sprays.AddChild(o, "puff", new Spray("puff") { Burst = 3, Speed = new(0.4f, 1f), Lifetime = new(0.4f, 0.6f), Size = new(0.6f, 1f), Tint = Palette.Cream, Fade = Sprays.Thin, Growth = Sprays.Swell, Behind = true }, playOnEnable: true);
        Sprays.AddChild(o, "falling crow", new Spray($"{Drawing}/body-dead") { Burst = 1, Radius = 0f, Speed = new(0.5f, 1.5f), Turn = new(-30f, 30f), Lifetime = 1.9f, Size = DeadSize, Spin = new(-360f, -180f), Gravity = 0.9f }, playOnEnable: true);
        return o.Add<ParticleDestroyer>(d => d.liveTime = 2f);
    });

    /// <summary>The battle's spawner: birds that pay, sent at the balance data's intervals.</summary>
    public static void Spawner(SceneObject parent) => parent.Add<BirdBonusSpawner>(s =>
    {
        s._birdPrefab = Crow;
        s._isMenuBonus = false;
    });

    static void Piece(SceneObject root, ArtLibrary art, string name, string part, int order)
    {
        var drawn = art.Part($"{Drawing}/{part}");
        var o = new SceneObject(name, root.Transform) { Layer = Layers.EnemyCrew };
        o.Transform.SetLocalPose(new Vector3(drawn.Pivot, 0f), drawn.Angle);
        o.Add<SpriteVisual>(s => { s.Sprite = art.Sprite($"{Drawing}/{part}"); s.Order = order; });
    }
}
