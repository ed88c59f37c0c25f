using Brinehold.Desktop.Art;
using Brinehold.Desktop.Input;
using Brinehold.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Brinehold.Desktop;

/// <summary>
/// The window around a running game. Once the window stands the art is loaded (with a bar while a
/// first start rasterises it), then the runtime is made and booted. Game frames come at a fixed 60 a
/// second from real time, the picture as often as the display allows, blended between the last two frames.
/// </summary>
public sealed class GameHost : Game
{
    readonly WindowControl window;
    readonly FixedStepLoop loop = new();
    readonly ViewBlend blend = new();
    readonly RuntimeOptions runtimeOptions;
    readonly Action<GameHost>? boot;
    Runtime? runtime;
    ArtStartup? art;
    LoadingBar? loadingBar;
    AudioOutput? audio;
    Renderer? renderer;
    PictureTarget? picture;
    int shownHeight;

    public GameHost(HostOptions options, RuntimeOptions runtimeOptions, Action<GameHost>? boot = null)
    {
        Options = options;
        this.runtimeOptions = runtimeOptions;
        this.boot = boot;
        Letterbox = new Letterbox();
        Input = new DesktopInput(Window, Letterbox);
        window = new WindowControl(this, options.VerticalSync);
        // Frames are paced here, from real time; MonoGame only asks for pictures.
        IsFixedTimeStep = false;
        IsMouseVisible = true;
    }

    /// <summary>The running game; it exists from the boot call on, once the art has loaded.</summary>
    public Runtime Runtime => runtime ?? throw new InvalidOperationException("The game starts once its art has loaded.");

    public HostOptions Options { get; }

    public Letterbox Letterbox { get; }

    public DesktopInput Input { get; }

    /// <summary>True once the window and its graphics device stand; failures before that mean no window.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Raised after each picture of the running game is shown.</summary>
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
        loadingBar = new LoadingBar(GraphicsDevice);
        var gpu = GpuProbe.RendererName();
        picture.Samples = Options.Multisampling ?? (GpuProbe.IsSoftware(gpu) ? 0 : 4);
        Log.Info($"Drawing with {gpu ?? "the system's OpenGL"}, {picture.Samples} samples a pixel.");
        FollowWindow();
        art = ArtStartup.Begin(Options.DataDir, Letterbox.Picture.Height);
    }

    /// <summary>Makes the runtime once the art is in, starts the sound and boots what the game shows.</summary>
    void Start()
    {
        if (!art!.TryTake(out var library)) return;
        art = null;
        runtime = new Runtime(runtimeOptions with { Art = library });
        runtime.Store.ProblemChanged += ShowStoreProblem;
        ShowStoreProblem(runtime.Store.Problem);
        runtime.SetFocus(IsActive);
        audio = AudioOutput.Start(runtime.Audio);
        boot?.Invoke(this);
    }

    protected override void Update(GameTime gameTime)
    {
        window.Poll(Keyboard.GetState(), IsActive);
        if (runtime is null) Start();
        else
        {
            var frames = loop.Advance(gameTime.ElapsedGameTime.TotalSeconds);
            for (var i = 0; i < frames && !runtime.HasQuit; i++)
            {
                Input.Poll(runtime.Input, IsActive);
                blend.Remember((IReadOnlyList<CameraView>)runtime.Graphics.Views);
                runtime.Frame();
            }
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        FollowWindow();
        if (runtime is null)
        {
            loadingBar!.Draw(Letterbox.Picture, art?.Progress ?? 0f);
            base.Draw(gameTime);
            return;
        }
        var surface = picture!.Begin(Letterbox.Picture);
        renderer!.Draw((IReadOnlyList<CameraView>)runtime.Graphics.Views, blend, loop.Fraction, surface);
        picture.End(Letterbox.Picture, Renderer.Bars);
        while (runtime.Graphics.TryTakeCapture(out var path)) SaveCapture(path);
        base.Draw(gameTime);
        Drawn?.Invoke(this);
    }

    /// <summary>A store that cannot save says so in the title bar; play goes on.</summary>
    void ShowStoreProblem(StoreProblem problem) =>
        Window.Title = problem == StoreProblem.None ? "Brinehold" : $"Brinehold: {runtime?.Store.ProblemMessage}";

    /// <summary>Fits the picture to the window; text is drawn at the size it appears, so it follows the picture's height.</summary>
    void FollowWindow()
    {
        var (windowSize, drawable) = window.Sizes();
        Letterbox.Update(windowSize, drawable);
        var height = Letterbox.Picture.Height;
        if (height == shownHeight) return;
        shownHeight = height;
        Font.DisplayScale = height / Camera.ReferenceHeight;
    }

    void SaveCapture(string path)
    {
        try
        {
            var size = Letterbox.Picture.Size;
            ScreenCapture.Save(GraphicsDevice, size, path, picture => renderer!.Draw((IReadOnlyList<CameraView>)Runtime.Graphics.Views, blend, loop.Fraction, picture));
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
        runtime?.SetFocus(true);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        base.OnDeactivated(sender, args);
        // Let go of everything held: a drag in progress ends, and the pointer is free to leave.
        Input.Release();
        IsMouseVisible = true;
        runtime?.SetFocus(false);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        runtime?.Quit();
        base.OnExiting(sender, args);
    }

    protected override void UnloadContent()
    {
        audio?.Dispose();
        audio = null;
        renderer?.Dispose();
        picture?.Dispose();
        loadingBar?.Dispose();
        base.UnloadContent();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            audio?.Dispose();
            Input.Dispose();
            runtime?.Dispose();
            runtime = null;
        }
        base.Dispose(disposing);
    }
}
