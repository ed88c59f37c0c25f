using Brinehold.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Brinehold.Desktop;

/// <summary>
/// The window around a running game. Game frames come at a fixed 60 a second from real time, the
/// picture as often as the display allows, blended between the last two frames.
/// </summary>
public sealed class GameHost : Game
{
    readonly WindowControl window;
    readonly FixedStepLoop loop = new();
    readonly ViewBlend blend = new();
    readonly Action<GameHost>? boot;
    Renderer? renderer;
    PictureTarget? picture;

    public GameHost(Runtime runtime, HostOptions options, Action<GameHost>? boot = null)
    {
        Runtime = runtime;
        Options = options;
        this.boot = boot;
        Letterbox = new Letterbox();
        Input = new InputPort(Letterbox);
        window = new WindowControl(this, options.VerticalSync);
        // Frames are paced here, from real time; MonoGame only asks for pictures.
        IsFixedTimeStep = false;
        IsMouseVisible = true;
    }

    public Runtime Runtime { get; }

    public HostOptions Options { get; }

    public Letterbox Letterbox { get; }

    public InputPort Input { get; }

    /// <summary>True once the window and its graphics device stand; failures before that mean no window.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Raised after each picture is shown.</summary>
    public event Action<GameHost>? Drawn;

    protected override void Initialize()
    {
        window.Open();
        base.Initialize();
    }

    protected override void LoadContent()
    {
        IsOpen = true;
        renderer = new Renderer(GraphicsDevice);
        picture = new PictureTarget(GraphicsDevice);
        var gpu = GpuProbe.RendererName();
        picture.Samples = Options.Multisampling ?? (GpuProbe.IsSoftware(gpu) ? 0 : 4);
        Log.Info($"Drawing with {gpu ?? "the system's OpenGL"}, {picture.Samples} samples a pixel.");
        boot?.Invoke(this);
    }

    protected override void Update(GameTime gameTime)
    {
        window.Poll(Keyboard.GetState(), IsActive);
        var frames = loop.Advance(gameTime.ElapsedGameTime.TotalSeconds);
        for (var i = 0; i < frames && !Runtime.HasQuit; i++)
        {
            Input.BeforeFrame(IsActive);
            blend.Remember(Runtime.Graphics.Views);
            Runtime.Frame();
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var (windowSize, drawable) = window.Sizes();
        Letterbox.Update(windowSize, drawable);
        var surface = picture!.Begin(Letterbox.Picture);
        renderer!.Draw(Runtime.Graphics.Views, blend, loop.Fraction, surface);
        picture.End(Letterbox.Picture, Renderer.Bars);
        while (Runtime.Graphics.TryTakeCapture(out var path)) SaveCapture(path);
        base.Draw(gameTime);
        Drawn?.Invoke(this);
    }

    void SaveCapture(string path)
    {
        try
        {
            var size = Letterbox.Picture.Size;
            ScreenCapture.Save(GraphicsDevice, size, path, picture => renderer!.Draw(Runtime.Graphics.Views, blend, loop.Fraction, picture));
        }
        catch (IOException e)
        {
            Log.Exception(e, $"capture to {path}");
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Exception(e, $"capture to {path}");
        }
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        base.OnActivated(sender, args);
        Runtime.SetFocus(true);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        base.OnDeactivated(sender, args);
        // Let go of the mouse: a drag in progress ends, and the pointer is free to leave.
        Input.Release();
        IsMouseVisible = true;
        Runtime.SetFocus(false);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        Runtime.Quit();
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        renderer?.Dispose();
        picture?.Dispose();
        base.UnloadContent();
    }
}
