using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content.Battle;

/// <summary>Tints the backdrop's parts and places its sun for the light it sits on, when that light comes on.</summary>
public sealed class DaylightTint : Component
{
    public Daylight.Light? light;
    public SceneObject? backdrop;

    static readonly string[] Clouds = ["clouds-high", "clouds-far", "clouds", "clouds-low", "gulls"];
    static readonly string[] Land = ["far-land", "isles", "headland"];
    static readonly string[] FarSea = ["far-sea", "far-glints"];

    protected override void OnEnable()
    {
        if (light is null || backdrop is null) return;
        Tint(Clouds, light.Clouds);
        Tint(Land, light.Land);
        Tint(FarSea, light.FarSea);
        // A light's own sky covers the backdrop's whole and opaque: the one beneath is not drawn at all,
        // which spares a software renderer three quarters of a screen of pixels each picture.
        if (Part("sky") is { } sky) sky.Enabled = light.Sky is null;
        foreach (var name in (string[])["sun", "sun-halo"])
        {
            if (Part(name) is not { } sun) continue;
            sun.Object.SetOn(light.Sun is not null);
            if (light.Sun is { } at) sun.Transform.LocalPosition = new Vector3(at, 0f);
            sun.Color = light.SunTint;
        }
    }

    void Tint(string[] parts, Color tint)
    {
        foreach (var name in parts)
            if (Part(name) is { } part) part.Color = tint;
    }

    SpriteVisual? Part(string name) => backdrop!.Transform.Find(name)?.Object.Get<SpriteVisual>();
}
