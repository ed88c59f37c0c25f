using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Ui;

/// <summary>
/// Builds the look scene, draws it to PNGs beside the test binaries for a person to look at
/// (plain and under a mirrored camera), and holds an idle interface to allocating nothing a frame.
/// </summary>
public sealed class LookTests : EngineFixture, IDisposable
{
    readonly Camera camera;
    readonly LookScene scene;
    readonly DrawList list = new();

    public LookTests()
    {
        var eye = new SceneObject("Camera");
        camera = eye.Add<Camera>(c => c.IsMain = true);
        eye.Transform.Position = new Vector3(0f, 0f, -10f);
        scene = new LookScene(camera);
    }

    public new void Dispose()
    {
        camera.Object.DestroyNow();
        base.Dispose();
    }

    void Draw()
    {
        list.Clear();
        scene.Damage.Draw(list);
        scene.Canvas.Draw(list);
    }

    [Fact]
    public void An_idle_interface_allocates_nothing_a_frame_even_with_the_pointer_over_a_button()
    {
        Runtime.Ui.RefreshLayout();
        var over = camera.WorldToScreen(scene.Next.Object.Get<UiRect>()!.WorldCenter);
        Runtime.Input.Submit(new InputSnapshot().MoveMouse(over));
        for (var i = 0; i < 30; i++) { Runtime.Frame(); Draw(); }
        Assert.Equal(UiState.Hover, scene.Next.State);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) { Runtime.Frame(); Draw(); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData("ui-look.png", false, 1f)]
    [InlineData("ui-look-mirrored.png", true, 1f)]
    [InlineData("ui-look-2x.png", false, 2f)]
    public void The_scene_draws_to_a_picture(string file, bool mirrored, float scale)
    {
        if (mirrored) camera.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Font.DisplayScale = scale;
        try
        {
            Runtime.Frame();
            scene.List.Position = new Vector2(0f, 0.3f);
            Runtime.Frame();
            Draw();
            Assert.NotEmpty(list.Runs);
            // At twice the size only the results panel is kept, to look at the glyph edges up close.
            SkiaSharp.SKRectI? crop = scale > 1f ? new SkiaSharp.SKRectI(60, 300, 1400, 1500) : null;
            DrawListPicture.Save(list, camera, Path.Combine(AppContext.BaseDirectory, "look", file), Palette.Deep, scale, crop);
        }
        finally
        {
            Font.DisplayScale = 1f;
        }
    }
}
