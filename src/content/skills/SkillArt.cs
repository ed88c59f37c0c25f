using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Skills;

/// <summary>The skills' pictures from the arsenal sheet; a runtime without art (headless rules tests) gets none.</summary>
static class SkillArt
{
    /// <summary>Skill effects sort over ships, the sea and the crews.</summary>
    public const int EffectLayer = (int)Utilities.SortingLayers.Water;
    public const int EffectOrder = 400;

    public static Sprite? Get(string part)
    {
        var art = Runtime.Require.Art;
        return ReferenceEquals(art, ArtLibrary.Empty) ? null : art.Sprite("arsenal/" + part);
    }

    /// <summary>
    /// Scales and places <paramref name="t"/> so that <paramref name="sprite"/> covers <paramref name="size"/>
    /// world units centred on the local point <paramref name="centre"/>, wherever the sprite's pivot is.
    /// </summary>
    public static void Stretch(Transform t, Sprite? sprite, Vector2 centre, Vector2 size)
    {
        if (sprite is null) return;
        var scale = new Vector2(size.X / sprite.Size.X, size.Y / sprite.Size.Y);
        var (min, max) = sprite.LocalBounds;
        var middle = (min + max) / 2f * scale;
        t.LocalScale = new Vector3(scale, 1f);
        t.LocalPosition = new Vector3(centre - middle, 0f);
    }

    /// <summary>A picture on a child of <paramref name="parent"/>, on the effects' layer.</summary>
    public static SpriteVisual Picture(SceneObject parent, string name, string part, int order = EffectOrder)
    {
        var o = new SceneObject(name, parent.Transform);
        return o.Add<SpriteVisual>(v =>
        {
            v.Sprite = Get(part);
            v.SortingLayer = EffectLayer;
            v.Order = order;
        });
    }
}
