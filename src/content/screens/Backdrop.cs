using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;

namespace Brinehold.Content.Screens;

/// <summary>What the screens outside the battle stand on: a plain camera and the menu's sky over the sea.</summary>
public static class Backdrop
{
    /// <summary>The sky over the sea, a part of the menu's drawing.</summary>
    public const string SkyPart = Kit.MenuArt + "sky";

    /// <summary>The sky's size as drawn, in reference pixels.</summary>
    public static readonly Vector2 SkyDrawn = new(1920f, 806f);

    /// <summary>The sky's size on the screen, its middle on the screen's: scaled to cover the screen's height, it overflows the sides a little.</summary>
    public static readonly Vector2 SkyCover = SkyDrawn * (1080f / SkyDrawn.Y);

    public static Camera Camera() =>
        new SceneObject("camera").Add<Camera>(static c =>
        {
            c.IsMain = true;
            c.HalfHeight = 22f;
            c.Background = Palette.Lagoon;
        });

    public static UiImage Sky(Transform canvas)
    {
        var sky = Kit.Picture(canvas, SkyPart, SkyCover);
        sky.PreserveAspect = false;
        sky.Rect.Place(Anchor.Center, SkyCover);
        return sky;
    }
}
