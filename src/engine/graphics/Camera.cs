namespace Brinehold.Engine;

/// <summary>
/// An orthographic view of the world. The screen is the 1920×1080 reference, origin top-left, y down;
/// hosts letterbox it into the window. A camera turned 180° about y (right-hand play) shows the world
/// mirrored: its screen's left edge shows the largest world x.
/// </summary>
public sealed class Camera : Component
{
    public const float ReferenceWidth = 1920f;
    public const float ReferenceHeight = 1080f;

    static readonly List<Camera> none = [];

    /// <summary>The first enabled camera marked <see cref="IsMain"/>, else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            var all = All;
            for (var i = 0; i < all.Count; i++)
            {
                var c = all[i];
                if (!c.IsEnabledAndOn) continue;
                if (c.IsMain) return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>The enabled cameras of the running game, by ascending depth.</summary>
    public static IReadOnlyList<Camera> All => Runtime.Current?.Graphics.Cameras ?? none;

    /// <summary>Chosen by <see cref="Main"/> before unmarked cameras: screen-to-world input and canvases without a camera go through it.</summary>
    public bool IsMain { get; set; }

    /// <summary>Half the view's height in world units; 22 for the battle.</summary>
    public float HalfHeight { get; set; } = 22f;

    /// <summary>Width over height: the reference screen's, or its target's.</summary>
    public float Aspect => Target is { } t ? (float)t.Width / t.Height : ReferenceWidth / ReferenceHeight;

    /// <summary>
    /// Where the camera draws instead of the screen. A camera with a target draws only when asked
    /// (<see cref="Graphics.Render"/>), shows nothing on the screen and makes nothing visible.
    /// </summary>
    public RenderTarget? Target { get; set; }

    /// <summary>The height in pixels of what the camera draws into: its target's, or the reference screen's.</summary>
    public int PixelHeight => Target?.Height ?? (int)ReferenceHeight;

    public int PixelWidth => Target?.Width ?? (int)ReferenceWidth;

    public float HalfWidth => HalfHeight * Aspect;

    /// <summary>Cameras draw in ascending depth; a second camera draws over the first.</summary>
    public int Depth { get; set; }

    public Color Background { get; set; } = Palette.Sky;

    /// <summary>Fills the view with <see cref="Background"/> first; a camera drawn over another leaves this off.</summary>
    public bool ClearsBackground { get; set; } = true;

    /// <summary>Object layers (<see cref="SceneObject.Layer"/>) whose visuals this camera sees and draws; all by default.</summary>
    public uint LayerMask { get; set; } = uint.MaxValue;

    /// <summary>What this camera drew in the last frame.</summary>
    public CameraView View { get; } = new();

    protected internal override void OnEnable() => Runtime.Require.Graphics.AddCamera(this);

    protected internal override void OnDisable() => Runtime.Current?.Graphics.RemoveCamera(this);

    /// <summary>The camera looks along its own -z: a turn of 180° about y mirrors x.</summary>
    public bool IsMirrored => Transform.IsMirrored;

    /// <summary>The world rectangle in view (the box around it if the camera is turned about z).</summary>
    public Bounds ViewBounds
    {
        get
        {
            var m = Transform.WorldMatrix;
            return Bounds.Transformed(new Vector2(-HalfWidth, -HalfHeight), new Vector2(HalfWidth, HalfHeight), m);
        }
    }

    /// <summary>
    /// World (z = 0) to clip space, x and y in -1..1 with y up, for row vectors. Mirrored for a turned
    /// camera, which flips the winding of everything drawn.
    /// </summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            if (!Matrix4x4.Invert(Transform.WorldMatrix, out var inv)) inv = Matrix4x4.CreateTranslation(-Transform.Position);
            float sx = 1f / HalfWidth, sy = 1f / HalfHeight;
            return new Matrix4x4(
                inv.M11 * sx, inv.M12 * sy, 0, 0,
                inv.M21 * sx, inv.M22 * sy, 0, 0,
                0, 0, 0, 0,
                inv.M41 * sx, inv.M42 * sy, 0, 1);
        }
    }

    /// <summary>World point to reference-screen pixels.</summary>
    public Vector2 WorldToScreen(Vector2 world)
    {
        var local = Transform.PointToLocal(new Vector3(world, 0f));
        var x = (local.X / HalfWidth * 0.5f + 0.5f) * ReferenceWidth;
        var y = (0.5f - local.Y / HalfHeight * 0.5f) * ReferenceHeight;
        return new Vector2(x, y);
    }

    /// <summary>Reference-screen pixels to the world point under them, at the camera's plane.</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var localX = (screen.X / ReferenceWidth - 0.5f) * 2f * HalfWidth;
        var localY = (0.5f - screen.Y / ReferenceHeight) * 2f * HalfHeight;
        var world = Transform.PointToWorld(new Vector3(localX, localY, 0f));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>World units per reference-screen pixel.</summary>
    public float UnitsPerPixel => HalfHeight * 2f / ReferenceHeight;
}
