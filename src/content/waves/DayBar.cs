using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Waves;

/// <summary>
/// The level's progress across the top of the battle: the day's ribbon on the left, then a track that
/// fills in gold by one step per ship sunk, ending in the ink disc of the last ship.
/// </summary>
public static class DayBar
{
    // Reference pixels, from the top centre of the screen.
    static readonly Vector2 Size = new(620f, 64f);
    static readonly Vector2 Offset = new(90f, -40f);
    const float RibbonWidth = 170f;
    const float TrackHeight = 26f;
    const float EndDisc = 52f;

    /// <summary>The bar on <paramref name="canvas"/>; the in-game menu steps it.</summary>
    public static ProgressBar Build(UiCanvas canvas)
    {
        var root = Element("day bar", canvas.Transform);
        root.Add<UiRect>().Place(new Vector2(0.5f, 1f), Size, Offset);

        var track = Element("track", root.Transform);
        track.Add<UiRect>().Place(new Vector2(0f, 0.5f), new Vector2(Size.X - RibbonWidth, TrackHeight), new Vector2(RibbonWidth - 14f, 0f), new Vector2(0f, 0.5f));
        track.Add<UiImage>(i => { i.Color = Palette.Tar; i.HitTarget = false; });
        var fill = Element("fill", track.Transform).Add<UiImage>(i =>
        {
            i.Color = Palette.Gold;
            i.Kind = ImageKind.Filled;
            i.Fill = FillKind.Horizontal;
            i.FillAmount = 0f;
            i.HitTarget = false;
        });
        fill.Rect.Fill(4f, 4f, 4f, 4f);

        var end = Element("last ship", root.Transform);
        end.Add<UiRect>().Place(new Vector2(1f, 0.5f), new Vector2(EndDisc), new Vector2(-EndDisc / 2f, 0f));
        end.Add<UiImage>(i => { i.Color = Palette.Wine; i.HitTarget = false; });

        var ribbon = Element("ribbon", root.Transform);
        ribbon.Add<UiRect>().Place(new Vector2(0f, 0.5f), new Vector2(RibbonWidth, Size.Y), new Vector2(0f, 0f), new Vector2(0f, 0.5f));
        ribbon.Add<UiImage>(i => { i.Color = Palette.Blue; i.HitTarget = false; });
        var caption = Element("caption", ribbon.Transform).Add<UiText>(t =>
        {
            t.Size = 36f;
            t.ShrinkToFit = true;
            t.Color = Palette.Cream;
            t.OutlineColor = Palette.Ink;
            t.HitTarget = false;
        });
        caption.Rect.Fill(10f, 4f, 10f, 4f);
        return root.Add<ProgressBar>(b => { b.fillImage = fill; b.currentLevelText = caption; });
    }

    static SceneObject Element(string name, Transform parent) => new(name, parent) { Layer = Layers.Ui };
}
