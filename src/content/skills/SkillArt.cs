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
