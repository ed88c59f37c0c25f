/*
 * Checks how a product's icon is put on screen, either as a single sprite or as a composite of
 * several images made from a template. The helpers make named sprites and templates, and Drawn
 * turns a composite into a string of sprite names that the tests compare. Presenters from
 * GetPresenter work on a plain image, while ProductIconPresenterUI also scales the composite to
 * its picture. The last test reskins a catapult directly, without a product. Products are built
 * anew for each call of Products, so icons and templates set on one do not reach another.
 */
using Brinehold.Content.Economy;
using Brinehold.Game.Tests.Foundation.Persistence;
using Logic;
using ZEM.Shop;

namespace Brinehold.Game.Tests.Economy;

public sealed class ProductIconPresenterTests
{
    /// <summary>
    /// The tests rely on this order: index 0 is the skill with three prices, index 1 the mail.
    /// </summary>
    const string Catalogue = """
        {"tabs":[{"tab":"Skills","slots":3,"products":[
          {"kind":"Skill","item":"RainOfArrows","prices":[10,20,40]},
          {"kind":"Mail","item":"ChainMail","prices":[100]}]}]}
        """;

    static ShopProduct[] Products() => [.. ShopCatalogue.Build(TextAsset.FromText("shop.json", Catalogue)).Tabs[0].Products];

    static Sprite Named(string name) => new(name, new TexturePage(1, "test", 8, 8, null), 0, 0, 8, 8, Vector2.Zero, 1f);

    static UiImage Image(string name) => new SceneObject(name).Add<UiImage>();

    /// <summary>A composite of three images whose skins are named sprites, one skin per level.</summary>
    static Template<AImageReskin> Skins(params string[][] skins) => Skins(new Vector2(50f, 50f), skins);

    /// <summary>
    /// The size is the composite's own, which the offer widget divides into the picture's size. The
    /// scale of 0.5 is there to show whether a presenter keeps the template's scale or replaces it.
    /// </summary>
    static Template<AImageReskin> Skins(Vector2 size, params string[][] skins) => new("skins", o =>
    {
        o.Add<UiRect>(r => r.ExtraSize = size);
        var reskin = o.Add<ImageReskinBySprites>();
        reskin._images = [.. Enumerable.Range(0, 3).Select(i => new SceneObject("image" + i, o.Transform).Add<UiImage>())];
        // An empty name becomes a null sprite, meaning that this image has nothing to show at that
        // level.
        reskin.Sprites = [.. skins.Select(static s => new ImageReskinBySprites.Skin([.. s.Select(static n => n.Length == 0 ? null : Named(n))]))];
        o.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        return reskin;
    });

    /// <summary>
    /// One entry for each image: "off" when its object is switched off, "-" when it is on without a
    /// sprite.
    /// </summary>
    static string Drawn(AImageReskin reskin) =>
        string.Join(",", reskin._images.Select(static i => i.Object.IsOn ? i.Sprite?.Name ?? "-" : "off"));

    [Fact]
    public void A_composite_is_made_once_under_the_image_and_reskinned_for_the_level_asked()
    {
        Sandbox.Run(static game =>
        {
            ProgressRig.Boot(game);
            var arrows = Products()[0];
            arrows._customReskinIconPresenterTemplate = Skins(["a0", "b0", "c0"], ["a1", "", "c1"]);
            var image = Image("slot icon");
            // An existing child, so that the composite's place among the children can be checked.
            new SceneObject("badge", image.Transform);
            game.Frames(1);

            (int? Level, string Shown)[] cases = [(null, "a0,b0,c0"), (1, "a1,off,c1"), (7, "a1,off,c1"), (-4, "a0,b0,c0")];
            // With two skins, null and -4 give the first and 7 gives the last, so levels outside
            // the range are clamped.
            foreach (var (level, shown) in cases)
            {
                arrows.GetPresenter(level).PresentItself(image);
                var made = image.Object.Children.Select(static c => c.Get<AImageReskin>()).OfType<AImageReskin>().ToList();
                // After four calls there is still one composite. It is the first child, ahead of
                // the badge, and the image component is disabled while its object stays on. The
                // level is in the tuple so that a failure names its case.
                Assert.Equal((level, shown, 1, 0, false), (level, Drawn(made[0]), made.Count, made[0].Transform.SiblingIndex, image.Enabled));
                // This presenter leaves the template's own scale alone.
                Assert.Equal(0.5f, made[0].Transform.LocalScale.X);
            }

            // The same slot shown for a product drawn by a sprite: the composite goes away, the image comes back.
            var plain = Products()[0];
            plain._upgrades[1]._icon = Named("plain 1");
            plain.GetPresenter(1).PresentItself(image);
            Assert.Equal(("plain 1", true), (image.Sprite?.Name, image.Enabled));
            // The composite is switched off, not removed, and remains a child of the image.
            Assert.False(image.Object.Children.First(static c => c.Get<AImageReskin>() is not null).IsOn);
        });
    }

