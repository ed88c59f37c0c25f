using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Rendering;

/// <summary>A runtime in which tests place cameras and plain boxes that draw one quad in their colour.</summary>
public abstract class GraphicsFixture : EngineFixture
{
    /// <summary>A solid square of side 2 around its object, drawn in its colour.</summary>
    protected sealed class Box : Visual
    {
        public override Bounds WorldBounds => Bounds.FromCenter(Transform.Position2, new Vector2(2f));

        protected internal override void Draw(DrawList list) =>
            list.Rect(new Vector2(-1), new Vector2(1), Transform.WorldMatrix, PackedColor(Color.White));
    }

    protected static Camera MakeCamera(Vector2 at, bool mirrored = false, float halfHeight = 10f, int depth = 0)
    {
        var camera = new SceneObject("camera").Add<Camera>(c =>
        {
            c.HalfHeight = halfHeight;
            c.Depth = depth;
        });
        camera.Transform.LocalPosition = new Vector3(at, -10f);
        if (mirrored) camera.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        return camera;
    }

    protected static Box MakeBox(Vector2 at, Action<Box>? configure = null, Transform? parent = null)
    {
        var o = new SceneObject("box", parent);
        o.Transform.Position = new Vector3(at, 0f);
        return o.Add(configure);
    }

    /// <summary>The colours of the quads a view holds, in draw order: each visual's identity in these tests.</summary>
    protected static List<uint> QuadColors(CameraView view)
    {
        var colors = new List<uint>();
        var vertices = view.List.Vertices;
        for (var i = 0; i < vertices.Length; i += 4) colors.Add(vertices[i].Color);
        return colors;
    }

    protected static Color Shade(int i) => new(i / 16f, 0f, 0f);
}
