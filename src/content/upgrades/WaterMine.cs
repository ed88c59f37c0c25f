using System.Numerics;
using Brinehold.Content.Effects;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Upgrades;

/// <summary>
/// The tower's sea mine: the horned mine from its drawing with its chain hanging below, a player's bomb
/// that floats on a collider wider than its hull (the sea bears its 15.6 on it) and goes off when a ship's
/// hull enters its trigger, in a player's blast, throwing up a column of sea and smoke and a wave that pushes the wreckage away.
/// </summary>
public static class WaterMine
{
    const string Drawing = "mine";
    // The float reaches this much beyond the mine's hull, and the trigger that feels a ship's hull beyond that.
    const float FloatMargin = 1.35f;
    const float HitMargin = 1.5f;
    const int MineOrder = 3;
    const float WavePush = 900f;
    static readonly int PushedLayers = LayerMasks.Of(Layers.Wreckage, Layers.Debris, Layers.LooseDebris, Layers.EnemyCrew, Layers.AirshipCrew, Layers.ShipParts, Layers.Hulls);

    public static readonly Template<UpgradeWaterMine> Template = new("water mine", static root =>
    {
        var art = Runtime.Require.Art;
        var part = art.Part($"{Drawing}/mine");
        var hull = part.Outlines.First(static o => o.Shape == OutlineShape.Circle);
        root.Tag = Utilities.TAGS.WATER_MINE;
        root.Layer = Layers.PlayerShots;
        var sprite = root.Add<SpriteVisual>(s => { s.Sprite = art.Sprite($"{Drawing}/mine"); s.Order = MineOrder; });
        root.Add<Body>(b => b.Mass = 10f);
        var afloat = root.Add<CircleCollider>(c => { c.Radius = hull.Radius * FloatMargin; c.Offset = hull.Center; });
        var hit = root.Add<CircleCollider>(c => { c.Radius = hull.Radius * HitMargin; c.Offset = hull.Center; c.IsTrigger = true; });
        root.Add<ProjectileSpriteVisibility>();
        root.Add<OnShipCollisions>();
        var chains = Chain(root, art, part);
        root.Add<ProjectileBomb>(b =>
        {
            b.projectileType = ProjectileType.WaterMine;
            b._canExplodeInWater = true;
            b._spriteRenderer = sprite;
            b._mainCollider = hit;
            b._waterCollider = afloat;
            b._defaultExplosionEffectTemplate = Weapons.Blasts.Bomb.Specimen;
            b._groundExplosionEffectTemplate = Weapons.Blasts.BombOnGround.Specimen;
            // A mine floats, keeping its own mass and drag in the sea.
            b._canFloat = true;
            b._isDrowningSettingsEnabled = false;
        });
        return root.Add<UpgradeWaterMine>(m =>
        {
            m.waterCollider = afloat;
            m.hitCollider = hit;
            m.chains = chains;
            m.particlePrefab = Blast;
            m.waveEffactorPrefab = Wave;
        });
    });

    // The links hang one from the next below the mine: drawn only, they carry no body.
    static SceneObject Chain(SceneObject root, ArtLibrary art, DrawingPart mine)
    {
        var chains = new SceneObject("chains", root.Transform);
        var at = mine.Mount("link").Position;
        for (var i = 1; i <= 4; i++)
        {
            var link = art.Part($"{Drawing}/link-{i}");
            var o = new SceneObject($"link {i}", chains.Transform);
            o.Transform.LocalPosition = new Vector3(at, 0f);
            o.Add<SpriteVisual>(s => { s.Sprite = art.Sprite($"{Drawing}/link-{i}"); s.Order = MineOrder - 1; });
            at += link.Mount("next").Position;
        }
        return chains;
    }

    /// <summary>The column of sea the blast throws up, with its smoke and sparks.</summary>
    public static readonly Template<ParticleDestroyer> Blast = new("water mine blast", static o =>
    {
        Sprays.Add(o, new Spray("drop") { Burst = 40, Shape = EmitShape.Cone, Cone = 18f, Radius = 0.8f, Speed = new(9f, 17f), Lifetime = new(0.8f, 1.3f), Size = new(0.35f, 0.7f), Turn = 0f, Gravity = 2f }, playOnEnable: true);
        Sprays.AddChild(o, "smoke", new Spray("puff") { Burst = 8, Shape = EmitShape.Cone, Cone = 40f, Speed = new(1f, 3f), Lifetime = new(0.9f, 1.5f), Size = new(1f, 1.8f), Tint = Palette.Rock, Gravity = -0.15f, Growth = Sprays.Swell, Fade = Sprays.Thin }, playOnEnable: true);
        Sprays.AddChild(o, "fire", new Spray("flame") { Burst = 6, Speed = new(2f, 5f), Lifetime = new(0.25f, 0.45f), Size = new(0.6f, 1.1f), Growth = Sprays.PopAndShrink }, playOnEnable: true);
        return o.Add<ParticleDestroyer>(d => d.liveTime = 2f);
    });

    /// <summary>The wave from the blast: a short push outward on what floats near it.</summary>
    public static readonly Template<ParticleDestroyer> Wave = new("water mine wave", static o =>
    {
        o.Add<CircleCollider>(c => { c.Radius = 5f; c.IsTrigger = true; });
        o.Add<PointEffector>(e => { e.Strength = WavePush; e.LayerMask = PushedLayers; });
        return o.Add<ParticleDestroyer>(d => d.liveTime = 0.3f);
    });
}
