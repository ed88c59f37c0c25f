using System.Diagnostics;
using Brinehold.Engine;

namespace Brinehold.Desktop.Tests;

/// <summary>
/// Opens the game's real window on the display and plays it with the mouse through X. The battle,
/// opened directly: the item bar's button swells under the pointer, a drag across the sky throws a
/// stone, and a player who plays right-handed sees the battlefield mirrored with the item bar still the
/// right way round. The start: the consent once, the loading bar, the intro once, the first battle, then
/// (past its lesson) the main menu, and Escape to leave.
/// </summary>
public sealed class WindowTests
{
    const int Width = 1280, Height = 720;
    // A first start rasterises all the art behind a filling loading bar, which a machine busy with
    // other builds fills slowly: a start fails once its picture has stood still this long, or at the limit.
    static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(90);
    static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(10);
    // A busy menu may still be settling when a key comes; a key unanswered this long is given again.
    static readonly TimeSpan UnheardInput = TimeSpan.FromSeconds(20);
    static readonly TimeSpan SwellTimeout = TimeSpan.FromSeconds(5);

    // On a 1280×720 picture, two thirds of the 1920×1080 reference: the first item-bar button's
    // right edge at its middle, a drag through the sky, and the bands the checks read.
    const int ButtonRight = 64, ButtonY = 38;
    const int SkyTop = 20, SkyBottom = 330;
    // Open sky in the battle, under the day's progress and far from the sun in either hand.
    const int BattleSkyX = 640, BattleSkyY = 90;
    // The sea at the battle's foot, below the shore's reach.
    const int BattleSeaY = 700;

