namespace Brinehold.Engine;

/// <summary>
/// The root of an interface: a 1920×1080 reference rectangle that sits in camera space with a real
/// world pose, so elements can be compared with world points (coins fly from a ship to a counter;
/// a button is tested against the pointer's world position). A root canvas follows its camera every
/// frame and scales with it; under a mirrored camera it flips itself back with a negative x scale,
/// so its elements read the right way round on screen. A nested canvas is an element of its parent
/// unless <see cref="OverrideSort"/> gives it a draw and hit order of its own; such a canvas still
/// fades with the groups above it but is not cut by their clips.
/// </summary>
public sealed class UiCanvas : Visual
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    UiRect? rect;
    // The changes seen and the tree's shape when a placing last moved nothing: while both stand, a
    // placing would move nothing again.
    bool settled;
    uint settledChanges, settledShape;

    /// <summary>The elements in painting order, kept while the tree keeps its shape.</summary>
    internal UiPaintPlan PaintPlan { get; } = new();

    /// <summary>The camera to follow; the main camera when none is set.</summary>
    public Camera? Camera { get; set; }

    /// <summary>A nested canvas with this set is drawn and hit-tested by its own sorting layer and order.</summary>
    public bool OverrideSort { get; set; }

    public UiRect Rect => rect ??= Object.Get<UiRect>() ?? Object.Add<UiRect>();

    /// <summary>The camera this canvas is seen through: its own, a parent canvas's, or the main one.</summary>
    public Camera? ViewCamera => Camera ?? ParentCanvas?.ViewCamera ?? Camera.Main;

    /// <summary>The nearest canvas above this one; none for a root canvas.</summary>
    public UiCanvas? ParentCanvas => Object.Parent?.GetInParent<UiCanvas>(includeInactive: true);

    public bool IsRoot => ParentCanvas is null;

    /// <summary>Drawn and hit-tested as a unit of its own: a root, or a nested canvas with its own order.</summary>
    internal bool IsSortRoot => OverrideSort || IsRoot;

    protected override void OnAttached()
    {
        base.OnAttached();
        rect = Object.Get<UiRect>() ?? Object.Add<UiRect>();
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Runtime.Require.Ui.Register(this);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Runtime.Current?.Ui.Unregister(this);
    }

    public override Bounds WorldBounds => Rect.WorldBounds;

    /// <summary>Placed over its camera every frame, a canvas stands in the view, not in the world.</summary>
    protected internal override bool RidesCamera => true;

    /// <summary>
    /// Follows the camera and places every rectangle; runs before pointer events and before drawing.
    /// Most frames of a battle change nothing the placing reads between the two, or from one frame to
    /// the next, and then the rectangles stand where the last placing left them.
    /// </summary>
    public void Refresh()
    {
        if (!IsRoot) return;
        Follow();
        var changes = UiTree.Changes;
        var shape = Object.ShapeVersion;
        if (settled && changes == settledChanges && shape == settledShape) return;
        UiTree.Arrange(Object);
        settled = UiTree.Changes == changes;
        (settledChanges, settledShape) = (changes, shape);
    }

    void Follow()
    {
        var r = Rect;
        r.AnchorMin = r.AnchorMax = r.Pivot = new Vector2(0.5f);
        r.Offset = Vector2.Zero;
        r.ExtraSize = new Vector2(ReferenceWidth, ReferenceHeight);
        if (ViewCamera is not { } camera) return;
        var ct = camera.Transform;
        var at = ct.Position;
        var scale = camera.UnitsPerPixel;
        var mirrored = camera.IsMirrored;
        var p = Transform.Position;
        if (p.X != at.X || p.Y != at.Y) Transform.Position = new Vector3(at.X, at.Y, p.Z);
        var wanted = new Vector3(mirrored ? -scale : scale, scale, 1f);
        if (Transform.LocalScale != wanted) Transform.LocalScale = wanted;
        // Only the camera's roll is copied, read from its y axis, which the turn about y leaves alone;
        // that turn is what the negative scale undoes.
        var m = ct.WorldMatrix;
        var roll = MathF.Atan2(-m.M21, m.M22) * 180f / MathF.PI;
        if (MathF.Abs(Transform.LocalAngle - roll) > 1e-4f) Transform.LocalAngle = roll;
    }

    protected internal override void Draw(DrawList list)
    {
        if (!IsSortRoot) return;
        UiTree.Paint(this, list);
    }
}
