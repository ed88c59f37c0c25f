/*
 * Builds one scene that mixes sprites, masks, a mesh, a line, a trail and a cutout under two
 * cameras, then measures the managed memory allocated while it runs. The scene is set up once,
 * warmed up and only then measured, so setup costs do not count.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Rendering;

public sealed class AllocationTests : GraphicsFixture
{
    sealed class Spinner : Component
    {
        /// <summary>
        /// Turning the arm swings the ship, 5 units out, and its children round every tick, so the
        /// trail and transforms keep changing during the measurement.
        /// </summary>
        protected internal override void OnTick() => Transform.LocalAngle += 3f;
    }

    [Fact]
    public void A_steady_scene_of_every_kind_of_visual_allocates_nothing_per_frame()
    {
        var page = new TexturePage(1, "p", 64, 64, null);
        var sprite = new Sprite("s", page, 0, 0, 32, 32, new Vector2(16), 16f, new SliceInsets(4, 4, 4, 4));
        MakeCamera(Vector2.Zero);
        MakeCamera(Vector2.Zero, mirrored: true, depth: 1).ClearsBackground = false;

        var arm = new SceneObject("arm");
        arm.Add<Spinner>();
        var ship = new SceneObject("ship", arm.Transform);
        ship.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        ship.Add<DrawGroup>();
        ship.Add<TrailVisual>();
        new SceneObject("hull", ship.Transform).Add<SpriteVisual>(s => { s.Sprite = sprite; s.ShineStrength = 0.5f; s.ShinePosition = 0.5f; s.Masking = MaskInteraction.VisibleInside; });
        new SceneObject("mask", ship.Transform).Add<MaskVisual>(m => m.Sprite = sprite);
        new SceneObject("panel").Add<SpriteVisual>(s => { s.Sprite = sprite; s.DrawMode = SpriteDrawMode.Framed; s.Size = new(6, 3); });
        new SceneObject("floor").Add<SpriteVisual>(s => { s.Sprite = sprite; s.DrawMode = SpriteDrawMode.Tiled; s.Size = new(9, 2); });
        var mesh = new SceneObject("sea").Add<MeshVisual>();
        mesh.AddQuad(mesh.AddVertex(new(-4, -4), Palette.Lagoon), mesh.AddVertex(new(4, -4), Palette.Lagoon),
            mesh.AddVertex(new(4, -2), Palette.Mist), mesh.AddVertex(new(-4, -2), Palette.Mist));
        new SceneObject("aim").Add<LineVisual>(l => l.SetPoints([new(0, 0), new(3, 2), new(6, 1)]));
        new SceneObject("tutorial").Add<CutoutOverlay>(c => { c.First = new(new(-3, 0), 2f); c.Second = new(new(-2, 1), 1.5f); });

        // Lets first-use costs, such as compiling methods and growing buffers, fall before the
        // measurement.
        Frames(120);
        // The counter is a running total for this thread alone, so allocations on other threads
        // would not show.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
