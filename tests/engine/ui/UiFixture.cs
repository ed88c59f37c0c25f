using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Ui;

/// <summary>A main camera and one canvas, with input driven through snapshots as the host drives it.</summary>
public abstract class UiFixture : EngineFixture, IDisposable
{
    protected readonly Camera Camera;
    protected readonly UiCanvas Canvas;
    readonly InputSnapshot snapshot = new();

    protected UiFixture()
    {
        var eye = new SceneObject("Camera");
        Camera = eye.Add<Camera>(c => c.IsMain = true);
        eye.Transform.Position = new Vector3(5f, 2f, -10f);
        // Cameras register in a list that outlives a runtime, so the canvas names its camera.
        Canvas = new SceneObject("Canvas").Add<UiCanvas>(c => c.Camera = Camera);
    }

    // The camera list outlives a runtime: take this one out before the next test makes its own.
    public new void Dispose()
    {
        Camera.Object.DestroyNow();
        base.Dispose();
    }

    protected static UiRect Element(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var o = new SceneObject(name, parent);
        return o.Add<UiRect>(r => r.Place(anchor, size, offset, new Vector2(0.5f)));
    }

    protected static UiImage Panel(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var rect = Element(name, parent, anchor, size, offset);
        return rect.Object.Add<UiImage>();
    }

    /// <summary>Where an element's centre appears on the reference screen.</summary>
    protected Vector2 ScreenOf(UiRect rect)
    {
        Runtime.Ui.RefreshLayout();
        return Camera.WorldToScreen(rect.WorldCenter);
    }

    protected void Send(Func<InputSnapshot, InputSnapshot> fill)
    {
        snapshot.Clear();
        Runtime.Input.Submit(fill(snapshot));
    }

    /// <summary>Runs frames until every submitted event has been shown to the game, and one more.</summary>
    protected void Settle()
    {
        do Frames(1); while (Runtime.Input.PendingCount > 0);
        Frames(1);
    }
}
