namespace Brinehold.Engine;

/// <summary>
/// The drawing system of a runtime. Once a frame, after the late ticks, it decides which visuals the
/// cameras see (game logic, so headless too) and tells their objects of changes; in the next frame,
/// beside the physics library's step, it sorts those visuals and fills each camera's view with their
/// geometry. A host then draws <see cref="Views"/> in order.
/// </summary>
public sealed partial class Graphics
{
    // Visibility is kept as one bit per camera.
    const int MaxCameras = 32;

    // The visuals switched on, or switched off but still counted visible, in creation order: the
    // rest (pooled copies, templates' specimens) cost the frame nothing.
    readonly List<Visual> live = [];
    long tracked;
    bool liveOutOfOrder;
    // The visibility pass is walking the list: it is put in order only before or after it.
    bool culling;
    readonly List<Camera> cameras = [];
    readonly List<Camera> screenCameras = [];
    readonly List<DrawGroup> groups = [];
    readonly List<CameraView> views = [];
    readonly Bounds[] cameraBounds = new Bounds[MaxCameras];
    readonly uint[] cameraMasks = new uint[MaxCameras];
    // How each screen camera stood when its visuals were seen, for a fill that comes later.
    readonly CameraShot[] cameraShots = new CameraShot[MaxCameras];
    long shotFrame;
    // The frame whose end the views now show.
    long filledFrame;
    bool fillWaits;
    // A camera moved between the last frame's end and its pointer events (CheckShots).
    bool cutLast;
    Action? fillViews;
    // The physics world's worker threads, which meet many visuals' bounds with the cameras at once.
    readonly StepWorkers workers;
    int cameraCount;
    bool warnedCameras;

    internal Graphics(StepWorkers workers)
    {
        this.workers = workers;
        // A machine with no core to spare shares nothing; below some 150 live visuals, waking the
        // workers costs about what they save.
        if (workers.Threads > 0) SharedCullFrom = 150;
    }

    public SortingLayers Layers { get; } = new();

    /// <summary>The enabled cameras, by ascending depth, then by when they were enabled; those with a target too.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>The views filled in the last frame, of what the frame before it saw, in drawing order: one for each camera that drew on the screen.</summary>
    public IReadOnlyList<CameraView> Views => views;

    internal void Track(Visual v)
    {
        v.Tracker = this;
        v.TrackIndex = tracked++;
    }

    /// <summary>The visual was switched on: it is culled from this frame on.</summary>
    internal void Wake(Visual v)
    {
        if (v.InLiveList) return;
        v.InLiveList = true;
        if (live.Count > 0 && live[^1].TrackIndex > v.TrackIndex) liveOutOfOrder = true;
        live.Add(v);
    }

    void PutLiveInOrder()
    {
        if (!liveOutOfOrder || culling) return;
        liveOutOfOrder = false;
        live.Sort(static (a, b) => a.TrackIndex.CompareTo(b.TrackIndex));
    }

    internal void AddCamera(Camera c)
    {
        if (!cameras.Contains(c)) cameras.Add(c);
        SortCameras();
    }

    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    internal void AddGroup(DrawGroup g)
    {
        groupings++;
        OrderChanged();
        if (!groups.Contains(g)) groups.Add(g);
    }

    internal void RemoveGroup(DrawGroup g)
    {
        groupings++;
        OrderChanged();
        groups.Remove(g);
    }

