using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.DrawBench;

/// <summary>
/// One of everything the renderer draws: solid quads, sprites (simple, turned, flipped, sliced,
/// tiled, shining), masks inside and outside, a mesh, a line, a trail, a second camera over the first,
/// and optionally the tutorial cut-out; with the main camera turned for right-hand play if asked.
/// </summary>
static class SamplerScene
{
    const int HudLayer = 5;

    public static void Build(bool mirrored, bool cutout, bool closeHoles = false)
    {
        var camera = new SceneObject("camera").Add<Camera>(c => c.LayerMask = ~(1u << HudLayer));
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        if (mirrored) camera.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

        // Solid quads: a mesh of one colour each.
        Color[] solids = [Palette.Red, Palette.Blue, Palette.Moss, Palette.Gold];
        for (var i = 0; i < solids.Length; i++)
        {
            var mesh = Place("solid", new Vector2(-36 + i * 5, 17)).Add<MeshVisual>();
            var c = solids[i];
            mesh.AddQuad(mesh.AddVertex(new(-2, -2), c), mesh.AddVertex(new(2, -2), c), mesh.AddVertex(new(2, 2), c), mesh.AddVertex(new(-2, 2), c));
        }

        // Sprites from the painted page.
        Place("coin", new Vector2(-32, 6)).Add<SpriteVisual>(s => { s.Sprite = Pictures.Coin; s.ShineStrength = 0.9f; }).Object.Add<Gleam>();
        var turned = Place("turned coin", new Vector2(-25, 6), 2f);
        turned.Add<SpriteVisual>(s => s.Sprite = Pictures.Coin);
        turned.Add<Spinner>(s => s.Speed = 60f);
        Place("flipped panel", new Vector2(-18, 6)).Add<SpriteVisual>(s => { s.Sprite = Pictures.Panel; s.FlipY = true; });
        Place("sliced panel", new Vector2(-6, 14)).Add<SpriteVisual>(s => { s.Sprite = Pictures.Panel; s.DrawMode = SpriteDrawMode.Framed; s.Size = new(14, 6); });
        Place("wall", new Vector2(-39, -22)).Add<SpriteVisual>(s => { s.Sprite = Pictures.Bricks; s.DrawMode = SpriteDrawMode.Tiled; s.Size = new(78, 4.5f); s.Order = 5; });

        // Masks: stripes seen through a coin, and stripes with a coin-shaped hole.
        var inside = Place("badge", new Vector2(12, 8), 3f);
        inside.Add<DrawGroup>();
        inside.Add<MaskVisual>(m => m.Sprite = Pictures.Coin);
        new SceneObject("stripes", inside.Transform).Add<SpriteVisual>(s => { s.Sprite = Pictures.Stripes; s.DrawMode = SpriteDrawMode.Tiled; s.Size = new(3, 3); s.Masking = MaskInteraction.VisibleInside; });
        var outside = Place("holed", new Vector2(26, 8), 3f);
        outside.Add<DrawGroup>();
        outside.Add<MaskVisual>(m => m.Sprite = Pictures.Coin);
        new SceneObject("stripes", outside.Transform).Add<SpriteVisual>(s => { s.Sprite = Pictures.Stripes; s.DrawMode = SpriteDrawMode.Tiled; s.Size = new(3, 3); s.Masking = MaskInteraction.VisibleOutside; });

        // The sea: vertex colours and a scrolling page.
        var sea = Place("sea", new Vector2(-39, -14)).Add<MeshVisual>(m => { m.Order = 2; m.Color = Color.White.WithAlpha(0.9f); });
        Sea.Build(sea, 78, 4);
        sea.Object.Add<Sea>();

        // An aiming arc.
        var arc = new Vector2[24];
        for (var i = 0; i < arc.Length; i++)
        {
            var t = i / (arc.Length - 1f);
            arc[i] = new Vector2(-32 + t * 40, -6 + 14 * 4 * t * (1 - t));
        }
        new SceneObject("aim").Add<LineVisual>(l => { l.SetPoints(arc); l.StartWidth = 0.7f; l.EndWidth = 0.15f; l.StartColor = Palette.Cream; l.EndColor = Palette.Red; });

        // A trail behind something flying about.
        var flyer = Place("flyer", new Vector2(28, -6));
        flyer.Add<Orbit>(o => o.Center = new Vector2(28, -6));
        flyer.Add<TrailVisual>(t => { t.Time = 0.8f; t.StartWidth = 1f; t.StartColor = Palette.Cream; t.EndColor = Palette.Blue.WithAlpha(0f); });

        new SceneObject("focus").Add<FocusReporter>();

        // A second camera, far off, that draws only its own layer over the first.
        var hud = new SceneObject("hud camera").Add<Camera>(c => { c.Depth = 1; c.ClearsBackground = false; c.LayerMask = 1u << HudLayer; });
        hud.Transform.LocalPosition = new Vector3(1000, 0, -10);
        var badge = Place("hud panel", new Vector2(1000 - 33, 18));
        badge.Layer = HudLayer;
        badge.Add<SpriteVisual>(s => { s.Sprite = Pictures.Panel; s.DrawMode = SpriteDrawMode.Framed; s.Size = new(10, 4); });

        if (cutout)
            new SceneObject("tutorial").Add<CutoutOverlay>(o =>
            {
                o.Order = 100;
                o.First = new CutoutHole(new Vector2(-32, 6), 2.5f, 1.5f);
                o.Second = closeHoles ? new CutoutHole(new Vector2(-27, 4), 3f, 2f) : new CutoutHole(new Vector2(12, 8), 3.5f, 2f);
            });
    }

    static SceneObject Place(string name, Vector2 at, float scale = 1f)
    {
        var o = new SceneObject(name);
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.Transform.LocalScale = new Vector3(scale, scale, 1);
        return o;
    }
}
