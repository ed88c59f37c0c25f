namespace Brinehold.Engine;

public sealed record RuntimeOptions
{
    /// <summary>Seeds gameplay randomness: the same seed and input give the same game.</summary>
    public int Seed { get; init; }

    /// <summary>The game's drawings and atlas, loaded once by the host and shared by every runtime it makes.</summary>
    public ArtLibrary? Art { get; init; }

    /// <summary>Where the store keeps its file; null keeps it in memory only.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The wall clock: dates the player sees, the timed rewards' cooldowns and the store's write delay; the system clock by default.</summary>
    public TimeProvider? Time { get; init; }

    /// <summary>A store the host opened already (to learn early whether another copy holds the folder); the runtime owns it from then on.</summary>
    public KeyValueStore? Store { get; init; }

    /// <summary>
    /// The thread that will run the frames, when it is not the one making the runtime (a host makes
    /// it, and its first scene, beside the opening of its window); the making thread by default.
    /// </summary>
    public Thread? GameThread { get; init; }
}

/// <summary>
/// One running game: the scenes, the clock and every engine system, advanced one fixed frame at a
/// time by its host. It needs no window; a desktop host feeds it input and draws what it yields.
/// </summary>
public sealed class Runtime : IDisposable
{
    static Runtime? current;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        if (current is not null) throw new InvalidOperationException("A runtime is already running in this process.");
        // The clock stands before the runtime is the current one: a line logged meanwhile on another
        // thread (the window's, while the runtime is made beside it) reads its frame from the clock.
        Clock = new Clock();
        current = this;
        Rand.Seed(options.Seed);
        GameThread = options.GameThread ?? Thread.CurrentThread;
        Time = options.Time ?? TimeProvider.System;
        Lifecycle = new Lifecycle();
        Routines = new Routines(Clock, Profile);
        Scenes = new Scenes(Lifecycle);
        Physics = new PhysicsWorld { Profile = Profile };
        Audio = new AudioMixer();
        Input = new InputSystem();
        Ui = new UiSystem { WorldQuery = Physics };
        Art = options.Art ?? ArtLibrary.Empty;
        Graphics = new Graphics(Physics.Workers) { PlaceInterfaces = Ui.RefreshLayout };
        Scenes.Unloaded += _ =>
        {
            // An unloaded scene's bodies must not linger in the physics library's step arrays, or the whole scene stays in memory.
            Physics.ReleaseScratch();
            Graphics.ForgetWaitingFill();
        };
        Tweens = new Tweens(Clock);
        Animators = new FramePass<StateAnimator>(Clock);
        Particles = new FramePass<ParticleEmitter>(Clock);
        Store = options.Store ?? (options.DataFolder is null ? new KeyValueStore() : new KeyValueStore(options.DataFolder, options.Time));
        Safe.Run(() => Started?.Invoke(this), "runtime started");
    }

    /// <summary>
    /// Raised as each runtime is made, once every system stands and before its first frame: what
    /// must exist from start-up, ahead of anything that uses it, makes itself here.
    /// </summary>
    public static event Action<Runtime>? Started;

    /// <summary>The running game, if one has been made.</summary>
    public static Runtime? Current => current;

    /// <summary>The running game; throws when there is none.</summary>
    public static Runtime Require => current ?? throw new InvalidOperationException("No runtime is running.");

    /// <summary>The thread that runs the frames once the game is started, whichever thread made it.</summary>
    public Thread GameThread { get; }

    /// <summary>Game time: frames, steps and the time scale.</summary>
    public Clock Clock { get; }

    /// <summary>
    /// The wall clock, for what follows the player's calendar rather than the game's frames (a daily
    /// chest, a gift's cooldown, an offer's end); tests give a fake one.
    /// </summary>
    public TimeProvider Time { get; }

    /// <summary>
    /// A short notice the host shows in the window's title beside the game's name, for a player whose
    /// window is in the background; null shows the name alone.
    /// </summary>
    public string? Caption { get; set; }

    public Lifecycle Lifecycle { get; }

    /// <summary>Where each frame's time went; off until a tool that measures frames gives it a timer.</summary>
    public FrameProfile Profile { get; } = new();

    public Routines Routines { get; }

    public Scenes Scenes { get; }

    public PhysicsWorld Physics { get; }

    public AudioMixer Audio { get; }

    /// <summary>This frame's input; the host submits what it saw before each frame.</summary>
    public InputSystem Input { get; }

    public UiSystem Ui { get; }

    public ArtLibrary Art { get; }

    public Graphics Graphics { get; }

    public Tweens Tweens { get; }

    internal FramePass<StateAnimator> Animators { get; }

    internal FramePass<ParticleEmitter> Particles { get; }

    public KeyValueStore Store { get; }

    public bool HasQuit { get; private set; }

    /// <summary>Advances the game by one frame of 1/60 s.</summary>
    public void Frame()
    {
        var profile = Profile;
        profile.BeginFrame();
        // Input first, so everything that polls it this frame reads the same touches and keys.
        Input.BeginFrame();
        Clock.BeginFrame();
        Store.Update();
        Scenes.Advance();
        Lifecycle.BeginPending();
        profile.Mark(FramePhase.Begin);
        Graphics.CheckShots();
        // Pointer events reach elements that have begun, and act before this frame's physics.
        Ui.Dispatch();
        profile.Mark(FramePhase.Pointer);

        var taken = 0;
        while (Clock.TakeStep(ref taken))
        {
            Clock.InStep = true;
            Lifecycle.Step();
            // Step tweens move things as step hooks do, before the world steps.
            Tweens.Step();
            profile.Mark(FramePhase.StepHooks);
            // What the last frame saw is drawn beside the library's step.
            Physics.Step(Clock.StepLength, Graphics.FillWaiting);
            Clock.InStep = false;
            profile.Mark(FramePhase.Physics);
            Routines.ResumeAfterStep();
            profile.Mark(FramePhase.AfterStep);
        }
        // A frame with no step draws where its step would have been.
        Graphics.FillIfWaiting();
        profile.Mark(FramePhase.Drawing);

        Lifecycle.Tick();
        profile.Mark(FramePhase.Ticks);
        Routines.ResumeFrame();
        profile.Mark(FramePhase.Routines);
        Tweens.Frame();
        // Poses are set after the ticks, so late ticks see this frame's animation.
        Animators.Advance();
        Lifecycle.LateTick();
        Tweens.Late();
        profile.Mark(FramePhase.Animation);
        // Emitters simulate where this frame's motion left them.
        Particles.Advance();
        Physics.PrepareDraw(Clock.StepFraction);
        Graphics.Update(Clock.Frame);
        profile.Mark(FramePhase.Drawing);
        // Something made in a UI event or a tick begins before this frame's end-of-frame calls.
        Lifecycle.BeginPending();
        Routines.ResumeEndOfFrame();
        Lifecycle.FlushDestroys(Clock.Time);
        // Last, so that every play, stop and destroy of this frame reaches the device together.
        Audio.Update(Clock.UnscaledDelta);
        profile.Mark(FramePhase.End);
    }

    /// <summary>
    /// The host has run its frames for now and turns to other work (drawing): the physics' worker
    /// threads sleep until the next frame needs them, rather than spin on the cores the drawing uses.
    /// </summary>
    public void Idle() => Physics.Workers.Rest();

    /// <summary>The window lost or regained focus. Losing it starts a save of what the hooks left in the store.</summary>
    public void SetFocus(bool focused)
    {
        Input.SetFocus(focused);
        Lifecycle.RaiseFocus(focused);
        if (!focused) Store.Save();
    }

    /// <summary>
    /// Closes the game as a window close does: focus lost, then quit, then every object's destroy
    /// hooks, and only then the store is written, so what each of those saved is kept. Returns once
    /// the store is on disk (or failed and said so).
    /// </summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        // A window closed while another had focus told its focus loss already.
        if (Input.HasFocus) Lifecycle.RaiseFocus(false);
        Lifecycle.RaiseQuit();
        Scenes.DestroyAll();
        Store.Flush();
    }

    /// <summary>Ends the runtime: the store is closed, and any object a quit did not destroy reads as destroyed from now on.</summary>
    public void Dispose()
    {
        Scenes.Abandon();
        Physics.Dispose();
        Store.Dispose();
        if (current == this) current = null;
    }
}
