using System.Runtime;
using Brinehold.Desktop.Art;
using Brinehold.Desktop.Input;
using Brinehold.Engine;
using Microsoft.Xna.Framework;

namespace Brinehold.Desktop;

/// <summary>
/// The window around a running game. Once its graphics device stands, while the rest of the window
/// opens, a thread of its own makes the runtime as soon as the art is loaded (with a bar while a first
/// start rasterises it), boots it and runs its first frames; the game's thread takes it from there.
/// Game frames come at a fixed 60 a second from real time, the picture as often as the display allows,
/// blended between the last two frames.
/// </summary>
public sealed class GameHost : Game
{
    /// <summary>
    /// Frames the runtime runs once booted, before its first picture: drawing runs a frame behind, so a
    /// picture after a single frame comes out empty, and the first screen's pop-up comes in on the
    /// fourth, the most a slow first update catches up.
    /// </summary>
    const int FirstFrames = 4;

    /// <summary>
    /// How long an update waits for the runtime's making once a warm start's bar is up, before showing
    /// the bar again: a bar with no progress to show is drawn no more often than the window must answer
    /// its system, and its drawing does not take the processor from the making.
    /// </summary>
    static readonly TimeSpan MakingWait = TimeSpan.FromMilliseconds(50);

    readonly WindowControl window;
    readonly FixedStepLoop loop = new();
    readonly ViewBlend blend = new();
    readonly RuntimeOptions runtimeOptions;
    readonly Action<GameHost>? boot;
    Task? before;
    Task<KeyValueStore>? store;
    Runtime? runtime;
    // The runtime's making (see Make), which hands over the atlas pages' mip levels; until the game's
    // thread has taken it (started), the game is the making thread's alone.
    Task<byte[][][]>? making;
    bool started;
    ArtStartup? art;
    LoadingBar? loadingBar;
    AudioOutput? audio;
    AudioRecorder? recorder;
    Renderer? renderer;
    PictureTarget? picture;
    int shownHeight;
    string? shownCaption;
    Action<GameHost>? driver;
    bool framed;
    IReadOnlyList<(int Width, int Height)>? reservedFor;
    // Pages after the first whose textures a first start has made ahead of the runtime.
    int reservations;
    // Atlas pages wait for their turn on the card (see Start); the first page is drawn from once before.
    bool pagesWaiting;
    bool warmed;
    bool barTold;
    bool firstTold;
    // Drawn by a software rasteriser and not yet shown (see EndDraw).
    bool software;
    bool showDue;

    public GameHost(HostOptions options, RuntimeOptions runtimeOptions, Action<GameHost>? boot = null)
        : this(options, runtimeOptions, boot, null)
    {
    }