    [Fact]
    public void The_battle_answers_the_mouse_and_mirrors_for_the_right_hand()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Assert.False(string.IsNullOrEmpty(display), "This test opens a real window and needs an X display: run it under xvfb-run.");
        var dataDir = Path.Combine(AppContext.BaseDirectory, "window-test-data");
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);

        WindowShot left;
        using (var game = new RunningGame(dataDir, "GameScene"))
        {
            var window = game.WaitForBattle();
            left = WindowShot.Take(window, Width, Height);
            // The window carries the game's icon for the task bar, which the display's tool reads out as "Icon (W x H)".
            var icon = Tool.Text("xprop", "-id", window, "_NET_WM_ICON");
            var size = System.Text.RegularExpressions.Regex.Match(icon, @"Icon \((\d+) x (\d+)\)");
            Assert.True(size.Success && int.Parse(size.Groups[1].Value) >= 32 && int.Parse(size.Groups[2].Value) >= 32,
                $"the window has no icon: {icon[..Math.Min(120, icon.Length)]}");

            Tool.Text("xdotool", "mousemove", "--window", window, $"{ButtonRight / 2}", $"{ButtonY}");
            // The swell is a short tween; a loaded machine may draw it late, so look a few times.
            var swell = 0.0;
            for (var look = Stopwatch.StartNew(); swell <= 6 && look.Elapsed < SwellTimeout;)
            {
                Thread.Sleep(200);
                var hovered = WindowShot.Take(window, Width, Height);
                swell = hovered.Difference(left, ButtonY - 30, ButtonY + 30, ButtonRight - 4, ButtonRight + 10, mirrored: false);
            }
            Assert.True(swell > 6, $"the item bar's button did not swell under the pointer ({swell:F1})");

            // Pull back across the sky and let go: the catapult throws.
            Tool.Text("xdotool", "mousemove", "--window", window, "700", "300");
            Tool.Text("xdotool", "mousedown", "1");
            for (var i = 1; i <= 10; i++)
            {
                Tool.Text("xdotool", "mousemove", "--window", window, $"{700 - i * 25}", $"{300 + i * 15}");
                Thread.Sleep(40);
            }
            Thread.Sleep(200);
            var aimed = WindowShot.Take(window, Width, Height);
            Tool.Text("xdotool", "mouseup", "1");
            Thread.Sleep(700);
            var thrown = WindowShot.Take(window, Width, Height);
            // A stone is some 30 pixels across, with its trail behind it.
            var flight = thrown.Changed(aimed, SkyTop, SkyBottom, 150, 1100, threshold: 90);
            Assert.True(flight > 300, $"no stone crossed the sky after the drag ({flight} pixels changed)");
            game.AssertClean();
        }

        using (var store = new KeyValueStore(Path.Combine(dataDir, "save")))
        {
            store.SetInt("ControlHand", 1);
            store.Flush();
        }
        using (var game = new RunningGame(dataDir, "GameScene"))
        {
            var window = game.WaitForBattle();
            var right = WindowShot.Take(window, Width, Height);
            // The shore and the tower: right-handed, each side shows what the other showed.
            const int top = 420, bottom = 560;
            var straight = right.Difference(left, top, bottom, 0, 360, mirrored: false);
            var flipped = right.Difference(left, top, bottom, 0, 360, mirrored: true);
            Assert.True(flipped * 3 < straight, $"the right hand did not mirror the view: {straight:F1} straight, {flipped:F1} mirrored");
            // The item bar follows the tower to the top right, and its first slot (the stone) still reads
            // the right way round: somewhere along the top right edge it shows what the top left showed,
            // and far better so than in a mirror.
            var asIs = Enumerable.Range(Width - 200 - SlotLeft, 144)
                .Min(shift => left.Difference(right, SlotTop, SlotBottom, SlotLeft, SlotRight, mirrored: false, shift));
            var inMirror = Enumerable.Range(-190, 190)
                .Min(shift => left.Difference(right, SlotTop, SlotBottom, SlotLeft, SlotRight, mirrored: true, shift));
            Assert.True(asIs * 3 < inMirror, $"the item bar's first slot is not at the top right, the right way round: {asIs:F1} as it is, {inMirror:F1} mirrored");

            // A squarer window puts bars above and below the picture, in ink: never the sky's or the sea's
            // clear spilling over them.
            Tool.Text("xdotool", "windowsize", window, "1000", "720");
            var barred = false;
            var seen = "";
            for (var look = Stopwatch.StartNew(); !barred && look.Elapsed < SwellTimeout;)
            {
                Thread.Sleep(300);
                var shot = WindowShot.Take(window, 1000, 720);
                barred = IsInk(shot[500, 20]) && IsInk(shot[500, 700]) && !IsInk(shot[500, 360]);
                seen = $"{shot[500, 20]} above, {shot[500, 700]} below, {shot[500, 360]} in the picture";
            }
            Assert.True(barred, $"the bars above and below a 1000×720 window's picture are not ink: {seen}");
            // And the window cannot be dragged smaller than the game still reads.
            Tool.Text("xdotool", "windowsize", window, "200", "120");
            Thread.Sleep(500);
            var geometry = Tool.Text("xdotool", "getwindowgeometry", window);
            Assert.Contains("640x360", geometry);

            // F11 fills the screen with the whole picture, even on a display without a window manager
            // (where only the picture would grow and its corner show); F11 again gives the window back as it was.
            var screen = Tool.Text("xdotool", "getdisplaygeometry").Split(' ').Select(int.Parse).ToArray();
            var full = $"{screen[0]}x{screen[1]}";
            geometry = PressUntil(window, "F11", full);
            Assert.Contains("Position: 0,0", geometry);
            // Set beside the window's picture, the whole screen's brought to its size matches far better
            // than its top left corner does.
            double whole = 1, corner = 0;
            for (var look = Stopwatch.StartNew(); whole * 3 >= corner && look.Elapsed < SwellTimeout;)
            {
                Thread.Sleep(300);
                var shot = WindowShot.Take(window, screen[0], screen[1]);
                whole = shot.Scaled(Width, Height).Difference(right, SkyTop, Height, 0, Width, mirrored: false);
                corner = shot.Difference(right, SkyTop, Height, 0, Width, mirrored: false);
            }
            Assert.True(whole * 3 < corner, $"full screen does not show the whole picture: {whole:F1} from the window's scaled, {corner:F1} its corner");
            // Leaving full screen gives the window back at the size it had, not at its first.
            PressUntil(window, "F11", "640x360");
            game.AssertClean();
        }
    }

    /// <summary>Holds a key a moment, and again if the window has not taken the size looked for long after; the window's geometry then.</summary>
    static string PressUntil(string window, string key, string size)
    {
        var geometry = "";
        Stopwatch? sinceKey = null;
        for (var look = Stopwatch.StartNew(); look.Elapsed < UnheardInput * 2; Thread.Sleep(300))
        {
            if (sinceKey is null || sinceKey.Elapsed > UnheardInput)
            {
                Tool.Text("xdotool", "keydown", key);
                Thread.Sleep(150);
                Tool.Text("xdotool", "keyup", key);
                sinceKey = Stopwatch.StartNew();
            }
            geometry = Tool.Text("xdotool", "getwindowgeometry", window);
            if (geometry.Contains(size, StringComparison.Ordinal)) break;
        }
        Assert.Contains(size, geometry);
        return geometry;
    }

    // Inside the item bar's first slot, left-handed: the stone and its endless count.
    const int SlotTop = 14, SlotBottom = 62, SlotLeft = 14, SlotRight = 56;

    // On a 1280×720 picture: the main menu's campaign sign, and the question's answer to leave.
    const int SignX = 780, SignY = 360;
    const int LeaveX = 715, LeaveY = 480;
    // The question's parchment over its words, where the main screen shows the logo's board.
    const int QuestionX = 600, QuestionY = 275;

    // On the loading screen: the bar's oak case below its groove, and the logo's board above the word;
    // the groove three tenths along, and the cliff's rock under the lighthouse on the left.
    const int BarCaseX = 640, BarCaseY = 616;
    const int LogoBoardX = 640, LogoBoardY = 120;
    const int GrooveX = 548, GrooveY = 606;
    const int RockX = 100, RockY = 650;

    // The answers along the lower edge of the consent pop-ups: the terms pop-up's Continue (on the
    // right of three), and higher, on the form's shorter sheet, its Keep Log (the right of two).
    const int AnswerY = 482, ContinueX = 840, FormAnswerY = 470, KeepLogX = 747;

    // Both consent pop-ups: the cream page in the middle; the terms pop-up has its green answer far
    // right, the form its green answer just right of the middle.
    static bool IsTermsPopup(WindowShot shot) => IsCream(shot[640, 420]) && IsGreen(shot[880, AnswerY]);

    static bool IsConsentForm(WindowShot shot) => IsCream(shot[640, 420]) && IsGreen(shot[680, FormAnswerY]) && !IsGreen(shot[880, AnswerY]);

    static bool IsGreen((int R, int G, int B) c) => c.G > c.R + 30 && c.G > c.B + 90;

    // Pressed a moment, as a hand would, at a place on the window's picture.
    static void Click(string window, int x, int y)
    {
        Tool.Text("xdotool", "mousemove", "--window", window, $"{x}", $"{y}");
        Thread.Sleep(300);
        Tool.Text("xdotool", "mousedown", "1");
        Thread.Sleep(150);
        Tool.Text("xdotool", "mouseup", "1");
    }

    // The daily window's cream panel above and beside its chests.
    static bool IsDailyChests(WindowShot shot) => IsCream(shot[640, 200]) && IsCream(shot[330, 470]);

    // The oak of the bar's case and of the logo's board, brown from the sky's blue to the shore's dark.
    static bool IsWood((int R, int G, int B) c) => c.R > c.G + 40 && c.G > c.B + 30;

    static bool IsCream((int R, int G, int B) c) => c.R > 230 && c.G > 215 && c.B > 170;

    // The cliff's blue-grey rock, not the peach of the sky's foot.
    static bool IsRock((int R, int G, int B) c) => c.B > c.R + 30 && c.B > c.G + 15;

    // Held a moment, so a frame that polls the keyboard sees it down whatever the machine's load.
    static void Escape()
    {
        Tool.Text("xdotool", "keydown", "Escape");
        Thread.Sleep(150);
        Tool.Text("xdotool", "keyup", "Escape");
    }

    // Ink, not the overlay's black.
    static bool IsInk((int R, int G, int B) c) => c.R < 60 && c.G < 60 && c.B is > 45 and < 90;

    // Blue above green: the atlas's teal, drawn where the sky should be, is not the sky.
    static bool IsSky((int R, int G, int B) c) => c.B > c.R + 60 && c.B > c.G + 20;

    static bool IsTeal((int R, int G, int B) c) => c.G > c.R + 80 && c.B > c.R + 80 && Math.Abs(c.G - c.B) < 25;

    static bool IsCampaignSign((int R, int G, int B) c) => c.B > 180 && c.R < 110;

    [Fact]
    public void The_start_shows_the_intro_once_then_the_first_battle_and_past_its_lesson_the_menu_whose_escape_asks_before_the_game_leaves()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        Assert.False(string.IsNullOrEmpty(display), "This test opens a real window and needs an X display: run it under xvfb-run.");
        var dataDir = Path.Combine(AppContext.BaseDirectory, "window-start-data");
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);

        using (var game = new RunningGame(dataDir))
        {
            // The first start rasterises its art behind the game's own loading screen, which comes in
            // whole: no picture shows the bar before the logo is there above it, nor without the cliffs
            // of the sky's drawing. Then it asks: the terms pop-up's Continue, then the consent form's Keep Log.
            var (logoless, plain) = (default(string), default(string));
            var window = game.WaitForPicture(shot =>
            {
                if (IsWood(shot[BarCaseX, BarCaseY]) && !IsWood(shot[LogoBoardX, LogoBoardY])) logoless ??= $"{shot[LogoBoardX, LogoBoardY]} where the logo stands";
                if (IsWood(shot[BarCaseX, BarCaseY]) && !IsRock(shot[RockX, RockY])) plain ??= $"{shot[RockX, RockY]} where the cliff stands";
                return IsTermsPopup(shot);
            }, "the terms-and-privacy pop-up");
            Assert.True(logoless is null, $"the loading bar showed without the logo: {logoless}");
            Assert.True(plain is null, $"the loading bar showed without the sky's drawing: {plain}");
            Click(window, ContinueX, AnswerY);
            window = game.WaitForPicture(IsConsentForm, "the consent form", again: () => Click(window, ContinueX, AnswerY));
            Click(window, KeepLogX, FormAnswerY);
            // The loading bar over the sky, going on from where the window's bar left it rather than from
            // empty, then the intro's dark collage; Escape skips it, and the menu goes straight on to the first battle.
            var resumed = default((int R, int G, int B)?);
            game.WaitForPicture(shot =>
            {
                if (!IsSky(shot[640, 30]) || IsConsentForm(shot) || !IsWood(shot[BarCaseX, BarCaseY])) return false;
                resumed = shot[GrooveX, GrooveY];
                return true;
            }, "the loading bar", again: () => Click(window, KeepLogX, FormAnswerY));
            Assert.True(IsGreen(resumed!.Value), $"the loading bar started again from empty: {resumed} in its groove");
            game.WaitForPicture(shot => IsInk(shot[640, 30]), "the intro");
            Thread.Sleep(1500);
            var skipped = Stopwatch.StartNew();
            Escape();
            game.WaitForBattle();
            // Left alone, the intro would take some ten seconds.
            Assert.True(skipped.Elapsed < TimeSpan.FromSeconds(12), $"Escape did not skip the intro ({skipped.Elapsed.TotalSeconds:F1} s)");
            // The store writes within a second.
            Thread.Sleep(1500);
            game.AssertClean();
        }

        using (var store = new KeyValueStore(Path.Combine(dataDir, "save")))
        {
            Assert.Equal(1, store.GetInt("Tutorial_Intro"));
            // As if the first ship had been sunk before the window closed: the lesson is past.
            store.SetInt("Is_Tutorial_State_Passed_AimingAndHand", 1);
            store.Flush();
        }
        using (var game = new RunningGame(dataDir))
        {
            // Answered once, the consent asks nothing more; seen once, the intro never comes again: the
            // loading bar over the sky leads straight to the menu, where the day's chests wait.
            var sawBar = false;
            var sawIntro = false;
            var sawConsent = false;
            var sawAtlas = false;
            var window = game.WaitForPicture(shot =>
            {
                // Under the chests' window the menu lies in its shade, as dark as the intro's ink.
                if (IsDailyChests(shot)) return true;
                sawBar |= IsSky(shot[640, 30]);
                sawAtlas |= IsTeal(shot[640, 30]) || IsTeal(shot[1200, 60]);
                sawIntro |= sawBar && IsInk(shot[640, 30]);
                sawConsent |= IsTermsPopup(shot) || IsConsentForm(shot);
                return false;
            }, "the daily chests over the menu");
            Assert.False(sawIntro, "the intro came again after it was seen");
            Assert.False(sawConsent, "the consent asked again after it was answered");
            // The caches the first start wrote load fast, and the title's sky and logo stand while the
            // atlas's pages go on the card behind them.
            Assert.True(sawBar, "the title's sky never showed");
            Assert.False(sawAtlas, "the title showed a page of the atlas in place of its sky");
            // Escape puts the chests away.
            Thread.Sleep(1000);
            Escape();
            window = game.WaitForPicture(shot => IsSky(shot[640, 30]) && IsCampaignSign(shot[SignX, SignY]), "the main menu", again: Escape);

            // Escape asks; Escape again answers no and the menu is back; then the question's green answer leaves.
            // A moment for the menu to settle: on a loaded machine an Escape sent at its first picture went unheard.
            Thread.Sleep(2000);
            Escape();
            game.WaitForPicture(shot => IsCream(shot[QuestionX, QuestionY]), "the question over the menu", again: Escape);
            // The question and the menu each come in for a moment, and the menu ignores the keys meanwhile.
            Thread.Sleep(1000);
            Escape();
            game.WaitForPicture(shot => IsCampaignSign(shot[SignX, SignY]), "the menu again", again: Escape);
            game.AssertClean();
            Thread.Sleep(1000);
            Escape();
            game.WaitForPicture(shot => IsCream(shot[QuestionX, QuestionY]), "the question over the menu", again: Escape);
            Thread.Sleep(1000);
            Click(window, LeaveX, LeaveY);
            game.WaitForExit();
        }
    }

    /// <summary>How long a start may go on: while its picture keeps changing, up to the limit.</summary>
    sealed class StartWatch
    {
        readonly Stopwatch sinceChange = Stopwatch.StartNew();
        readonly Stopwatch overall = Stopwatch.StartNew();
        WindowShot? last;

        /// <summary>The last picture seen, in a few words: the mean colour of each of a 4 × 3 grid of its cells.</summary>
        public string LastPicture => last is null ? "no picture" : "cells " + last.Cells(4, 3);

        public bool Waiting => sinceChange.Elapsed < StartTimeout && overall.Elapsed < StartLimit;

        public void Saw(WindowShot shot)
        {
            if (last is not null && shot.Difference(last, 0, Height, 0, Width, mirrored: false) > 0) sinceChange.Restart();
            last = shot;
        }

        public override string ToString() =>
            $"still for {sinceChange.Elapsed.TotalSeconds:F0} s after {overall.Elapsed.TotalSeconds:F0} s, {StartTimeout.TotalSeconds:F0} s still or {StartLimit.TotalMinutes:F0} min in all allowed";
    }

    /// <summary>The game in a process of its own, on the given data folder, ended when disposed.</summary>
    sealed class RunningGame : IDisposable
    {
        readonly Process process;
        readonly System.Collections.Concurrent.ConcurrentQueue<string> log = new();

        public RunningGame(string dataDir, string? scene = null)
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Brinehold.Desktop.dll"), "--data-dir", dataDir }) start.ArgumentList.Add(a);
            if (scene is not null) foreach (var a in new[] { "--scene", scene }) start.ArgumentList.Add(a);
            start.Environment["ALSOFT_DRIVERS"] = "null";
            process = Process.Start(start)!;
            process.OutputDataReceived += (_, e) => { if (e.Data is { } line) log.Enqueue(line); };
            process.ErrorDataReceived += (_, e) => { if (e.Data is { } line) log.Enqueue(line); };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        string Log => string.Join(Environment.NewLine, log);

        /// <summary>The game's window once the battle shows: the sky blue at the top and the picture at rest in the sky.</summary>
        public string WaitForBattle()
        {
            var start = new StartWatch();
            while (start.Waiting)
            {
                Assert.False(process.HasExited, $"the game stopped:{Environment.NewLine}{Log}");
                Thread.Sleep(250);
                string window;
                WindowShot shot;
                try
                {
                    window = Tool.Text("xdotool", "search", "--name", "^Brinehold$").Split('\n')[0];
                    shot = WindowShot.Take(window, Width, Height);
                }
                catch (InvalidOperationException)
                {
                    continue; // no window yet, or not yet shown
                }
                start.Saw(shot);
                // The sky above and the sea below: the window's own picture before the art is in has the sky's
                // colours too, but they run down to the horizon's peach.
                var (r, _, b) = shot[BattleSkyX, BattleSkyY];
                var (seaR, _, seaB) = shot[BattleSkyX, BattleSeaY];
                if (b <= r + 60 || seaB <= seaR + 60) continue;
                Thread.Sleep(1500);
                var later = WindowShot.Take(window, Width, Height);
                if (later.Difference(shot, SkyTop, SkyBottom, 300, 1100, mirrored: false) < 1) return window;
            }
            Assert.Fail($"no window with the battle came up ({start}):{Environment.NewLine}{Log}");
            return "";
        }

        /// <summary>
        /// The game's window once a picture of it shows what <paramref name="shows"/> looks for. With
        /// <paramref name="again"/>, an input that a busy game may not have been ready for is given
        /// again each time twenty seconds pass without the picture.
        /// </summary>
        public string WaitForPicture(Func<WindowShot, bool> shows, string what, Action? again = null)
        {
            var start = new StartWatch();
            var sinceInput = Stopwatch.StartNew();
            while (start.Waiting)
            {
                if (again is not null && sinceInput.Elapsed > UnheardInput)
                {
                    again();
                    sinceInput.Restart();
                }
                Assert.False(process.HasExited, $"the game stopped:{Environment.NewLine}{Log}");
                Thread.Sleep(100);
                try
                {
                    var window = Tool.Text("xdotool", "search", "--name", "^Brinehold$").Split('\n')[0];
                    var shot = WindowShot.Take(window, Width, Height);
                    start.Saw(shot);
                    if (shows(shot)) return window;
                }
                catch (InvalidOperationException)
                {
                    // no window yet, or not yet shown
                }
            }
            Assert.Fail($"the window never showed {what} ({start}; {start.LastPicture}):{Environment.NewLine}{Log}");
            return "";
        }

        static bool IsProblem(string line) =>
            line.Contains("Error:", StringComparison.Ordinal) || line.Contains("Warning:", StringComparison.Ordinal);

        public void WaitForExit()
        {
            Assert.True(process.WaitForExit(TimeSpan.FromSeconds(10)), $"the game did not leave:{Environment.NewLine}{Log}");
            Assert.Equal(0, process.ExitCode);
            Assert.DoesNotContain(log, IsProblem);
        }

        public void AssertClean()
        {
            Assert.False(process.HasExited, $"the game stopped:{Environment.NewLine}{Log}");
            Assert.DoesNotContain(log, IsProblem);
        }

        public void Dispose()
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            process.WaitForExit();
            process.Dispose();
        }
    }
}
