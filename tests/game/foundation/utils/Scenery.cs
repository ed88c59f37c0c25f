namespace Brinehold.Game.Tests.Foundation.Utils;

/// <summary>Small pieces of scene for the utilities' tests.</summary>
static class Scenery
{
    static readonly TexturePage page = new(1, "test", 64, 64, null);

    /// <summary>A square sprite of <paramref name="size"/> world units centred on its object.</summary>
    public static Sprite Square(float size = 1f) => new("square", page, 0, 0, 24, 24, new Vector2(12, 12), 24f / size);

    public static SpriteVisual Sprite(SceneObject on, float size = 1f) => on.Add<SpriteVisual>(s => s.Sprite = Square(size));

    public static SceneObject At(string name, float x, float y, SceneObject? parent = null)
    {
        var o = new SceneObject(name, parent?.Transform);
        o.Transform.Position = new Vector3(x, y, 0f);
        return o;
    }

    /// <summary>A main camera at the origin showing 22 units each way up and down.</summary>
    public static Camera MainCamera(float x = 0f, float y = 0f)
    {
        var o = At("camera", x, y);
        return o.Add<Camera>(c => c.IsMain = true);
    }
}
