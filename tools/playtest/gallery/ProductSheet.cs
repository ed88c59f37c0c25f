/*
 * Lays out the shop catalogue as still pages to be looked at. BuildScene sets up a camera, a
 * canvas and a sheet, then hands the sheet to ByTab for page 0 and to ByLevel for any other index.
 * Both walk the products, make each picture through Tab, Icon or a plain image, and pass it to
 * Put, which centres it on a point and writes the caption beneath. Points are measured from the
 * sheet's top-left with y growing downwards, and no state is kept between calls.
 */
using System.Numerics;
using Brinehold.Content.Economy;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;
using ZEM.Shop;
using static Brinehold.Playtest.SheetLabels;

namespace Brinehold.Playtest;

/// <summary>
/// The shop's goods as the slots draw them, on two labelled pages over the deep sea blue: every
/// product of each tab at its first level, then the families that change with their level at every
/// level (the catapults as icons and as composites re-textured per look, the tower, spike wall and
/// mines, the mails' composites) and the level pips at several levels.
/// </summary>
static class ProductSheet
{
    /// <summary>
    /// Raising this alone adds no new content: BuildScene would draw ByLevel again for index 2, so
    /// a third page needs its own branch too.
    /// </summary>
    public const int Pages = 2;

    const float Cell = 150f;
    const float IconSize = 110f;

    public static string SceneName(int page) => $"Products {page + 1}";

    public static void BuildScene(int page)
    {
        var camera = new SceneObject("camera").Add<Camera>(c => { c.IsMain = true; c.Background = Palette.Deep; });
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var canvas = Kit.Canvas("products", 10, camera);
        var sheet = Kit.Layer("sheet", canvas.Transform).Transform;
        var shop = ShopCatalogue.Products;
        if (page == 0) ByTab(sheet, shop);
        else ByLevel(sheet, shop);
        Caption(sheet, $"shop goods, page {page + 1} of {Pages}", new Vector2(1760f, 1055f));
    }

    static void ByTab(Transform sheet, ShopProducts shop)
    {
        for (var t = 0; t < shop.Tabs.Count; t++)
        {
            var tab = shop.Tabs[t];
            // The row step leaves room for captions: an icon centred at y 90 ends at 145, its
            // caption starts at 159, and the next row's icons start at 200.
            var y = 90f + t * 165f;
            Put(Tab(sheet, tab), new Vector2(80f, y), tab.DisplayName);
            for (var p = 0; p < tab.Products.Count; p++)
            {
                var product = tab.Products[p];
                Put(Icon(sheet, product, new Vector2(IconSize), 0).Rect, new Vector2(240f + p * 168f, y), product.DisplayName);
            }
        }
    }

    static UiRect Tab(Transform sheet, ShopProducts.Tab tab)
    {
        var image = Kit.Element("tab", sheet).Add<UiImage>(i => (i.Sprite, i.PreserveAspect) = (tab.Icon, true));
        image.Rect.Size = new Vector2(90f);
        return image.Rect;
    }

    static void ByLevel(Transform sheet, ShopProducts shop)
    {
        var row = 0;
        foreach (var catapult in shop.GetProducts<CatapultProduct>())
        {
            // The counter runs on into the upgrades loop, so the two families never share a row;
            // after two catapults the first upgrade lands at 90 + 2 * 165 = 420.
            var y = 90f + row++ * 165f;
            for (var level = 0; level <= catapult.MaximumUpgradeLevel; level++)
            {
                // The bare sprite of the level, set beside the composite that the product's
                // presenter draws below. Plain icons at levels 0 to 2 end at x 445, clear of the
                // composites starting at 565; a level 3 would reach 595 and overlap them.
                var plain = Kit.Element("plain", sheet).Add<UiImage>(i => (i.Sprite, i.PreserveAspect) = (catapult.UpgradeByLevel(level).Icon, true));
                plain.Rect.Size = new Vector2(IconSize);
                Put(plain.Rect, new Vector2(90f + level * Cell, y), level == 0 ? catapult.DisplayName : $"{level + 1}");
                Put(Icon(sheet, catapult, new Vector2(IconSize), level).Rect, new Vector2(620f + level * 210f, y), level == 0 ? "composite" : $"{level + 1}");
            }
        }
        foreach (var upgrade in shop.GetProducts<UpgradeProduct>())
        {
            var y = 90f + row++ * 165f;
            // Upgrades are captioned with the level itself, catapults with one more, so level 1
            // reads "1" here and "2" above.
            for (var level = 0; level <= upgrade.MaximumUpgradeLevel; level++)
                Put(Icon(sheet, upgrade, new Vector2(IconSize), level).Rect, new Vector2(90f + level * Cell, y), level == 0 ? upgrade.DisplayName : $"{level}");
        }
        var mails = shop.GetProducts<MailProduct>().Take(5).ToList();
        for (var m = 0; m < mails.Count; m++)
            Put(Icon(sheet, mails[m], new Vector2(IconSize), 0).Rect, new Vector2(1200f + m * Cell, 420f), m == 0 ? "mail composites" : "");

        (int Maximum, int Level)[] pips = [(5, 0), (5, 3), (5, 5), (2, 1), (15, 12)];
        // Two columns filled row by row through whole-number division: the last pair, i = 4, goes
        // to column 0 of row 2, at (1250, 860).
        for (var i = 0; i < pips.Length; i++)
        {
            var (maximum, level) = pips[i];
            var row5 = Kit.Pips(sheet, new Vector2(200f, 70f));
            row5.Init(maximum, 5, 2);
            row5.Indicate(level);
            Put(row5.Object.Get<UiRect>()!, new Vector2(1250f + i % 2 * 300f, 600f + i / 2 * 130f), $"level {level} of {maximum}");
        }
    }

    /// <summary>A product's icon at a level, its proportions kept, as a slot shows it.</summary>
    static UiImage Icon(Transform sheet, ShopProduct product, Vector2 size, int level)
    {
        var image = Kit.Element("icon", sheet).Add<UiImage>(static i => (i.PreserveAspect, i.HitTarget) = (true, false));
        image.Rect.Size = size;
        // The presenter does the drawing, so a composite needs no special case here.
        product.GetPresenter(level).PresentItself(image);
        return image;
    }
}