    [Fact]
    public void A_mail_shows_its_body_and_both_shoulders_whatever_level_is_asked()
    {
        Sandbox.Run(static game =>
        {
            ProgressRig.Boot(game);
            var mail = (MailProduct)Products()[1];
            mail._armourSet = new ArmourSet(Named("helmet"), Named("mail"), Named("left"), Named("right"));
            // These skins must not appear: the mail fills the three images from its armour set
            // instead, and leaves the helmet out.
            mail._customReskinIconPresenterTemplate = Skins(["x", "y", "z"], ["u", "v", "w"]);
            var image = Image("mail icon");
            game.Frames(1);
            mail.GetPresenter(1).PresentItself(image);
            var made = image.Object.GetInChildren<AImageReskin>()!;
            Assert.Equal("mail,left,right", Drawn(made));
            mail.GetPresenter(-1).PresentItself(image);
            Assert.Equal("mail,left,right", Drawn(made));
        });
    }

    [Fact]
    public void The_offer_icon_prefers_the_composite_then_the_offer_picture_then_the_level_icon()
    {
        Sandbox.Run(static game =>
        {
            ProgressRig.Boot(game);
            var arrows = Products()[0];
            arrows._upgrades[2]._icon = Named("level 2");
            var widget = new SceneObject("offer icon").Add<UiImage>(static i => i.Rect.ExtraSize = new Vector2(100f, 200f)).Object.Add<ProductIconPresenterUI>();
            game.Frames(1);
            var image = widget._image!;

            // Neither a composite nor an offer picture is set, so the icon of upgrade 2 is used.
            widget.Present(arrows, 2);
            Assert.Equal("level 2", image.Sprite?.Name);
            arrows._customOfferIcon = Named("offer");
            widget.Present(arrows, 2);
            Assert.Equal("offer", image.Sprite?.Name);

            arrows._customReskinIconPresenterTemplate = Skins(["a0", "b0", "c0"], ["a1", "b1", "c1"]);
            widget.Present(arrows, 1);
            // Presented twice to show that the composite already there is used again.
            widget.Present(arrows, 1);
            var made = image.Object.Children.Select(static c => c.Get<AImageReskin>()).OfType<AImageReskin>().ToList();
            // Narrower than tall: fitted by width, 100 over the composite's own 50.
            Assert.Equal(("a1,b1,c1", 1, false, 2f), (Drawn(made[0]), made.Count, image.Enabled, made[0].Transform.LocalScale.X));

            // A wide composite (a catapult) in a square picture is fitted by its width, not its height, so it stays inside.
            image.Rect.ExtraSize = new Vector2(200f, 200f);
            arrows._customReskinIconPresenterTemplate = Skins(new Vector2(100f, 40f), ["a0", "b0", "c0"]);
            widget.Present(arrows, 0);
            // Single would throw if the composite of the earlier template were still a child.
            var wide = image.Object.Children.Select(static c => c.Get<AImageReskin>()).OfType<AImageReskin>().Single();
            // By width the scale is 200 / 100 = 2. By height it would be 200 / 40 = 5, making it
            // 500 wide in a picture of 200.
            Assert.Equal(2f, wide.Transform.LocalScale.X);
        });
    }

    [Fact]
    public void A_catapult_composite_takes_each_part_of_the_level_drawing_of_the_same_name()
    {
        // Art is needed because the part names are looked up among the sprites of the loaded
        // drawings.
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            var art = game.Runtime.Art;
            var reskin = new SceneObject("catapult icon").Add<CatapultImageReskin>();
            // Ordered from the lowest look to the highest, since the index and the share both
            // count along this list.
            reskin._textures = ["catapult-simple-wood", "catapult-simple-reinforced", "catapult-simple-metal"];
            var frame = new SceneObject("frame", reskin.Transform).Add<UiImage>(i => i.Sprite = art.Sprite("catapult-simple-wood/frame"));
            var bare = new SceneObject("bare", reskin.Transform).Add<UiImage>();
            reskin._images = [frame, bare];
            game.Frames(1);

            (float Share, string Look)[] shares = [(0.5f, "metal"), (0.2f, "reinforced"), (0f, "wood"), (1f, "metal")];
            // Half is already enough for the last of three looks, and 0.2 gives the middle one.
            // Falling from metal to wood shows that the part is found again by its name, frame,
            // whatever look it had before.
            foreach (var (share, look) in shares)
            {
                reskin.ReskinImageByPercentIndex(share);
                // An image without a sprite names no part, so it stays empty at every share.
                Assert.Equal((share, $"catapult-simple-{look}/frame", (Sprite?)null), (share, frame.Sprite?.Name, bare.Sprite));
            }
            // A negative index gives the first look. The frame was metal just before, so the
            // change is visible.
            reskin.ReskinImageByIndex(-3);
            Assert.Equal("catapult-simple-wood/frame", frame.Sprite?.Name);
        });
    }
}
