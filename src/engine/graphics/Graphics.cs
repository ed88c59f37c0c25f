namespace Brinehold.Engine;

/// <summary>
/// The drawing system of a runtime. Once a frame, after the late ticks, it decides which visuals the
/// cameras see (game logic, so headless too), tells their objects of changes, sorts the visuals and
/// has each camera's <see cref="View"/> filled with their geometry. A host then draws
/// <see cref="Views"/> in order.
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

    /// <summary>The views of the last frame in drawing order, one for each enabled camera that draws on the screen.</summary>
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

    /// <summary>Runs once a frame, after the late ticks.</summary>
    internal void Update(long frame)
    {
        // A capture asked for in the last frame shows the last frame's views, so it is made before they are refilled.
        if (!HostDrawsPictures) SaveCaptures();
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
            cameraBounds[k] = screenCameras[k].ViewBounds;
            cameraMasks[k] = screenCameras[k].LayerMask;
        }
        UpdateVisibility();
        views.Clear();
        SortVisuals(Sight.Frame);
        for (var k = 0; k < cameraCount; k++) Fill(screenCameras[k], 1u << k, frame);
    }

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
