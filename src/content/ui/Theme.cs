using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content.Ui;

/// <summary>
/// The one look every screen shares: the words' sizes and colours, the widgets' sizes and the sheets
/// their sprites are cut from. Sizes are reference pixels of the 1920×1080 screen.
/// </summary>
public static class Theme
{
    /// <summary>Sizes of the Brinehold face, ascent plus descent.</summary>
    public static class Type
    {
        public const float Headline = 96f;
        public const float Title = 52f;
        public const float Heading = 44f;
        public const float Button = 42f;
        public const float Body = 36f;
        public const float Small = 28f;
        public const float Count = 30f;

        /// <summary>No label shrinks below this to fit its box; words that do not fit even so overflow it, which the screens' tests look for.</summary>
        public const float Smallest = 18f;
    }

    /// <summary>How each kind of words looks.</summary>
    public static class Text
    {
        public static readonly TextLook Headline = new(Type.Headline, Ink.Light, Stroked: true);
        public static readonly TextLook Title = new(Type.Title, Ink.Light, Stroked: true);
        public static readonly TextLook Heading = new(Type.Heading, Ink.Light, Stroked: true);
        public static readonly TextLook OnWood = new(Type.Body, Ink.Light, Stroked: true);
        public static readonly TextLook OnParchment = new(Type.Body, Ink.Dark, Stroked: false);
        public static readonly TextLook Quiet = new(Type.Body, Ink.Muted, Stroked: false);
        public static readonly TextLook Small = new(Type.Small, Ink.Dark, Stroked: false);
        public static readonly TextLook Count = new(Type.Count, Ink.Light, Stroked: true);
        public static readonly TextLook Amount = new(Type.Heading, Ink.Highlight, Stroked: true);
        public static readonly TextLook Caption = new(Type.Button, Ink.Light, Stroked: true);
        public static readonly TextLook DarkCaption = new(Type.Button, Ink.Dark, Stroked: false);
    }

    /// <summary>Colours of words and veils, from the palette.</summary>
    public static class Ink
    {
        /// <summary>Words on wood, ribbons and coloured plates: Cream over an Ink-stroked copy.</summary>
        public static readonly Color Light = Palette.Cream;

        /// <summary>Words on parchment and gold: Ink, without a stroke.</summary>
        public static readonly Color Dark = Palette.Ink;

        /// <summary>Quieter words on parchment (a statistic's name).</summary>
        public static readonly Color Muted = Palette.Tar;

        public static readonly Color Stroke = Palette.Ink;

        /// <summary>Amounts won and things to notice.</summary>
        public static readonly Color Highlight = Palette.Gold;

        /// <summary>The veil over the field behind a panel.</summary>
        public static readonly Color Veil = Palette.Ink.WithAlpha(0.55f);
    }

    /// <summary>Sizes of the widgets as screens use them.</summary>
    public static class Size
    {
        public static readonly Vector2 Button = new(300f, 104f);
        public static readonly Vector2 WideButton = new(420f, 112f);
        public static readonly Vector2 SmallButton = new(200f, 92f);
        public static readonly Vector2 VideoButton = new(320f, 104f);
        public static readonly Vector2 Square = new(104f, 118f);
        public static readonly Vector2 Close = new(96f, 96f);
        public static readonly Vector2 Toggle = new(124f, 66f);
        public static readonly Vector2 Slider = new(360f, 44f);
        public static readonly Vector2 Bar = new(560f, 56f);
        public static readonly Vector2 CoinCounter = new(260f, 74f);
        public static readonly Vector2 TimerTag = new(170f, 40f);
        public static readonly Vector2 Toast = new(640f, 96f);
        public static readonly Vector2 Tab = new(200f, 70f);
        public static readonly Vector2 Star = new(72f, 72f);
        public static readonly Vector2 StatisticRow = new(560f, 64f);

        public const float Icon = 56f;
        public const float Ribbon = 126f;
        public const float SmallRibbon = 104f;

        /// <summary>Space between neighbours in rows and columns.</summary>
        public const float Gap = 24f;
    }

    /// <summary>
    /// Where words and icons go inside a plate (left, top, right, bottom). A button's lower lip is deep,
    /// so its words sit above the middle of the whole frame.
    /// </summary>
    public static class Insets
    {
        public static readonly UiPadding Button = new(30f, 14f, 30f, 30f);
        public static readonly UiPadding Panel = new(64f, 64f, 64f, 64f);
        public static readonly UiPadding Ribbon = new(104f, 34f, 104f, 30f);
        public static readonly UiPadding CoinCounter = new(82f, 12f, 30f, 12f);
        public static readonly UiPadding TimerTag = new(44f, 4f, 18f, 4f);
        public static readonly UiPadding Toast = new(56f, 12f, 56f, 12f);
    }

    /// <summary>Sprite paths in the art library.</summary>
    public static class Art
    {
        public const string Widgets = "widgets/";
        public const string Icons = "icons/";
        public const string Coin = "ui/coin";
    }
}
