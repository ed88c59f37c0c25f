using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Brinehold.Desktop;

/// <summary>
/// The window: first 1280×720 (or the size the host asks for), resizable, full screen (borderless, at the desktop's size) on F11 or
/// Alt+Enter and back at the size it had, and a back buffer with stencil that follows the window's size. Multisampling happens in
/// the picture's own target. Where no window manager answers the request for full screen (a bare X
/// server), the window itself loses its border and is laid over the whole screen.
/// </summary>
sealed unsafe class WindowControl
{
    public const int FirstWidth = 1280;
    public const int FirstHeight = 720;

    // The smallest window the game still reads and plays in: a third of the screen's picture on a side.
    public const int LeastWidth = 640;
    public const int LeastHeight = 360;

    readonly GraphicsDeviceManager graphics;
    readonly GameWindow window;
    bool applying;

    // Full screen made by placing the window ourselves, and where the window stood before it.
    bool laidOver;
    Point windowedAt;
    // The window's size before it went full screen, which leaving full screen gives back.
    Point windowedSize;

    readonly Point first;
    readonly string title;

    readonly Point? position;

    readonly Action? beforeResize;

    /// <param name="beforeResize">Called before the back buffer is made again at another size: a picture drawn and not yet shown is shown first.</param>
    public WindowControl(Game game, bool verticalSync, (int Width, int Height)? size = null, string title = "Brinehold", (int X, int Y)? position = null, Action? beforeResize = null)
    {
        this.beforeResize = beforeResize;
        this.title = title;
        this.position = position is { } p ? new Point(p.X, p.Y) : null;
        window = game.Window;
        first = size is { } s ? new Point(s.Width, s.Height) : new Point(FirstWidth, FirstHeight);
        graphics = new GraphicsDeviceManager(game)
        {
            PreferredBackBufferWidth = first.X,
            PreferredBackBufferHeight = first.Y,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8, // stencil for masks
            PreferMultiSampling = false,
            SynchronizeWithVerticalRetrace = verticalSync,
            HardwareModeSwitch = false,
            IsFullScreen = false,
        };
    }

    public void Open()
    {
        window.Title = title;
        if (position is { } at) window.Position = at;
        window.AllowUserResizing = true;
        KeepAtLeast(LeastWidth, LeastHeight);
        window.ClientSizeChanged += (_, _) => FollowWindow();
    }

    /// <summary>Asks the window system not to let the window be dragged smaller than this; a system that cannot only lets it be.</summary>
    void KeepAtLeast(int width, int height)
    {
        if (window.Handle == IntPtr.Zero) return;
        if (!NativeLibrary.TryLoad(Input.SdlEventWatch.LibraryName, typeof(WindowControl).Assembly, null, out var library)) return;
        if (NativeLibrary.TryGetExport(library, "SDL_SetWindowMinimumSize", out var setMinimum))
            ((delegate* unmanaged[Cdecl]<IntPtr, int, int, void>)setMinimum)(window.Handle, width, height);
        NativeLibrary.Free(library);
    }

    /// <summary>Goes full screen from the window, or back to the window at the size it had.</summary>
    public void ToggleFullScreen()
    {
        beforeResize?.Invoke();
        applying = true;
        if (laidOver || !graphics.IsFullScreen && !Display.ManagerMakesFullScreen())
            LayOver(!laidOver);
        else if (graphics.IsFullScreen)
        {
            graphics.IsFullScreen = false;
            graphics.PreferredBackBufferWidth = windowedSize.X;
            graphics.PreferredBackBufferHeight = windowedSize.Y;
        }
        else
        {
            windowedSize = WindowedSize();
            var mode = graphics.GraphicsDevice.Adapter.CurrentDisplayMode;
            graphics.IsFullScreen = true;
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
        }
        graphics.ApplyChanges();
        applying = false;
    }

    // Without a manager the window is moved and sized as asked at once, so the screen is covered by
    // a borderless window at its origin; leaving puts the window back where it stood, at the size it had.
    void LayOver(bool over)
    {
        if (over)
        {
            windowedAt = window.Position;
            windowedSize = WindowedSize();
            var mode = graphics.GraphicsDevice.Adapter.CurrentDisplayMode;
            SetBordered(false);
            Resize(mode.Width, mode.Height);
            graphics.PreferredBackBufferWidth = mode.Width;
            graphics.PreferredBackBufferHeight = mode.Height;
            graphics.ApplyChanges();
            window.Position = Point.Zero;
        }
        else
        {
            Resize(windowedSize.X, windowedSize.Y);
            graphics.PreferredBackBufferWidth = windowedSize.X;
            graphics.PreferredBackBufferHeight = windowedSize.Y;
            graphics.ApplyChanges();
            SetBordered(true);
            window.Position = windowedAt;
        }
        laidOver = over;
    }

    // The back buffer follows the window, so it holds the window's size; the first size before any picture.
    Point WindowedSize() => graphics.PreferredBackBufferWidth > 0 && graphics.PreferredBackBufferHeight > 0
        ? new Point(graphics.PreferredBackBufferWidth, graphics.PreferredBackBufferHeight)
        : first;

    // The window takes its new size before the back buffer does: a software rasteriser looks at the
    // window's size as the back buffer is made again, and a window still at its old size there would
    // have the next picture drawn at the new size into the old one, and shown cropped to it.
    void Resize(int width, int height)
    {
        if (window.Handle == IntPtr.Zero) return;
        if (!NativeLibrary.TryLoad(Input.SdlEventWatch.LibraryName, typeof(WindowControl).Assembly, null, out var library)) return;
        if (NativeLibrary.TryGetExport(library, "SDL_SetWindowSize", out var setSize))
            ((delegate* unmanaged[Cdecl]<IntPtr, int, int, void>)setSize)(window.Handle, width, height);
        NativeLibrary.Free(library);
    }

    void SetBordered(bool bordered)
    {
        if (window.Handle == IntPtr.Zero) return;
        if (!NativeLibrary.TryLoad(Input.SdlEventWatch.LibraryName, typeof(WindowControl).Assembly, null, out var library)) return;
        if (NativeLibrary.TryGetExport(library, "SDL_SetWindowBordered", out var setBordered))
            ((delegate* unmanaged[Cdecl]<IntPtr, int, void>)setBordered)(window.Handle, bordered ? 1 : 0);
        NativeLibrary.Free(library);
    }

    void FollowWindow()
    {
        if (applying) return;
        var size = window.ClientBounds.Size;
        if (size.X <= 0 || size.Y <= 0) return;
        if (size.X == graphics.PreferredBackBufferWidth && size.Y == graphics.PreferredBackBufferHeight) return;
        beforeResize?.Invoke();
        applying = true;
        graphics.PreferredBackBufferWidth = size.X;
        graphics.PreferredBackBufferHeight = size.Y;
        graphics.ApplyChanges();
        applying = false;
    }

    /// <summary>Window points and drawable pixels, which differ on high-DPI screens.</summary>
    public (Point Window, Point Drawable) Sizes()
    {
        var pp = graphics.GraphicsDevice.PresentationParameters;
        return (window.ClientBounds.Size, new Point(pp.BackBufferWidth, pp.BackBufferHeight));
    }
}