    /// <param name="art">The art's loading, begun before the window was asked for (<see cref="ArtStartup.ForWindow"/>); none begins it here.</param>
    /// <param name="before">
    /// Work begun beside the start that must end before the runtime is made: the launch's check of the
    /// data files reads through the game's code, which would meet a runtime half made.
    /// </param>
    /// <param name="store">The store, opening beside the window; the runtime is made with it once it is open. None takes the one <paramref name="runtimeOptions"/> give.</param>
    internal GameHost(HostOptions options, RuntimeOptions runtimeOptions, Action<GameHost>? boot, ArtStartup? art, Task? before = null, Task<KeyValueStore>? store = null)
    {
        this.before = before;
        this.store = store;
        Options = options;
        this.runtimeOptions = runtimeOptions;
        this.boot = boot;
        Letterbox = new Letterbox();
        Input = new DesktopInput(Window, Letterbox);
        window = new WindowControl(this, options.VerticalSync, options.WindowSize, options.Title, options.WindowPosition, ShowDue);
        // The art loads while the window opens.
        this.art = art ?? ArtStartup.ForWindow(options);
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

    /// <summary>The share of the loading bar the window showed before the game drew, for the game's bar to go on from.</summary>
    public float BarFilled => loadingBar?.Filled ?? 0f;

    /// <summary>Draw calls the last picture of the running game took.</summary>
    public int DrawCalls => renderer?.DrawCalls ?? 0;

    /// <summary>Textures the renderer holds on the card, and their pixels in MB: what a long run watches for growth.</summary>
    public (int Count, double Mb) TexturesHeld => renderer?.TexturesHeld ?? (0, 0);

    /// <summary>Raised after each picture of the running game is shown.</summary>
    public event Action<GameHost>? Drawn;

    /// <summary>
    /// When set, the host keeps no time and reads no window input: each update hands the game to this,
    /// which runs as many frames as it likes with input of its own (a bot playing as fast as the CPU
    /// allows), and the picture that follows shows the last of them. The game keeps its focus throughout.
    /// </summary>
    public Action<GameHost>? Driver
    {
        get => driver;
        set
        {
            driver = value;
            if (value is not null) runtime?.SetFocus(true);
        }
    }

    protected override void Initialize()
    {
        window.Open();
        // The graphics device stands, and with it the picture's size: the text's scale is set, and a
        // display of high density loads the art again at its own resolution, before the runtime is
        // made with them beside the rest of the window's opening (its textures, shaders and first show).
        FollowWindow();
        if (ArtStartup.ScaleFor(Letterbox.Picture.Height) != art!.Scale) art = ArtStartup.Begin(Options.DataDir, Letterbox.Picture.Height, after: art);
        var gameThread = Thread.CurrentThread;
        making = Task.Factory.StartNew(() => Make(gameThread), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        base.Initialize();
    }

    protected override void LoadContent()
    {
        IsOpen = true;
        renderer = new Renderer(GraphicsDevice);
        picture = new PictureTarget(GraphicsDevice);
        loadingBar = new LoadingBar(GraphicsDevice);
        var gpu = GpuProbe.RendererName();
        software = GpuProbe.IsSoftware(gpu);
        picture.Samples = Options.Multisampling ?? (software ? 0 : 4);
        Log.Info($"Drawing with {gpu ?? "the system's OpenGL"}, {picture.Samples} samples a pixel.");
        // A software rasteriser sized its surface from the window when the context was made, at MonoGame's
        // first 800×480, and looks at the window's size again only once a picture has been shown: one shown
        // now, while the window is still hidden, has the first picture that shows fill the window, where a
        // picture of 800×480 in its corner showed for a frame.
        if (software) GraphicsDevice.Present();
        FollowWindow();
        StartTimes.Mark("window");
    }

    /// <summary>
    /// Makes the runtime once the art is in, the store open and the work before it done, boots what
    /// the game shows and runs its first frames, on a thread of its own; nothing else touches the game
    /// meanwhile. What belongs to the window and the card (the title, the focus, the atlas's pages, the
    /// drawing off the screen) waits for the game's thread to take the runtime (see Start).
    /// </summary>
    byte[][][] Make(Thread gameThread)
    {
        if (before is not null) ((IAsyncResult)before).AsyncWaitHandle.WaitOne();
        var (library, levels) = art!.Take();
        StartTimes.Mark("art");
        runtime = new Runtime(runtimeOptions with { Art = library, Store = store?.GetAwaiter().GetResult() ?? runtimeOptions.Store, GameThread = gameThread });
        // The window draws the pictures and saves the captures, multisampled.
        runtime.Graphics.HostDrawsPictures = true;
        StartTimes.Mark("runtime");
        boot?.Invoke(this);
        StartTimes.Mark("first scene");
        // A driven game runs its frames as its driver likes, from the first update on.
        for (var i = 0; i < FirstFrames && driver is null && !runtime.HasQuit; i++) RunFrame();
        return levels;
    }

    /// <summary>Takes the runtime once it is made, for the game's thread alone from then on; the sound starts with the first picture.</summary>
    void Start()
    {
        if (making is not { IsCompleted: true })
        {
            // Once the pixels are in, the first page, the one the first picture draws, goes on the card
            // while the runtime is made and is drawn from once, so that the picture waits on neither. It
            // goes a piece at a time until it is there or the runtime is made, in one update: the window
            // has nothing new to show meanwhile, and showing it again between the pieces would only
            // hold them back. The page keeps its colour until the runtime is taken: the first frames'
            // hit tests read it meanwhile.
            if (art!.PagesIn is { Pages.Count: > 0 } arrived)
            {
                renderer!.Hold([arrived.Pages[0]], [arrived.Levels[0]], keepColour: true);
                while (renderer.PagesWaiting > 0 && !making!.IsCompleted) renderer.KeepNext();
                if (renderer.PagesWaiting == 0 && !warmed)
                {
                    renderer.Warm(arrived.Pages[0]);
                    warmed = true;
                    StartTimes.Mark("first page");
                }
                // Then, on a first start, the other pages' textures are made, one an update, while the
                // runtime is made: the rasterising is over and its memory given back. Made once the first
                // picture is up, the first of them made the frame after it some 40 ms longer and the next
                // one 50. A warm start leaves them to their turn once its picture is up.
                else if (warmed && art.Rasterises && reservations < arrived.Pages.Count - 1)
                {
                    var page = arrived.Pages[++reservations];
                    renderer.Reserve([(page.Width, page.Height)]);
                    return;
                }
            }
            // While the pixels load, the first page's texture is made, the one the first picture draws:
            // making a texture takes longer than filling it, and the pixels may come meanwhile. The pages
            // after it go on the card once that picture is up, and their textures are made then: made now,
            // on a first start, the large ones' cleared memory (some 140 MB) stood beside the rasterising.
            else if (art.PageSizes is { Count: > 0 } sizes && sizes != reservedFor)
            {
                reservedFor = sizes;
                renderer!.Reserve([sizes[0]]);
                return;
            }
            if (barTold && art.Progress == 0) ((IAsyncResult)making!).AsyncWaitHandle.WaitOne(MakingWait);
            return;
        }
        // A failure of the art's loading, the store's opening or the boot is thrown here, on the game's thread.
        var levels = making.GetAwaiter().GetResult();
        var game = runtime!;
        making = null;
        started = true;
        art!.LetGo();
        art = null;
        before = null;
        store = null;
        // Each page of the atlas not on the card yet goes there as the first picture draws it, the rest a
        // piece a frame once that picture is up, so the first screen waits only on its own pages; a page's
        // colour is let go once it is there (the first page's now), and the next full collection gives that
        // memory back.
        renderer!.Hold(game.Art.Atlas.Pages, levels);
        pagesWaiting = true;
        // The atlas's colour is on the card alone: off-screen pictures (a save's photo) are drawn there too.
        game.Graphics.CardPainter = (view, width, height) =>
        {
            // Drawing off the screen goes back to the window's buffer by clearing it: the picture waiting there is shown first.
            ShowDue();
            return renderer.DrawOff(view, width, height);
        };
        game.Store.ProblemChanged += _ => ShowTitle();
        ShowTitle();
        // The runtime was made with the focus: a window without it says so now, as it would on losing it.
        if (driver is null && !IsActive) game.SetFocus(false);
        StartTimes.Mark("taken");
    }

    /// <summary>One frame of the game, remembered first for the blend: a picture is drawn between the last two.</summary>
    void RunFrame()
    {
        blend.Remember((IReadOnlyList<CameraView>)runtime!.Graphics.Views);
        runtime.Frame();
        framed = true;
    }

    protected override void Update(GameTime gameTime)
    {
        // The picture before has gone to the rasteriser; meanwhile another piece of the atlas goes on the card.
        if (firstTold && pagesWaiting) pagesWaiting = renderer!.KeepNext();
        if (!started) Start();
        else if (driver is not null)
        {
            driver(this);
            framed = true;
        }
        else
        {
            var frames = loop.Advance(gameTime.ElapsedGameTime.TotalSeconds);
            for (var i = 0; i < frames && !runtime!.HasQuit; i++)
            {
                Input.Poll(runtime.Input, IsActive);
                RunFrame();
            }
            for (var presses = Input.TakeFullScreenPresses(); presses > 0; presses--) window.ToggleFullScreen();
            // The game asked to quit (the menu's leave): the window closes with it.
            if (runtime!.HasQuit) Exit();
        }
        // The frames are run until the next update: the worker threads sleep meanwhile rather than
        // spin on the cores the drawing uses.
        if (started) runtime!.Idle();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (started && runtime!.Caption != shownCaption) ShowTitle();
        FollowWindow();
        if (!started)
        {
            loadingBar!.Draw(Letterbox.Picture, art!.Rasterises, art.Progress);
            base.Draw(gameTime);
            return;
        }
        var surface = picture!.Begin(Letterbox.Picture);
        renderer!.Draw((IReadOnlyList<CameraView>)runtime!.Graphics.Views, blend, Fraction, surface);
        if (!firstTold && framed) StartTimes.Mark("drawn");
        picture.End(Letterbox.Picture, Renderer.Bars);
        while (runtime.Graphics.TryTakeCapture(out var request)) SaveCapture(request);
        base.Draw(gameTime);
        Drawn?.Invoke(this);
    }

    /// <summary>
    /// Tells when the window's first picture (the loading bar) and the game's first picture (its first
    /// scene, once a frame has laid it out) were presented, in milliseconds from the process's start,
    /// with the steps of the start between: the figure a start is timed by.
    /// </summary>
    protected override void EndDraw()
    {
        // On a software rasteriser the picture is handed to its threads here and shown at the start of
        // the next draw, so that they draw it while the game runs its next frames: shown at once, the
        // window would wait for the whole picture before a frame could run, and the frames for the picture.
        if (software && firstTold)
        {
            GpuProbe.Flush();
            showDue = true;
            return;
        }
        base.EndDraw();
        if (!barTold)
        {
            barTold = true;
            Log.Info($"The loading bar showed {StartTimes.Now:F0} ms after the start.");
        }
        if (firstTold || !started || !framed) return;
        firstTold = true;
        StartTimes.Mark("picture");
        Log.Info($"The first picture came {StartTimes.Now:F0} ms after the start ({StartTimes.Told()}; collections {GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)}, paused {GC.GetTotalPauseDuration().TotalMilliseconds:F0} ms).");
        // The sound device opens once the first picture is up: opening it takes as long as building the first screen.
        audio = AudioOutput.Start(runtime!.Audio);
        if (Options.RecordAudio is { } recording) recorder = AudioRecorder.Start(audio, recording, runtime.Audio.SampleRate);
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
        // While the first screens stand, the game's code is compiled ahead, so a battle's first ship,
        // blast or hat does not stop its frame to compile what it runs.
        _ = Precompiler.Start([typeof(Logic.ShipMain).Assembly, typeof(Brinehold.Content.ContentScenes).Assembly]);
    }

    protected override bool BeginDraw()
    {
        ShowDue();
        return base.BeginDraw();
    }

    /// <summary>Shows the picture drawn last, if it waits to be shown (<see cref="EndDraw"/>).</summary>
    void ShowDue()
    {
        if (!showDue) return;
        showDue = false;
        base.EndDraw();
    }

    // A driven game is shown as its last frame left it.
    float Fraction => driver is null ? loop.Fraction : 1f;

    /// <summary>
    /// The title bar: the game's name, then what the store cannot save (play goes on) and the game's
    /// own caption, a reminder that fell due while the window was in the background.
    /// </summary>
    void ShowTitle()
    {
        shownCaption = runtime?.Caption;
        Window.Title = TitleOf(Options.Title, runtime is { Store.Problem: not StoreProblem.None } ? runtime.Store.ProblemMessage : null, shownCaption);
    }

    /// <summary>
    /// The title's words joined by plain ASCII marks: under X11 in the C locale (a process that never set
    /// one) a title holding a dash of typography is refused for the name window managers show, and the
    /// window keeps its old title, so a reminder would never be seen there.
    /// </summary>
    internal static string TitleOf(string name, string? problem, string? caption)
    {
        var title = name;
        if (!string.IsNullOrEmpty(problem)) title += $": {problem}";
        if (!string.IsNullOrEmpty(caption)) title += $" - {caption}";
        return title;
    }

    /// <summary>Fits the picture to the window; text is drawn at the size it appears, so it follows the picture's height.</summary>
    void FollowWindow()
    {
        var (windowSize, drawable) = window.Sizes();
        Letterbox.Update(windowSize, drawable);
        var height = Letterbox.Picture.Height;
        // While the runtime is being made its text keeps the scale it was begun with; a new one follows once it is taken.
        if (height == shownHeight || making is not null) return;
        shownHeight = height;
        Font.DisplayScale = height / Camera.ReferenceHeight;
    }

    void SaveCapture(CaptureRequest request)
    {
        var path = request.Path;
        try
        {
            var size = Letterbox.Picture.Size;
            ScreenCapture.Save(GraphicsDevice, size, path, picture => renderer!.Draw((IReadOnlyList<CameraView>)Runtime.Graphics.Views, blend, Fraction, picture));
            request.Finish(saved: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e, $"capture to {path}");
            request.Finish(saved: false);
        }
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        base.OnActivated(sender, args);
        // One being made hears of its focus once it is taken.
        if (started && driver is null) runtime!.SetFocus(true);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        base.OnDeactivated(sender, args);
        // Let go of everything held: a drag in progress ends, and the pointer is free to leave.
        Input.Release();
        IsMouseVisible = true;
        if (started && driver is null) runtime!.SetFocus(false);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // A window closed while its runtime is made waits for it, so that it quits whole.
        AwaitMaking();
        runtime?.Quit();
        base.OnExiting(sender, args);
    }

    // Whether the making failed is the game thread's to learn in Start; a window closing needs only its end.
    void AwaitMaking()
    {
        if (making is not null) ((IAsyncResult)making).AsyncWaitHandle.WaitOne();
    }

    protected override void UnloadContent()
    {
        recorder?.Dispose();
        recorder = null;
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
            recorder?.Dispose();
            recorder = null;
            audio?.Dispose();
            Input.Dispose();
            AwaitMaking();
            runtime?.Dispose();
            runtime = null;
        }
        base.Dispose(disposing);
    }
}
