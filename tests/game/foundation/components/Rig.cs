namespace Brinehold.Game.Tests.Foundation.Components;

/// <summary>Small pieces of scene for the components' tests: bodies, a camera, a canvas, and a log of what was heard.</summary>
static class Rig
{
    /// <summary>What the events under test said, in order.</summary>
    public static readonly List<string> Heard = [];

    public static Action Note(string what) => () => Heard.Add(what);

    public static SceneObject At(string name, float x = 0f, float y = 0f, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent?.Transform);
        o.Transform.Position = new Vector3(x, y, 0f);
        return o;
    }

    /// <summary>A body with a square collider of <paramref name="size"/> units, or none for size 0.</summary>
    public static Body Body(string name, Vector2 at, BodyType type = BodyType.Dynamic, float size = 1f)
    {
        var o = At(name, at.X, at.Y);
        if (size > 0f) o.Add<BoxCollider>(c => c.Size = new Vector2(size));
        return o.Add<Body>(b => b.Type = type);
    }

    /// <summary>A main camera at the origin showing 22 units up and down.</summary>
    public static Camera MainCamera(float x = 0f, float y = 0f)
    {
        var o = At("camera", x, y);
        return o.Add<Camera>(c => c.IsMain = true);
    }

    public static UiCanvas Canvas(Camera camera) => new SceneObject("canvas").Add<UiCanvas>(c => c.Camera = camera);

    /// <summary>An element of a fixed size centred on its parent.</summary>
    public static UiRect Element(string name, Component parent, Vector2 size, Vector2 offset = default)
    {
        var o = new SceneObject(name, parent.Transform);
        return o.Add<UiRect>(r => r.Place(new Vector2(0.5f), size, offset, new Vector2(0.5f)));
    }

    /// <summary>A sprite whose left half is clear and right half opaque, <paramref name="pixels"/> wide and high.</summary>
    public static Sprite HalfClear(int pixels, float pixelsPerUnit = 1f)
    {
        var rgba = new byte[pixels * pixels * 4];
        for (var y = 0; y < pixels; y++)
            for (var x = pixels / 2; x < pixels; x++)
                rgba[(y * pixels + x) * 4 + 3] = 255;
        var page = new TexturePage(1, "half-clear", pixels, pixels, rgba);
        return new Sprite("half-clear", page, 0, 0, pixels, pixels, new Vector2(pixels / 2f), pixelsPerUnit);
    }
}
