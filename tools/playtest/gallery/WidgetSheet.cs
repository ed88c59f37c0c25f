/*
 * Lays out the widget kit as still pages for checking its looks by eye. BuildScene sets up a
 * camera, a canvas and a sheet, then fills the sheet through Panels for page 0 or Pieces for any
 * other index. Both build widgets with Kit and place them by hand-picked points through Put, which
 * also writes the captions, so a new widget needs a free spot of its own. The callbacks are empty,
 * since the widgets are there to be seen. Parent and Rect find the rectangle to place when Kit
 * returns something other than the widget's outer box.
 */
using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using static Brinehold.Playtest.SheetLabels;

namespace Brinehold.Playtest;

/// <summary>
/// The widget kit laid out on two labelled pages over the deep sea blue: every widget, each button in
/// every state, every icon. What a screen can be built from, at its true size.
/// </summary>
static class WidgetSheet
{
    /// <summary>
    /// The count feeds the caption, while BuildScene picks the content, so a further page needs a
    /// change in both.
    /// </summary>
    public const int Pages = 2;

    public static string SceneName(int page) => $"Widgets {page + 1}";

    public static void BuildScene(int page)
    {
        var camera = new SceneObject("camera").Add<Camera>(c => { c.IsMain = true; c.Background = Palette.Deep; });
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var canvas = Kit.Canvas("widgets", 10, camera);
        var sheet = Kit.Layer("sheet", canvas.Transform);
        if (page == 0) Panels(sheet.Transform);
        else Pieces(sheet.Transform);
        Caption(sheet.Transform, $"widget kit, page {page + 1} of {Pages}", new Vector2(1780f, 1050f));
    }

    static void Panels(Transform sheet)
    {
        var result = Kit.Panel(sheet, new Vector2(560f, 500f), "Day 12 completed");
        // Placing the panel carries along what is added to its body afterwards. At 560 by 500
        // around (310, 320) it covers x 30 to 590 and y 70 to 570, with the caption from 584.
        Put(result.Rect, new Vector2(310f, 320f), "Panel with a ribbon, statistic rows, divider");
        var rows = Kit.Column(result.Body, 10f);
        rows.Rect().Fill(0f, 120f, 0f, 40f);
        Kit.StatisticRow(rows.Transform, "Shots", "24", "target", new Vector2(420f, 58f));
        Kit.StatisticRow(rows.Transform, "Ships sunk", "9", "ship", new Vector2(420f, 58f));
        Kit.Divider(rows.Transform, 420f);
        var coins = Kit.CoinCounter(result.Body, 180);
        // CoinCounter returns the amount's text, so its parent, the whole counter, is what gets
        // placed. Place is used instead of Put because the counter sits inside the panel and takes
        // no caption.
        coins.Object.Transform.Parent!.Object.Get<UiRect>()!.Place(Anchor.Bottom, Theme.Size.CoinCounter, new Vector2(0f, 20f), Anchor.Bottom);

        var roles = new[] { Role.Blue, Role.Green, Role.Red, Role.Gold, Role.Parchment };
        for (var r = 0; r < roles.Length; r++)
        {
            // Each entry is the ending of a sprite name and, without its hyphen, the caption:
            // Role.Blue with "-hover" loads "widgets/button-blue-hover" and reads "hover". The
            // names must therefore match the art.
            var states = new[] { "", "-hover", "-pressed" };
            for (var s = 0; s < states.Length; s++)
            {
                var button = Kit.Button(sheet, s == 0 ? roles[r].ToString() : states[s][1..], () => { }, roles[r], size: Theme.Size.SmallButton);
                // The hover and pressed art is set as the normal sprite, so it shows without a
                // pointer over the button.
                if (s > 0) button.Button.SetNormalSprite(Runtime.Require.Art.Sprite($"widgets/button-{roles[r].ToString().ToLowerInvariant()}{states[s]}"));
                Put(button.Rect, new Vector2(1340f + s * 200f, 80f + r * 140f), s == 0 ? $"{roles[r]}" : states[s][1..]);
            }
        }
        var off = Kit.Button(sheet, "Disabled", () => { }, size: Theme.Size.SmallButton);
        // This state comes from the button's own switch, not from a swapped sprite, and sits below
        // the grid, whose last row is at y 640.
        off.Interactable = false;
        Put(off.Rect, new Vector2(1340f, 790f), "not interactable");
        Put(Kit.VideoButton(sheet, "360", () => { }).Rect, new Vector2(1640f, 790f), "VideoButton");
        Put(Kit.Button(sheet, "Next", () => { }, Role.Green, icon: "next", size: Theme.Size.Button, iconAfter: true).Rect, new Vector2(980f, 560f), "Button with an icon after its words");
        Put(Kit.Button(sheet, "Campaign", () => { }, Role.Blue, icon: "swords", size: Theme.Size.WideButton).Rect, new Vector2(980f, 720f), "Button, wide");
        Put(Kit.Button(sheet, "Far too long a caption", () => { }, Role.Parchment, size: Theme.Size.SmallButton).Rect, new Vector2(1440f, 950f), "long words wrap and shrink");

        // For the toast and the bar Kit returns an inner element, so the parent is placed; moving
        // the element alone would leave its box behind.
        Put(Kit.Toast(sheet, "Not enough coins").Object.Transform.Parent!.Object.Get<UiRect>()!, new Vector2(420f, 720f), "Toast");
        Put(Kit.Bar(sheet, filled: 0.62f).Object.Transform.Parent!.Object.Get<UiRect>()!, new Vector2(420f, 870f), "Bar at 62 %");
        var (ribbon, _) = Kit.Ribbon(sheet, "Paused", small: true);
        Put(ribbon.Rect, new Vector2(980f, 900f), "Ribbon, small");
    }

