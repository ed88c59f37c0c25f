using System.Numerics;
using Brinehold.Engine;

namespace Logic;

public static partial class Utilities
{
    /// <summary>The sorting layers, back to front; the number is the layer's place in the table.</summary>
    public enum SortingLayers
    {
        Default = 0,
        Background = 1,
        Back = 2,
        Mid = 3,
        Front = 4,
        Water = 5,
        UI = 6,
    }

    /// <summary>The sorting layers' names.</summary>
    public static class SortingLayersClass
    {
        public const string Default = "Default";
        public const string Background = "Background";
        public const string Back = "Back";
        public const string Mid = "Mid";
        public const string Front = "Front";
        public const string Water = "Water";
        public const string UI = "UI";
    }

    /// <summary>The horizontal limits of a view, in world units.</summary>
    public sealed class Limits
    {
        public float Left { get; set; }
        public float Right { get; set; }
        public float Top { get; set; }
        public float Bottom { get; set; }
    }

    /// <summary>The name of a sorting layer, which the engine's table then holds; anything outside the table is "Default".</summary>
    public static string GetSortingLayer(SortingLayers layer)
    {
        EnsureStarted();
        return SortingLayerName(layer);
    }

    static string SortingLayerName(SortingLayers layer) => layer switch
    {
        SortingLayers.Background => SortingLayersClass.Background,
        SortingLayers.Back => SortingLayersClass.Back,
        SortingLayers.Mid => SortingLayersClass.Mid,
        SortingLayers.Front => SortingLayersClass.Front,
        SortingLayers.Water => SortingLayersClass.Water,
        SortingLayers.UI => SortingLayersClass.UI,
        _ => SortingLayersClass.Default,
    };

    /// <summary>Puts the group on the layer, and at <paramref name="order"/> in it when one is given.</summary>
    public static void SetSortingLayer(DrawGroup group, SortingLayers layer, int? order = null)
    {
        group.SortingLayer = SortingLayerIndex(layer);
        if (order is { } o) group.Order = o;
    }

    /// <summary>Puts the sprite on the layer, and at <paramref name="order"/> in it when one is given.</summary>
    public static void SetSortingLayer(SpriteVisual renderer, SortingLayers layer, int? order = null)
    {
        renderer.SortingLayer = SortingLayerIndex(layer);
        if (order is { } o) renderer.Order = o;
    }

    static int SortingLayerIndex(SortingLayers layer) => Runtime.Require.Graphics.Layers[GetSortingLayer(layer)];

    /// <summary>
    /// Adds the game's sorting layers to the engine's table in front of those already there, so that
    /// each name sits at its number of <see cref="SortingLayers"/> when the table held only "Default".
    /// </summary>
    static void AddSortingLayers(Runtime runtime) => runtime.Graphics.Layers.Add(
        SortingLayersClass.Background, SortingLayersClass.Back, SortingLayersClass.Mid,
        SortingLayersClass.Front, SortingLayersClass.Water, SortingLayersClass.UI);

    /// <summary>
    /// The world x of the main camera's left and right screen edges, widened by <paramref name="offset"/>
    /// on both sides. Under a mirrored camera the left edge shows the larger x, and so does Left.
    /// </summary>
    public static Limits OffsetFromCamera(float offset)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("There is no main camera to measure.");
        return new Limits
        {
            Left = camera.ScreenToWorld(Vector2.Zero).X - offset,
            Right = camera.ScreenToWorld(new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight)).X + offset,
        };
    }
}
