using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brinehold.EmptyWindow;

/// <summary>
/// Opens a 1280×720 window, clears it, and leaves once that picture is presented, saying how many
/// milliseconds after the process's start it came: the yardstick the game's own start is timed
/// against (<c>playtest bench --start</c>), measured the same way, from the process's start to the
/// first presented picture.
/// </summary>
sealed class EmptyWindow : Game
{
    readonly GraphicsDeviceManager graphics;
    bool presented;

    EmptyWindow(bool verticalSync)
    {
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            SynchronizeWithVerticalRetrace = verticalSync,
        };
        Window.Title = "Empty window";
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (presented) return;
        presented = true;
        var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
        Console.Out.WriteLine($"The first picture came {since.TotalMilliseconds:F0} ms after the start.");
        Exit();
    }

    static void Main(string[] args)
    {
        using var game = new EmptyWindow(verticalSync: !args.Contains("--no-vsync"));
        game.Run();
    }
}
