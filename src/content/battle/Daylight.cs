using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Battle;

/// <summary>
/// The battle's light along the campaign: morning over the first days, then noon, dusk, night and,
/// over the last days, a storm. Each light is scenery of its own, off until the level validators pick
/// it: the first light whose last day the current level has not passed comes on, and the last light
/// takes every level beyond. A light brings its sky over the backdrop's, stars and the moon where it
/// wants them, tints the backdrop's clouds, land and far sea, moves the sun, and lays a veil over the
/// world in front (the shore, the sea and the ships) that darkens by its colour, never over the HUD.
/// </summary>
public static class Daylight
{
    /// <summary>One time of day: its last day, its pictures and its tints (white leaves a part as drawn).</summary>
    public sealed record Light(string Name, int LastDay)
    {
        public string? Sky { get; init; }
        public bool Stars { get; init; }
        public bool Moon { get; init; }
        /// <summary>Where the sun stands, in world units; none hides it (and its halo).</summary>
        public Vector2? Sun { get; init; } = DrawnSun;
        public Color SunTint { get; init; } = Color.White;
        public Color Clouds { get; init; } = Color.White;
        public Color Land { get; init; } = Color.White;
        public Color FarSea { get; init; } = Color.White;
        /// <summary>What the world in front is multiplied by; white lays no veil.</summary>
        public Color Veil { get; init; } = Color.White;
    }

    /// <summary>Where the backdrop's drawing puts the sun.</summary>
    static readonly Vector2 DrawnSun = new(-25.74f, 11.33f);

    /// <summary>The campaign's lights in the order of the days; the last one has no last day.</summary>
    public static readonly Light[] Lights =
    [
        new("morning", 20),
        new("noon", 40)
        {
            Sky = "sky-noon",
            Sun = new(-9f, 14.5f),
            Clouds = Color.FromHex("#FFFFFF"),
            Land = Color.FromHex("#E6ECF6"),
        },
        new("dusk", 55)
        {
            Sky = "sky-dusk",
            Sun = new(-15f, -7.5f),
            SunTint = Color.FromHex("#FFB070"),
            Clouds = Color.FromHex("#F2A6A0"),
            Land = Color.FromHex("#B08AB0"),
            FarSea = Color.FromHex("#E8B8A8"),
            Veil = Color.FromHex("#FFE2CC"),
        },
        new("night", 70)
        {
            Sky = "sky-night",
            Stars = true,
            Moon = true,
            Sun = null,
            Clouds = Color.FromHex("#5A6090"),
            Land = Color.FromHex("#4A5080"),
            FarSea = Color.FromHex("#5A70A0"),
            Veil = Color.FromHex("#8290C8"),
        },
        new("storm", int.MaxValue)
        {
            Sky = "sky-storm",
            Sun = null,
            Clouds = Color.FromHex("#8A90A6"),
            Land = Color.FromHex("#8E92AA"),
            FarSea = Color.FromHex("#A8B4BC"),
            Veil = Color.FromHex("#C2C8D8"),
        },
    ];

    // The skies sort just over the backdrop's own and under its sun; the veil over all of the world.
    const int VeilOrder = 30000;
    static readonly Vector2 ViewCentre = new(-3.75f, 0f);
    static readonly Vector2 VeilSize = new(120f, 60f);

    /// <summary>The lights over <paramref name="backdrop"/> (the backdrop's laid drawing), switched by the current level.</summary>
    public static SceneObject Build(SceneObject backdrop, int backdropOrder)
    {
        var root = new SceneObject("daylight");
        var lights = new SceneObject[Lights.Length];
        for (var i = 0; i < Lights.Length; i++) lights[i] = LightScenery(root, backdrop, backdropOrder, Lights[i]);

        // Each light but the last asks whether the current level is within its days; the first that
        // hears yes comes on, every no asks the next light, and the last light is what no light claimed.
        var validators = new CurrentLevelValidation[Lights.Length - 1];
        for (var i = 0; i < validators.Length; i++)
            validators[i] = new SceneObject($"{Lights[i].Name} days", root.Transform).Add<CurrentLevelValidation>(v => v._maxAllowedLevel = Lights[i].LastDay);
        for (var i = 0; i < validators.Length; i++)
        {
            var on = lights[i];
            validators[i].OnValide.AddAuthored(() => on.SetOn(true));
            var next = i + 1;
            validators[i].OnInvalide.AddAuthored(next < validators.Length ? validators[next].Validate : () => lights[^1].SetOn(true));
        }
        root.Add<DaylightStart>(s => s.first = validators[0]);
        return root;
    }

    static SceneObject LightScenery(SceneObject root, SceneObject backdrop, int backdropOrder, Light light)
    {
        var o = new SceneObject(light.Name, root.Transform);
        if (light.Sky is { } skyPart) Battle.Scenery.Lay("skies", backdropOrder, o.Transform, skyPart);
        if (light.Stars) Battle.Scenery.Lay("skies", backdropOrder, o.Transform, "stars");
        if (light.Moon) Battle.Scenery.Lay("skies", backdropOrder + 2, o.Transform, "moon");
        if (light.Veil != Color.White)
        {
            // The veil multiplies the world drawn before it, folded into its colours rather than laid over it.
            var veil = new SceneObject("veil", o.Transform).Add<VeilVisual>(v =>
            {
                v.SortingLayer = (int)Utilities.SortingLayers.Water;
                v.Order = VeilOrder;
                v.Color = light.Veil;
                v.Size = VeilSize;
            });
            veil.Transform.LocalPosition = new Vector3(ViewCentre, 0f);
        }
        o.Add<DaylightTint>(t => { t.light = light; t.backdrop = backdrop; });
        o.SetOn(false);
        return o;
    }
}
