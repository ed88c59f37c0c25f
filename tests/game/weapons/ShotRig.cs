using Logic;
using Model;

namespace Brinehold.Game.Tests.Weapons;

/// <summary>Small shots and scenery for the weapons' tests: no art, plain squares and circles.</summary>
static class ShotRig
{
    static readonly TexturePage page = new(1, "test", 64, 64, null);

    public const string DamageTable = """
        { "projectileDamageData": [
          { "ProjectileId": "SimpleStone", "ProjectileDamageFactor": 1.5, "ProjectileWaterShipOffsetFactor": 2 },
          { "ProjectileId": "SteelBall", "ProjectileDamageFactor": 2, "ProjectileWaterShipOffsetFactor": 4 },
          { "ProjectileId": "ShootingBall", "ProjectileDamageFactor": 1.2, "ProjectileWaterShipOffsetFactor": 3 },
          { "ProjectileId": "ShootPart", "ProjectileDamageFactor": 0.4, "ProjectileWaterShipOffsetFactor": 1 }
        ] }
        """;

    public static Sprite Square(float size = 1f) => new("square", page, 0, 0, 24, 24, new Vector2(12, 12), 24f / size);

    public static readonly Template<ProjectileStone> Stone = Round<ProjectileStone>("stone", ProjectileType.SimpleStone);

    public static readonly Template<ProjectileStone> SteelBall = Round<ProjectileStone>("steel", ProjectileType.SteelBall);

    /// <summary>A round shot as content builds one: a solid circle, a slightly larger trigger, a trail and a push.</summary>
    public static Template<T> Round<T>(string name, ProjectileType type, Action<T>? configure = null) where T : Projectile, new() => new(name, o =>
    {
        o.Tag = Utilities.TAGS.PROJECTILE;
        o.Layer = Layers.PlayerShots;
        var sprite = o.Add<SpriteVisual>(s => { s.Sprite = Square(1f); s.Order = 3; });
        o.Add<Body>(b => { b.Mass = 10f; b.GravityScale = 3.5f; b.Continuous = true; });
        var solid = o.Add<CircleCollider>(c => c.Radius = 0.5f);
        o.Add<CircleCollider>(c => { c.Radius = 0.6f; c.IsTrigger = true; });
        var push = o.Add<PointEffector>(e => { e.Strength = 100f; e.Enabled = false; });
        var trail = o.Add<TrailVisual>(t => t.Enabled = false);
        o.Add<ProjectileSpriteVisibility>();
        return o.Add<T>(p =>
        {
            p.projectileType = type;
            p._spriteRenderer = sprite;
            p._trailRenderer = trail;
            p._mainCollider = solid;
            p._pointEffector = push;
            configure?.Invoke(p);
        });
    });

    /// <summary>The application controller with the damage table above, and a main camera over the origin.</summary>
    public static void Battle()
    {
        var controller = new SceneObject("controller");
        controller.Add<UpgradeShopData>(d => d.projectileDmgDataFile = TextAsset.FromText("damage", DamageTable));
        controller.Add<InitController>();
        new SceneObject("particles").Add<ParticleManager>();
        new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
    }

    /// <summary>A static block tagged as <paramref name="tag"/>, its top at <paramref name="top"/>.</summary>
    public static SceneObject Block(string tag, Vector2 center, Vector2 size, int layer = Layers.Default)
    {
        var o = new SceneObject(tag) { Tag = tag, Layer = layer };
        o.Transform.Position = new Vector3(center, 0f);
        o.Add<Body>(b => b.Type = BodyType.Static);
        o.Add<BoxCollider>(c => c.Size = size);
        return o;
    }

    /// <summary>A player's stone taken from its pool and launched from <paramref name="from"/>.</summary>
    public static T Throw<T>(Template<T> template, Vector2 from, Vector2 velocity) where T : Projectile
    {
        var shot = ObjectPools.GetOrCreate(template);
        shot.UseLegacyPool = false;
        shot.InitAsPlayerProjectile();
        shot.Transform.Position = new Vector3(from, 0f);
        shot.Launch(velocity);
        return shot;
    }
}
