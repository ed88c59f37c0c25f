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

    static readonly List<Camera> all = [];

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            foreach (var c in all)
            {
                if (!c.IsActiveAndEnabled) continue;
                if (c.Tag == "MainCamera") return c;
                first ??= c;
            }
            return first;
        }
    }

    public static IReadOnlyList<Camera> All => all;

    /// <summary>Half the view's height in world units; 22 for the battle.</summary>
    public float HalfHeight { get; set; } = 22f;

    public float Aspect => ReferenceWidth / ReferenceHeight;

    public float HalfWidth => HalfHeight * Aspect;

    /// <summary>Cameras draw in ascending depth; a second camera draws over the first.</summary>
    public int Depth { get; set; }

    public Color Background { get; set; } = Palette.Sky;

    /// <summary>Sorting layers this camera draws; all by default.</summary>
    public uint LayerMask { get; set; } = uint.MaxValue;

    protected internal override void OnEnable()
    {
        if (!all.Contains(this)) all.Add(this);
        all.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
    }

    protected internal override void OnDisable() => all.Remove(this);

    /// <summary>The camera looks along its own -z: a turn of 180° about y mirrors x.</summary>
    public bool IsMirrored => Transform.IsMirrored;

    /// <summary>The world rectangle in view.</summary>
    public Bounds ViewBounds
    {
        get
        {
            var c = Transform.Position2;
            return new Bounds(c - new Vector2(HalfWidth, HalfHeight), c + new Vector2(HalfWidth, HalfHeight));
        }
    }

    /// <summary>World point to reference-screen pixels.</summary>
    public Vector2 WorldToScreen(Vector2 world)
    {
        var local = Transform.InverseTransformPoint(new Vector3(world, 0f));
        var x = (local.X / HalfWidth * 0.5f + 0.5f) * ReferenceWidth;
        var y = (0.5f - local.Y / HalfHeight * 0.5f) * ReferenceHeight;
        return new Vector2(x, y);
    }

    /// <summary>Reference-screen pixels to the world point under them, at the camera's plane.</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var localX = (screen.X / ReferenceWidth - 0.5f) * 2f * HalfWidth;
        var localY = (0.5f - screen.Y / ReferenceHeight) * 2f * HalfHeight;
        var world = Transform.TransformPoint(new Vector3(localX, localY, 0f));
        return new Vector2(world.X, world.Y);
    }

    /// <summary>World units per reference-screen pixel.</summary>
    public float UnitsPerPixel => HalfHeight * 2f / ReferenceHeight;
}
