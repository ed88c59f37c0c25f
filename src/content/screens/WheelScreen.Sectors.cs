using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;
using Size = Logic.WheelPrize.WheelPrizeSize;

namespace Brinehold.Content.Screens;

// The wheel itself: the disc with its handles, its eight sectors, the light on its rim, the hub and the needle.
public static partial class WheelScreen
{
    /// <summary>
    /// The sectors counter-clockwise from the needle, as the disc colours them: the huge heap on the
    /// gold sector at the top, the skills on the two blue ones at the sides, the big heap on the lagoon
    /// one at the bottom, small and medium heaps on the cream ones between.
    /// </summary>
    static readonly Size[] Sectors = [Size.Huge, Size.Medium, Size.SkillReward, Size.Small, Size.Big, Size.Medium, Size.SkillReward, Size.Small];

    /// <summary>The cream sectors, whose amounts are set in ink; on the coloured ones they are cream.</summary>
    static bool IsCream(int sector) => sector % 2 == 1;

    static readonly Vector2 DiscSize = new(600f);
    /// <summary>Sector pictures and amounts, in pixels from the axle along the sector's middle.</summary>
    const float PictureRadius = 156f;
    const float AmountRadius = 100f;
    static readonly Vector2 PictureSize = new(90f, 80f);
    /// <summary>As wide as the sector is there, so that four figures shrink rather than cross its edges.</summary>
    static readonly Vector2 AmountSize = new(72f, 40f);
    /// <summary>The needle's pin, above the axle.</summary>
    const float NeedleRadius = 256f;

    static readonly string[] Heaps = ["dialogs/coins-small", "dialogs/coins-medium", "dialogs/coins-big", "dialogs/coins-huge"];

    static SceneObject Wheel(Transform screen, UiCanvas canvas, WheelUI ui, Transform coinLanding)
    {
        var art = Runtime.Require.Art;
        var wheel = Kit.Element("wheel", screen);
        wheel.Get<UiRect>()!.Place(Anchor.Center, DiscSize, WheelAt);

        // The turning part: the sectors ride on it.
        var disc = Kit.Element("disc", wheel.Transform);
        disc.Get<UiRect>()!.Place(Anchor.Center, DiscSize);
        AtPivot(disc.Transform, "dialogs/wheel-disc", Vector2.Zero);
        var prizes = new WheelPrize[Sectors.Length];
        var span = 360f / Sectors.Length;
        for (var i = 0; i < Sectors.Length; i++)
            prizes[i] = Sector(disc.Transform, canvas, ui, i, i * span, coinLanding);

        AtPivot(wheel.Transform, "dialogs/wheel-shine", Vector2.Zero);
        AtPivot(wheel.Transform, "dialogs/wheel-hub", Vector2.Zero);
        var needle = AtPivot(wheel.Transform, "dialogs/wheel-needle", new Vector2(0f, NeedleRadius));

        ui.wheel = disc.Transform;
        ui.prizes = prizes;
        ui.prizeSprites = Array.ConvertAll(Heaps, art.Sprite);
        ui.noSkillSprite = art.Sprite(Theme.Art.Icons + "lock");
        ui.wheelNeedle = needle.Object.Add<WheelNeedle>(n =>
        {
            n.wheel = disc.Transform;
            n.sectors = prizes;
            // Sector 0 is centred under the needle at the wheel's zero turn.
            n.needleAngle = span * 0.5f;
            n.wheelUI = ui;
        });
        return wheel;
    }

    // One sector, turned to its place on the disc: the winning light, the picture with its flying coins, the amount.
    static WheelPrize Sector(Transform disc, UiCanvas canvas, WheelUI ui, int index, float angle, Transform coinLanding)
    {
        var sector = Kit.Element("sector " + index, disc);
        sector.Get<UiRect>()!.Place(Anchor.Center, Vector2.Zero);
        sector.Transform.LocalAngle = angle;

        var border = AtPivot(sector.Transform, "dialogs/wheel-win-border", Vector2.Zero);
        border.Color = ui.winBorderColor.WithAlpha(0f);

        var picture = Kit.Picture(sector.Transform, Heaps[0], PictureSize, "picture");
        picture.Rect.Place(Anchor.Center, PictureSize, new Vector2(0f, PictureRadius));
        picture.Object.Add<CoinEffect>(c =>
        {
            c.coinPrefab = FlyingCoin.Template;
            c.canvas = canvas;
            c.start = picture.Transform;
            c.end = coinLanding;
        });

        var look = IsCream(index) ? Theme.Text.OnParchment.Sized(Theme.Type.Count) : Theme.Text.Count;
        var amount = Kit.Label(sector.Transform, "", look, AmountSize);
        amount.Rect.Place(Anchor.Center, AmountSize, new Vector2(0f, AmountRadius));

        return sector.Add<WheelPrize>(p =>
        {
            p.wheelUI = ui;
            p.prizeSize = Sectors[index];
            p.image = picture;
            p.winBorder = border;
            p.prizeAmountText = amount;
        });
    }

    /// <summary>A picture whose drawn origin (axle or pin) sits at <paramref name="at"/> of its parent's centre.</summary>
    static UiImage AtPivot(Transform parent, string path, Vector2 at)
    {
        var image = Kit.Picture(parent, path);
        var sprite = image.Sprite!;
        var pivot = new Vector2(sprite.Pivot.X / sprite.Width, 1f - sprite.Pivot.Y / sprite.Height);
        image.Rect.Place(Anchor.Center, image.Rect.Size, at, pivot);
        return image;
    }
}