    /// <summary>
    /// Runs once a frame, after the late ticks: decides what the cameras see and tells the objects of
    /// changes. The views are filled with it in the next frame, beside the physics library's step
    /// (<see cref="FillWaiting"/>), which takes the fill off the frame's own time, or where that step
    /// would have been in a frame that takes none (<see cref="FillIfWaiting"/>). A picture shows the
    /// visuals seen here, through the cameras as they stood here, each as it stands at the fill: a
    /// frame's input is on the screen after the next. Every frame fills one picture, so the views a
    /// host draws come one frame apart.
    /// </summary>
    internal void Update(long frame)
    {
        SortCameras();
        // Cameras that draw into a target of their own show nothing on the screen and make nothing visible.
        screenCameras.Clear();
        foreach (var c in cameras)
            if (c.Target is null) screenCameras.Add(c);
        cameraCount = Math.Min(screenCameras.Count, MaxCameras);
        if (screenCameras.Count > MaxCameras && !warnedCameras)
        {
            warnedCameras = true;
            Log.Warning($"Only the first {MaxCameras} cameras are drawn.");
        }
        for (var k = 0; k < cameraCount; k++)
        {
            var c = screenCameras[k];
            cameraBounds[k] = c.ViewBounds;
            cameraMasks[k] = c.LayerMask;
            cameraShots[k] = new CameraShot(c.View, c.ViewProjection, c.ClearsBackground, c.Background);
        }
        UpdateVisibility();
        // The interfaces' placing moves objects: done here, on the game's thread, for the fill to paint.
        PlaceInterfaces?.Invoke();
        shotFrame = frame;
        fillWaits = true;
        // A capture asked for before this frame's end is of this picture: filled now, on the game's
        // thread, as the frame ends, and saved, or held in the views until the host has taken it.
        if (captures.TryPeek(out var asked) && asked.Frame <= frame && !HeldForCapture)
        {
            FillViews();
            SaveCaptures();
        }
    }

    /// <summary>Places every interface's rectangles, as the frame does before pointer events; the runtime's interface system.</summary>
    internal Action? PlaceInterfaces { get; set; }

    /// <summary>
    /// The fill of the views <see cref="Update"/> left, to run on a worker beside the library's step;
    /// null when none waits. It reads the visuals and the cameras' shots and writes only this
    /// system's lists and the views; a fault in it is logged, not thrown.
    /// </summary>
    internal Action? FillWaiting => fillWaits && !HeldForCapture ? fillViews ??= FillViews : null;

    /// <summary>Fills the views <see cref="Update"/> left, if no step has.</summary>
    internal void FillIfWaiting()
    {
        if (FillWaiting is { } fill) fill();
    }

    /// <summary>
    /// Before the pointer's events, which the interfaces are placed for as the cameras stand: the
    /// waiting picture was seen through the cameras as they stood at the last frame's end, and one
    /// moved or turned since (a cut made at the end of the frame) would show the interfaces placed
    /// for another view. The views shown then stay as they are for this frame; a camera that moves
    /// there frame after frame is followed instead, each picture drawn through it as it now stands.
    /// </summary>
    internal void CheckShots()
    {
        if (!fillWaits) return;
        var moved = false;
        for (var k = 0; k < cameraCount; k++)
            moved |= screenCameras[k].ViewProjection != cameraShots[k].ViewProjection;
        if (!moved)
        {
            cutLast = false;
            return;
        }
        if (!cutLast)
        {
            cutLast = true;
            fillWaits = false;
            return;
        }
        for (var k = 0; k < cameraCount; k++)
        {
            var c = screenCameras[k];
            cameraShots[k] = cameraShots[k] with { ViewProjection = c.ViewProjection };
            cameraBounds[k] = c.ViewBounds;
        }
    }

    /// <summary>
    /// What the views were to show has gone with a scene unloaded: the views shown stay as they are,
    /// and the next frame's picture follows them.
    /// </summary>
    internal void ForgetWaitingFill() => fillWaits = false;

    void FillViews()
    {
        fillWaits = false;
        filledFrame = shotFrame;
        try
        {
            views.Clear();
            SortVisuals(Sight.Frame);
            for (var k = 0; k < cameraCount; k++) Fill(cameraShots[k], cameraBounds[k], 1u << k, shotFrame);
        }
        catch (Exception e)
        {
            // As a visual's own fault is: the views hold what came before it.
            Log.Exception(e, "drawing");
        }
    }

    readonly record struct CameraShot(CameraView View, Matrix4x4 ViewProjection, bool Clears, Color Background);

    // Depth may change at any time; the list is short, and insertion sort keeps equal depths in enable order.
    void SortCameras()
    {
        for (var i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            var j = i - 1;
            while (j >= 0 && cameras[j].Depth > c.Depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = c;
        }
    }
}
