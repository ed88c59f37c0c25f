using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;

namespace Brinehold.Content.Screens;

/// <summary>What the screens outside the battle stand on: a plain camera and the menu's sky over the sea.</summary>
public static class Backdrop
{
    // The sky is drawn 1920×806; scaled to cover the screen's height it overflows the sides a little.
    static readonly Vector2 SkyCover = new(1920f * 1080f / 806f, 1080f);

    public static Camera Camera() =>
        new SceneObject("camera").Add<Camera>(static c =>
        {
            c.IsMain = true;
            c.HalfHeight = 22f;
            c.Background = Palette.Lagoon;
        });

    public static UiImage Sky(Transform canvas)
    {
        var sky = Kit.Picture(canvas, Kit.MenuArt + "sky", SkyCover);
        sky.PreserveAspect = false;
        sky.Rect.Place(Anchor.Center, SkyCover);
        return sky;
    }
}
