using Brinehold.Engine;
using Logic;
using Model;

namespace View;

/// <summary>
/// The photo that goes with every save: a flash, the view of the main camera drawn by a second camera
/// (without the flash and the photo panel, with the snapshot canvas), the save itself with the photo
/// as cover, and the photo's little animation, which ends in a tick when the save was written and in
/// the reason when it was not. One photo at a time: a second request while one runs is ignored.
/// </summary>
public sealed class SavegameScreenShot : Component
{
    /// <summary>Shown only while the photo is taken.</summary>
    public SceneObject? canvasToSnapshot;

    public UISaveScreenshot? photoPanel;
    public Camera? _camera;
    /// <summary>Layers the photo leaves out besides the photo panel's own, such as the menus over the scene.</summary>
    public uint hiddenLayers;

    public bool canTakeScreenshot = true;
    public bool takeScreenshot;

    /// <summary>The photo taken last.</summary>
    public TexturePage? LastPhoto { get; private set; }

    public bool CanTakeScreenShot => canTakeScreenshot;

    protected override void OnBegin()
    {
        _camera ??= Get<Camera>();
        if (_camera.IsAlive()) _camera.Enabled = false;
        canTakeScreenshot = true;
        takeScreenshot = false;
    }

    public void TakeScreenshot()
    {
        if (!canTakeScreenshot) return;
        canTakeScreenshot = false;
        if (canvasToSnapshot.IsAlive()) canvasToSnapshot.SetOn(true);
        StartRoutine(Photo());
    }

    public void CanTakeScreenShotAgain() => canTakeScreenshot = true;

    IEnumerator<Wait?> Photo()
    {
        var main = Camera.Main;
        if (_camera.IsAlive() && main.IsAlive())
        {
            _camera.Transform.Position = main.Transform.Position;
            _camera.Transform.Rotation = main.Transform.Rotation;
            _camera.HalfHeight = main.HalfHeight;
            _camera.LayerMask = main.LayerMask;
            _camera.Background = main.Background;
            _camera.ClearsBackground = true;
        }
        if (photoPanel.IsAlive()) photoPanel.FlashScreen();
        takeScreenshot = true;
        // The snapshot is taken once the frame that showed the snapshot canvas has been drawn.
        yield return Wait.EndOfFrame;
        yield return null;
        if (takeScreenshot)
        {
            takeScreenshot = false;
            Capture();
        }
        yield return Wait.Seconds(0.25f);
        if (photoPanel.IsAlive()) photoPanel.FlashScreen();
    }

    void Capture()
    {
        var photo = Draw();
        if (canvasToSnapshot.IsAlive()) canvasToSnapshot.SetOn(false);
        if (SoundMgr.instance.IsAlive()) SoundMgr.instance.CameraShutterSound();
        LastPhoto = photo;
        var panel = photoPanel.IsAlive() ? photoPanel : null;
        panel?.AwaitResult();
        if (SavegameManager.instance.IsAlive()) SavegameManager.instance.SaveGameData(photo, result => panel?.ShowResult(result));
        else panel?.ShowResult(CloudSaveResult.NotWritten);
        if (panel is null || photo is null)
        {
            if (panel is not null) Utilities.InvokeDelayed(this, () => panel.AnimateSnapshot(CanTakeScreenShotAgain), 1f);
            else canTakeScreenshot = true;
            return;
        }
        panel.photoBackground?.SetOn(true);
        panel.SetImage(new Sprite(photo.Name, photo, 0, 0, photo.Width, photo.Height, new System.Numerics.Vector2(0.5f, 0.5f), 1f));
        Utilities.InvokeDelayed(this, () => panel.AnimateSnapshot(CanTakeScreenShotAgain), 1f);
    }

    // The main camera's view without the photo panel and its flash (a layer of their own) and the hidden layers.
    TexturePage? Draw()
    {
        var camera = _camera.IsAlive() ? _camera : Camera.Main;
        if (!camera.IsAlive()) return null;
        var mask = camera.LayerMask;
        var hidden = hiddenLayers | (photoPanel.IsAlive() && photoPanel.Object.Layer != 0 ? 1u << photoPanel.Object.Layer : 0u);
        camera.LayerMask = mask & ~hidden;
        try
        {
            return Runtime.Require.Graphics.Render(camera, "save-photo");
        }
        finally
        {
            camera.LayerMask = mask;
        }
    }
}
