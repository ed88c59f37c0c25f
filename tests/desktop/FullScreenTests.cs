using Microsoft.Xna.Framework;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Brinehold.Desktop.Tests;

/// <summary>The game's own window in this process, on a display without a window manager, going full screen and back.</summary>
public sealed class FullScreenTests
{
    // Each picture drawn at a new size must reach the far corner of the back buffer: one drawn into the
    // window's old drawable stops at the old size, and is shown cropped to it. F11 or Alt+Enter goes to
    // full screen and, pressed again, back to the window, whether held a while or tapped between two frames.
    [Fact]
    public void The_first_picture_at_a_new_size_fills_the_whole_of_it()
    {
        (string[] Keys, int HeldMs)[] presses = [(["F11"], 200), (["F11"], 0), (["alt", "Return"], 0), (["alt", "Return"], 0)];
        var data = Directory.CreateTempSubdirectory("brinehold-fullscreen-");
        try
        {
            var sizes = new List<(Point Size, bool Filled)>();
            Program.Run(new HostOptions { DataDir = data.FullName, WindowPosition = (320, 180) }, host =>
            {
                host.Runtime.Scenes.Register("Sky", static () => new Brinehold.Engine.SceneObject("camera").Add<Brinehold.Engine.Camera>(c => c.IsMain = true));
                host.Runtime.Scenes.Load("Sky");
                var pictures = 0;
                var pressedAt = 0;
                Task? press = null;
                var sizedAt = 0;
                var size = Point.Zero;
                var corner = new XnaColor[1];
                var clock = System.Diagnostics.Stopwatch.StartNew();
                host.Drawn += h =>
                {
                    pictures++;
                    var pp = h.GraphicsDevice.PresentationParameters;
                    var now = new Point(pp.BackBufferWidth, pp.BackBufferHeight);
                    if (now != size)
                    {
                        // Every pixel of a picture is opaque: a corner left clear was never drawn.
                        corner[0] = XnaColor.Transparent;
                        h.GraphicsDevice.GetBackBufferData(new Rectangle(now.X - 1, now.Y - 1, 1, 1), corner, 0, 1);
                        sizes.Add((now, corner[0].A != 0));
                        size = now;
                        sizedAt = pictures;
                    }
                    // Each press once the one before has let the key go and the window has settled at the
                    // size it brought, however fast the pictures come: a key still held makes no new press.
                    if (press is not { IsCompleted: false } && pressedAt < sizes.Count && sizes.Count <= presses.Length && pictures >= sizedAt + 20)
                    {
                        pressedAt = sizes.Count;
                        var (keys, heldMs) = presses[pressedAt - 1];
                        press = Press(keys, heldMs);
                    }
                    if (sizes.Count > presses.Length || clock.Elapsed > TimeSpan.FromSeconds(20)) h.Exit();
                };
            });
            Assert.True(sizes.Count == presses.Length + 1, $"the sizes drawn at: {string.Join(", ", sizes)}");
            Assert.All(sizes, s => Assert.True(s.Filled, $"the first picture at {s.Size} stops short of its far corner"));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    // The keys are pressed from beside the game's loop, over the window, as a hand would: held a moment,
    // or with none (down and up in one go, far quicker than a frame).
    static Task Press(string[] keys, int heldMs) => Task.Run(() =>
    {
        Tool.Text("xdotool", "mousemove", "900", "500");
        string[] down = [.. keys.SelectMany(k => new[] { "keydown", "--delay", "0", k })];
        string[] up = [.. keys.Reverse().SelectMany(k => new[] { "keyup", "--delay", "0", k })];
        if (heldMs == 0)
        {
            Tool.Text("xdotool", [.. down, .. up]);
            return;
        }
        Tool.Text("xdotool", down);
        Thread.Sleep(heldMs);
        Tool.Text("xdotool", up);
    });
}
