namespace Brinehold.Engine;

/// <summary>
/// Anything drawn. The graphics system culls visuals against the cameras, which is game logic:
/// <see cref="IsVisible"/> and the shown and hidden hooks of the object's components follow from it,
/// headless too. Visuals are drawn by sorting layer, then order in layer, then creation; a
/// <see cref="DrawGroup"/> above a visual sorts its whole subtree as one unit.
/// </summary>
public abstract class Visual : Component, IColored
{
    protected Visual() => Runtime.Current?.Graphics.Track(this);

    /// <summary>A position in the sorting-layer table (<see cref="SortingLayers"/>): higher draws in front.</summary>
    public int SortingLayer
    {
        get => sortingLayer;
        set
        {
            if (value == sortingLayer) return;
            sortingLayer = value;
            Tracker?.OrderChanged();
        }
    }

    int sortingLayer;
    int order;

    /// <summary>The sorting layer by its name in the table.</summary>
    public string SortingLayerName
    {
        get => Runtime.Require.Graphics.Layers.NameOf(SortingLayer);
        set => SortingLayer = Runtime.Require.Graphics.Layers[value];
    }

    public int Order
    {
        get => order;
        set
        {
            if (value == order) return;
            order = value;
            Tracker?.OrderChanged();
        }
    }

    public Color Color { get; set; } = Color.White;

    public BlendMode Blend { get; set; }

    /// <summary>Whether the masks of this visual's draw group, or of the view, shape it.</summary>
    public MaskInteraction Masking { get; set; }

    /// <summary>Seen by a camera in the last drawn frame.</summary>
    public bool IsVisible { get; internal set; }

    /// <summary>The world rectangle this visual may paint; empty when it paints nothing.</summary>
    public abstract Bounds WorldBounds { get; }

    /// <summary>
    /// Appends this visual's geometry, in world units. It runs on a worker thread while the physics
    /// library steps, when the game's thread runs nothing but the library and its callbacks: it may
    /// read anything, and write only the list and what drawing alone uses (its own kept geometry, the
    /// fonts' glyph pages, the interfaces' paint plans and painters), never what the game reads.
    /// </summary>
    protected internal abstract void Draw(DrawList list);

    /// <summary>
    /// Whether a host may show this visual between two frames by blending its vertices from one
    /// frame to the next: true when, while the count stays, each vertex is the same point of the thing.
    /// A trail, whose points move down its length, says no.
    /// </summary>
    protected internal virtual bool Interpolates => true;

    /// <summary>
    /// Whether this visual stands in its camera's view rather than in the world, as an interface that
    /// follows its camera does: a host that cannot blend it between two frames keeps it where it now is
    /// on the screen, not in the world the blended view pans across.
    /// </summary>
    protected internal virtual bool RidesCamera => false;

    /// <summary>
    /// Whether <see cref="WorldBounds"/> may be asked on a worker thread while other visuals' bounds
    /// are asked on others: it reads nothing that another visual's bounds write, writes only this
    /// visual's own keeping, and logs nothing. What is not known to be so is asked on the game's thread.
    /// </summary>
    internal virtual bool BoundsOffThread => false;

    /// <summary>One bit per camera of the last frame, in draw order, for the cameras that see it.</summary>
    internal uint SeenBy { get; set; }

    /// <summary>The graphics that culls this visual: the runtime's where it was made; none outside one.</summary>
    internal Graphics? Tracker { get; set; }

    /// <summary>Creation order among the tracker's visuals.</summary>
    internal long TrackIndex { get; set; }

    /// <summary>In the tracker's list of visuals culled each frame.</summary>
    internal bool InLiveList { get; set; }

    /// <summary>The draw group this visual sorts in, found when the graphics' count of regroupings stood at <see cref="GroupFoundIn"/>.</summary>
    internal DrawGroup? Group { get; set; }

    internal long GroupFoundIn { get; set; } = -1;

    /// <summary>Where the last sort of its list put this visual.</summary>
    internal int SortSlot { get; set; } = -1;

    /// <summary>
    /// The object's transform, kept in the visual: the bounds and the drawing read it for every visual
    /// every frame, and a component never changes object.
    /// </summary>
    protected Transform Pose => pose ??= Transform;

    Transform? pose;

    /// <summary>The transform <see cref="Pose"/> kept, if it was read yet.</summary>
    internal Transform? KeptPose => pose;

    /// <summary>The tint as packed premultiplied colour, the form vertices take.</summary>
    protected uint PackedColor(Color tint) => (Color * tint).ToPremultipliedPacked();
}
