using Brinehold.Testing;
using Logic;
using SkiaSharp;

namespace Brinehold.Game.Tests.Screens;

public sealed class ScreenShareTests
{
    /// <summary>Takes shares as a platform's sheet would, keeping a copy of each picture as it was handed over.</summary>
    sealed class Sheet(string folder) : IShareTarget
    {
        public readonly List<(string Path, string Subject, string Text, byte[] Picture)> Shares = [];

        public string CacheFolder => folder;

        public void Share(string imagePath, string subject, string text) => Shares.Add((imagePath, subject, text, File.ReadAllBytes(imagePath)));
    }

    static SKColor At(byte[] png, int x, int y)
    {
        using var bitmap = SKBitmap.Decode(png);
        return bitmap.GetPixel(x, y);
    }

    /// <summary>A solid square of <paramref name="size"/> units in one colour.</summary>
    static SceneObject Square(string name, float x, float size, byte r, byte g, byte b)
    {
        var pixels = new byte[4 * 4 * 4];
        for (var i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (r, g, b, 255);
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(x, 0f, 0f);
        o.Add<SpriteVisual>(v => v.Sprite = new Sprite(name, new TexturePage(91, name, 4, 4, pixels), 0, 0, 4, 4, new Vector2(2f), 4f / size));
        return o;
    }

    [Fact]
    public void Sharing_the_statistics_hands_over_the_frame_with_its_caption_and_the_statistics_text_and_a_second_share_replaces_the_picture()
    {
        Sandbox.Run(static game =>
        {
            var sheet = new Sheet(Path.Combine(game.DataFolder, "cache"));
            NativeScreenShare.Target = sheet;
            StatisticsUI? panel = null;
            game.Load("MainScene", () =>
            {
                new SceneObject("camera").Add<Camera>(c => (c.IsMain, c.Background) = (true, new Color(0f, 0f, 1f)));
                var caption = Square("caption", 10f, 8f, 0, 255, 0);
                caption.SetOn(false);
                panel = new SceneObject("statistics").Add<StatisticsUI>(s => s.shareTextOverlay = caption);
            });
            game.Frames(1);

            panel!.ShareStatistics();
            game.WaitUntil(() => sheet.Shares.Count == 1, 2f);
            var (path, subject, text, picture) = sheet.Shares[0];
            Assert.Equal((Path.Combine(game.DataFolder, "cache", "shared img.png"), "DRU"), (path, subject));
            // No store page is set as the game ships: the text ends with the hashtag.
            Assert.Equal("My Statistics\r\n#Brinehold", text);
            // The caption is 8 units wide at x = 10 of a view 44 units high: around pixel 1205 of 1920.
            Assert.Equal(new SKColor(0, 255, 0), At(picture, 1205, 540));
            Assert.Equal(new SKColor(0, 0, 255), At(picture, 400, 540));

            game.Runtime.Scenes.Active.FindObject("caption")!.SetOn(false);
            panel.StartRoutine(NativeScreenShare.Instance.ShareScreenshot("again"));
            game.WaitUntil(() => sheet.Shares.Count == 2, 2f);
            Assert.Equal(path, sheet.Shares[1].Path);
            Assert.Equal(new SKColor(0, 0, 255), At(File.ReadAllBytes(path), 1205, 540));
            Assert.Single(Directory.GetFiles(Path.Combine(game.DataFolder, "cache")));

            // A store page set in the data folder follows two lines under it.
            File.WriteAllText(Path.Combine(game.Runtime.Store.Folder!, StoreAddresses.FileName), """{ "Brinehold": "https://store.test/brinehold" }""");
            Assert.Equal("My Statistics\r\n#Brinehold\r\n\r\nhttps://store.test/brinehold", Strings.SATISTIC_SHARE_TEXT);
            Assert.Equal("#Brinehold is awesome game!\r\n\r\nhttps://store.test/brinehold", Strings.ENDLESS_GAME_SHARE_TEXT);
        });
    }

    [Fact]
    public void Sharing_the_statistics_on_a_desktop_shows_its_notice_clear_of_the_window_s_title_its_caption_and_its_buttons_until_they_close_and_no_later_one()
    {
        Sandbox.Run(MainMenuStage.WithArt, static game =>
        {
            NativeScreenShare.Target = new DesktopShareTarget(Path.Combine(game.DataFolder, "cache"));
            var menu = MainMenuStage.OpenMenu(game);
            MainMenuStage.Click(game, "statistics");
            game.Seconds(1.5f);
            MainMenuStage.Click(game, "Share");
            game.WaitUntil(static () => Notice.Shown is not null, 2f);
            var caption = menu.statisticsUI!.shareTextOverlay!;
            // Every picture of the notice, from its first on, while the caption "My Brinehold record" stands
            // over the ribbon's "Statistics".
            var seen = 0;
            for (var frame = 0; frame < 10; frame++)
            {
                Assert.Empty(NoticeCover.Under(game));
                Assert.True(caption.IsOnInTree);
                if (UiGroup.AlphaOf(Notice.Shown!.band!.Object) >= 1f) seen++;
                game.Frames(1);
            }
            Assert.True(seen > 5, $"the notice was seen in {seen} of 10 frames");
            // The notice tells of the statistics' picture: it goes with them, before the main screen they
            // give way to shows, well within its own stay.
            game.Back();
            game.WaitUntil(() => !menu.statisticsUI.Object.IsOnInTree, 2f);
            Assert.Null(Notice.Shown);

            // A notice another screen shows after the share is its own: it stays when the statistics go.
            game.Seconds(1f);
            game.WaitUntil(menu.CanClickOnButton, 2f);
            MainMenuStage.Click(game, "statistics");
            game.Seconds(1.5f);
            MainMenuStage.Click(game, "Share");
            game.WaitUntil(static () => Notice.Shown is not null, 2f);
            Notice.Show("The page is at credits.txt");
            game.Back();
            game.WaitUntil(() => !menu.statisticsUI.Object.IsOnInTree, 2f);
            Assert.Equal("The page is at credits.txt", Notice.Shown?.Message);
        });
    }

    [Fact]
    public void A_desktop_share_keeps_the_picture_writes_the_text_beside_it_and_says_where_in_the_log_and_on_screen()
    {
        Sandbox.Run(new GameOptions { Art = true }, static game =>
        {
            Brinehold.Content.ContentScenes.Register(game.Runtime.Scenes);
            game.Load("MainScene", () => new SceneObject("camera").Add<Camera>(c => c.IsMain = true));
            var folder = Path.Combine(game.DataFolder, "shared");
            Directory.CreateDirectory(folder);
            var picture = Path.Combine(folder, "shared img.png");
            File.WriteAllBytes(picture, [1, 2, 3]);
            var said = new List<string>();
            Log.Written += entry => said.Add(entry.Message);

            new DesktopShareTarget(folder).Share(picture, "DRU", Strings.SATISTIC_SHARE_TEXT);
            Assert.Equal(Strings.SATISTIC_SHARE_TEXT, File.ReadAllText(Path.Combine(folder, "shared img.txt")));
            Assert.Equal([1, 2, 3], File.ReadAllBytes(picture));
            Assert.Contains(said, m => m.Contains(picture, StringComparison.Ordinal) && m.Contains("shared img.txt", StringComparison.Ordinal));
            // The player is told on screen where the picture is, for a few seconds.
            Assert.Equal("Picture saved to " + picture, Notice.Shown?.Message);
            game.Seconds(Notice.StaySeconds + 1f);
            Assert.Null(Notice.Shown);
        });
    }
}