    static void Pieces(Transform sheet)
    {
        var squares = new[] { ("map", Role.Blue), ("replay", Role.Parchment), ("close", Role.Red), ("play", Role.Green) };
        // The four squares end at x 680. A fifth would land at 870, on top of the close button at
        // 880.
        for (var i = 0; i < squares.Length; i++)
            Put(Kit.SquareButton(sheet, squares[i].Item1, () => { }, squares[i].Item2).Rect, new Vector2(110f + i * 190f, 110f), $"{squares[i].Item2}");
        Put(Kit.CloseButton(sheet, () => { }).Rect, new Vector2(880f, 110f), "CloseButton");
        Put(Kit.BackButton(sheet, () => { }).Rect, new Vector2(1060f, 110f), "BackButton");
        var locked = Kit.SquareButton(sheet, "lock", () => { });
        locked.Interactable = false;
        Put(locked.Rect, new Vector2(1240f, 110f), "not interactable");

        Put(Kit.Toggle(sheet, true, _ => { }).Object.Get<UiRect>()!, new Vector2(110f, 290f), "Toggle on");
        Put(Kit.Toggle(sheet, false, _ => { }).Object.Get<UiRect>()!, new Vector2(270f, 290f), "Toggle off");
        Put(Kit.Slider(sheet, 0.4f, _ => { }).Object.Get<UiRect>()!, new Vector2(520f, 290f), "Slider at 0.4");
        var tabs = Kit.Tabs(sheet, ["Weapons", "Tower", "Crew"], 1, _ => { });
        // The size is given here instead of being read from the widget, and Put uses it both for
        // the box and to set the caption, at 290 + 45 + 14 = 349.
        Put(tabs.Object.Get<UiRect>()!, new Vector2(1010f, 290f), "Tabs", new Vector2(620f, 90f));

        Put(Parent(Kit.CoinCounter(sheet, 1240)), new Vector2(150f, 450f), "CoinCounter");
        Put(Parent(Kit.TimerTag(sheet, "2:14:08")), new Vector2(700f, 450f), "TimerTag");
        Put(Parent(Kit.AlertBadge(sheet, "×2")), new Vector2(1040f, 450f), "AlertBadge");
        Put(Kit.Star(sheet, true).Rect, new Vector2(1180f, 450f), "Star");
        Put(Kit.Star(sheet, false).Rect, new Vector2(1310f, 450f), "no star");
        Put(Kit.Wallet(sheet).Rect(), new Vector2(1540f, 600f), "Wallet: the balance");


        var board = Kit.Panel(sheet, new Vector2(500f, 380f));
        Put(board.Rect, new Vector2(1630f, 230f), "Panel, plain: labels and a toggle on parchment");
        // Samples in the column are not passed to Put, so they have no captions, and the first two
        // name their own text style.
        var words = Kit.Column(board.Body, 6f);
        Kit.Label(words.Transform, "OnParchment", Theme.Text.OnParchment);
        Kit.Label(words.Transform, "Quiet", Theme.Text.Quiet);
        Kit.Paragraph(words.Transform, "A Paragraph wraps onto the lines its box holds and shrinks past that.", Theme.Text.Small, new Vector2(380f, 80f));
        Kit.Toggle(words.Transform, "Sound", true, _ => { }, 360f);

        // The first word of each sample must be the name of its Theme.Text member, because the
        // caption is cut at the first space: "Amount +180" gives "Theme.Text.Amount". The row ends
        // at x 1360, before the wallet at 1540 on the same line.
        var looks = new (string, TextLook)[] { ("Title", Theme.Text.Title), ("Heading", Theme.Text.Heading), ("OnWood", Theme.Text.OnWood), ("Amount +180", Theme.Text.Amount), ("Count 24", Theme.Text.Count) };
        for (var i = 0; i < looks.Length; i++)
            Put(Kit.Label(sheet, looks[i].Item1, looks[i].Item2).Rect, new Vector2(160f + i * 300f, 600f), $"Theme.Text.{looks[i].Item1.Split(' ')[0]}");

        string[] icons = ["next", "back", "replay", "map", "video", "check", "close", "play", "pause", "settings", "statistics", "sound", "sound-off", "music",
            "music-off", "lock", "purse", "gift", "wheel", "hourglass", "endless", "swords", "target", "ship", "bolt", "hammer", "shield", "gem"];
        // Fifteen icons to a row: the 28th, i = 27, falls in column 12 of the second row, at
        // (1580, 920).
        for (var i = 0; i < icons.Length; i++)
            Put(Kit.Icon(sheet, icons[i]).Rect, new Vector2(80f + (i % 15) * 125f, 780f + i / 15 * 140f), icons[i]);
        // Takes column 13 of the second row, the first cell after the 28 icons. One more icon in
        // the list would be drawn over it, so the coin must then move along.
        Put(Kit.Coin(sheet).Rect, new Vector2(80f + 13 * 125f, 920f), "Coin");
    }

    /// <summary>
    /// For widgets that Kit returns as their text: the box around the words is the text's direct
    /// parent, and it must exist and have a UiRect.
    /// </summary>
    static UiRect Parent(UiText words) => words.Object.Transform.Parent!.Object.Get<UiRect>()!;

    /// <summary>
    /// Lets a component be placed through the UiRect on its own object, which must have one.
    /// </summary>
    static UiRect Rect(this Component c) => c.Object.Get<UiRect>()!;
}
