using System.Globalization;
using Brinehold.Engine;

namespace Logic;

// What the panel does when the active scene changes, and the camera shifts measured from the new scene's camera.
public sealed partial class DebugCanvas
{
    // Seconds of scaled time after a scene change before the canvas takes the new camera, and between overlay passes.
    const float CameraHandOverDelay = 0.5f;
    const float OverlayPassInterval = 5f;

    public void CameraPositionShiftX(float value) => ShiftCamera(value, 0);

    public void CameraPositionShiftY(float value) => ShiftCamera(value, 1);

    void ShiftCamera(float value, int axis)
    {
        if (!_cameraPosInputField.IsAlive() || _debugSettings is null || Camera.Main is not { } camera) return;
        _debugSettings._cameraPositionScale =
            float.TryParse(_cameraPosInputField.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var scale) ? scale : 0f;
        var at = _mainCameraStartPosition;
        var shift = _debugSettings._cameraPositionScale * value;
        camera.Transform.Position = axis == 0 ? at with { X = at.X + shift } : at with { Y = at.Y + shift };
    }

    void OnActiveSceneChanged(Scene from, Scene to)
    {
        _sceneTaken = true;
        _input = NewInput();
        var camera = Camera.Main;
        if (camera is not null)
        {
            _mainCameraStartPosition = camera.Transform.Position;
            CameraPositionShiftX(0f);
            CameraPositionShiftY(0f);
        }
        DeleteAllHealthUiText();
        StopAllRoutines();
        // The old scene's camera is gone with it: until the hand-over the canvas follows the main camera.
        if (_canvas.IsAlive()) _canvas.Camera = null;
        if (camera is not null && _canvas.IsAlive()) StartRoutine(HandCanvasTo(camera));
        StartRoutine(OverlayPasses());
        StartRoutine(OverrideHealthNextFrame());
    }

    IEnumerator<Wait?> HandCanvasTo(Camera camera)
    {
        yield return Wait.Seconds(CameraHandOverDelay);
        if (camera.IsAlive() && _canvas.IsAlive()) _canvas.Camera = camera;
    }

    IEnumerator<Wait?> OverlayPasses()
    {
        while (true)
        {
            InitHealthUI();
            yield return Wait.Seconds(OverlayPassInterval);
        }
    }

    IEnumerator<Wait?> OverrideHealthNextFrame()
    {
        yield return null;
        if (_debugSettings is { _useCustomPlyerHealth: true } s) SetCustomPlayerHealth(s._customPlayerHealth);
    }
}
