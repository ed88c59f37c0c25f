using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;
using ZEM.Shop;
using ZEM.Shop.UI;

namespace Brinehold.Content.Economy;

/// <summary>
/// The pieces a shop slot draws a product with: a level pip, and the composite icons that change look
/// with the level: each catapult built from the parts of its drawing (every part re-textured from the
/// drawing of the level shown), and a mail as its body and both shoulders.
/// </summary>
public static class ProductWidgets
{
    /// <summary>The box a composite icon is drawn to fit, in interface pixels: a shop slot's icon keeps this size.</summary>
    const float IconBox = 120f;

    public static readonly Template<AImageReskin> SimpleCatapultIcon = Catapult("simple");
    public static readonly Template<AImageReskin> TrebuchetIcon = Catapult("trebuchet");
    public static readonly Template<AImageReskin> DoubleCatapultIcon = Catapult("double");

    /// <summary>A mail's body with a shoulder on either side; the presenter gives it the product's pieces.</summary>
    public static readonly Template<AImageReskin> MailIcon = new("mail-icon", static o =>
    {
        o.Layer = Layers.Ui;
        o.Add<UiRect>(static r => r.ExtraSize = new Vector2(120f, 120f));
        var reskin = o.Add<ImageReskinBySprites>();
        reskin._images =
        [
            Piece(o, "mail", new Vector2(0f, -4f), new Vector2(84f, 96f), 0f),
            Piece(o, "left shoulder", new Vector2(-40f, 30f), new Vector2(44f, 44f), 0f),
            Piece(o, "right shoulder", new Vector2(40f, 30f), new Vector2(-44f, 44f), 0f),
        ];
        return reskin;
    });

    public static Template<AImageReskin>? CatapultIconOf(CatapultType type) => type switch
    {
        CatapultType.SimpleCatapult => SimpleCatapultIcon,
        CatapultType.Trebuchet => TrebuchetIcon,
        CatapultType.DoubleCatapult => DoubleCatapultIcon,
        _ => null,
    };

    static readonly string[] Looks = ["wood", "reinforced", "metal"];

    /// <summary>
    /// The catapult as its first look's drawing lays out its parts: the parts every look of it draws, back
    /// to front, each at its place and turn, the whole centred in its rectangle.
    /// </summary>
    static Template<AImageReskin> Catapult(string kind) => new($"catapult-{kind}-icon", o =>
    {
        o.Layer = Layers.Ui;
        var art = Runtime.Require.Art;
        var textures = Looks.Select(look => $"catapult-{kind}-{look}").ToArray();
        var first = art.Drawing(textures[0]);
        var shared = textures.Skip(1).Aggregate(first.Parts.Select(static p => p.Name),
            (names, texture) => names.Intersect(art.Drawing(texture).Parts.Select(static p => p.Name))).ToHashSet();
        var parts = first.Parts.Where(p => shared.Contains(p.Name) && !p.Name.Contains("broken", StringComparison.Ordinal)
            && art.Atlas.TryGetSprite($"{textures[0]}/{p.Name}", out _)).ToList();

        var units = Bounds.Empty;
        foreach (var part in parts)
        {
            var (min, max) = art.Sprite($"{textures[0]}/{part.Name}").LocalBounds;
            units = units.Encapsulate(new Bounds(part.Pivot + min, part.Pivot + max));
        }
        // Drawn to fit the icon box: world units to interface pixels at whatever scale the catapult needs.
        var scale = IconBox / MathF.Max(units.Size.X, units.Size.Y);
        var bounds = new Bounds(units.Min * scale, units.Max * scale);
        o.Add<UiRect>(r => r.ExtraSize = bounds.Size);
        var reskin = o.Add<CatapultImageReskin>();
        reskin._textures = textures;
        reskin._images = [.. parts.Select(part =>
        {
            var sprite = art.Sprite($"{textures[0]}/{part.Name}");
            var image = Piece(o, part.Name, part.Pivot * scale - bounds.Center, sprite.Size * scale, part.Angle);
            image.Sprite = sprite;
            image.Rect.Pivot = new Vector2(sprite.Pivot.X / sprite.Width, 1f - sprite.Pivot.Y / sprite.Height);
            return image;
        })];
        return reskin;
    });

    /// <summary>An image of a composite, its pivot at a point from the composite's middle; a negative width mirrors it.</summary>
    static UiImage Piece(SceneObject owner, string name, Vector2 at, Vector2 size, float angle)
    {
        var o = Kit.Element(name, owner.Transform);
        var image = o.Add<UiImage>(static i => i.HitTarget = false);
        image.Rect.ExtraSize = new Vector2(MathF.Abs(size.X), size.Y);
        image.Rect.Offset = at;
        o.Transform.LocalScale = new Vector3(MathF.Sign(size.X) is 0 ? 1f : MathF.Sign(size.X), 1f, 1f);
        o.Transform.Angle = angle;
        return image;
    }
}
