using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Characters;

/// <summary>
/// The pirates' hats, one template per hat of the stickman drawing and facing: the hat's sprite on a
/// still body with its drawn outline, knocked off when a shot kills its wearer, flying along the hit,
/// back against it or straight up (hats.json tunes the ways, their chances and the fall).
/// </summary>
static class Hats
{
    public static readonly TextAsset Asset = TextAsset.File("hats.json");

    public sealed class Tuning
    {
        public sealed class Way
        {
            /// <summary>"along", "against" or "up".</summary>
            public string kind = "";
            public float chance;
            public float launchSpeed = 20f;
            public float launchTorqueSpeed = 1080f;
            public float maxSpeed = 100f;
        }

        public float launchChance = 1f;

        /// <summary>
        /// A knocked-off hat is thrown hard and the air brakes it at once, light as it is: it pops up a
        /// head or two and drops at some 16 units a second.
        /// </summary>
        public float gravityScale = 5f;

        public float drag = 3f;

        public Way[] behaviours = [];
    }

    static readonly ShippedFile<Tuning> shipped = new(Asset, static a => Json.Read<Tuning>(a.Text));

    static Tuning Shipped => shipped.Value;

    static readonly Dictionary<(string, Facing), Template<StickmanHat>> made = [];

    /// <summary>The hat's template for a stickman facing <paramref name="facing"/>.</summary>
    public static Template<StickmanHat> Of(string hat, Facing facing)
    {
        if (made.TryGetValue((hat, facing), out var template)) return template;
        // Read with the crew's build, while the ship's specimen is made, not by the first hat put on in play.
        _ = Shipped;
        template = new Template<StickmanHat>($"{hat} {facing}", root => Build(root, hat, facing));
        made[(hat, facing)] = template;
        return template;
    }

    static StickmanHat Build(SceneObject root, string hat, Facing facing)
    {
        var art = Runtime.Require.Art;
        var part = art.Part("stickman/" + hat);
        var sign = (float)facing;
        root.Tag = Utilities.TAGS.ENEMY;
        root.Layer = Layers.LooseDebris;
        var sprite = root.Add<SpriteVisual>(s => { s.Sprite = art.Sprite("stickman/" + hat); s.Order = 10; s.FlipX = facing == Facing.Left; });
        var tuning = Shipped;
        root.Add<Body>(b =>
        {
            b.Type = BodyType.Kinematic;
            b.Mass = 0.5f;
            b.GravityScale = tuning.gravityScale;
            b.Drag = tuning.drag;
            b.AngularDrag = 1f;
        });
        Outlines.AddColliders(root, part.Outlines, p => new Vector2(p.X * sign, p.Y));
        return root.Add<StickmanHat>(h =>
        {
            h._launchChanse = tuning.launchChance;
            h._behaviours = [.. tuning.behaviours.Select(Way)];
            h._graphix = sprite;
            h._hatCollider = root.Get<Collider>();
        });
    }

    static StickmanHatBehaviour Way(Tuning.Way way)
    {
        StickmanHatBehaviour behaviour = way.kind switch
        {
            "against" => new LaunchToOppositeDirectionHtBehaviour(),
            "up" => new StayAtPlaceHatBehaviour(),
            _ => new LaunchToDirectionHatBehaviour(),
        };
        behaviour._chance = way.chance;
        behaviour._launchSpeed = way.launchSpeed;
        behaviour._launchTorqueSpeed = way.launchTorqueSpeed;
        behaviour._maxSpeed = way.maxSpeed;
        return behaviour;
    }
}
