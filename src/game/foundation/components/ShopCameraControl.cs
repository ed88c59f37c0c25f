using System.Numerics;
using Brinehold.Engine;
using View;

namespace Logic;

/// <summary>
/// Moves the menu camera to the shop view and back. The view depends on the screen's shape; while a
/// zoom runs, and while the main menu animates or reports its camera moving, a new zoom is refused,
/// and the menu refuses its buttons until the zoom's size tween completes.
/// </summary>
public sealed class ShopCameraControl : Component
{
    /// <summary>Shop views by aspect ratio: the first row whose bound the ratio is below applies.</summary>
    static readonly (float Below, Vector3 Position, float Size)[] shopViews =
    [
        (1.4f, new(-17.4f, -2.75f, -10f), 20.6f),
        (1.51f, new(-14f, -2.75f, -10f), 20.6f),
        (1.65f, new(-12f, -2.75f, -10f), 20.5f),
        (1.7f, new(-11.5f, -2f, -10f), 20f),
        (1.8f, new(-8.9f, -2.1f, -10f), 20f),
        (1.85f, new(-9.35f, -2.9f, -10f), 19f),
        (2.05f, new(-5.59f, -2.66f, -10f), 19f),
        (2.2f, new(-3.45f, -2.66f, -10f), 19f),
    ];

    /// <summary>Its position is the shop view.</summary>
    public Transform? toPosition;
    public GUIControl_MainMenu? guiMenu;
    public float moveTime = 0.5f;
    public float scaleTime = 0.5f;
    /// <summary>Half the view's height at the shop.</summary>
    public float toOrthographicSize = 16.5f;
    public Ease easeTypeIn;
    public Ease easeTypeOut;
    public bool isMoving;
    public Camera? mainCamera;
    public Vector3 originalPosition;
    public float originalOrthographicSize;

    /// <summary>The world's drawn left edge, which the shop view keeps inside; none leaves the view as its table gives it.</summary>
    public float? worldLeft;

    /// <summary>The shop view for a screen whose width over height is <paramref name="aspect"/>; none at 2.2 or more.</summary>
    public static (Vector3 Position, float Size)? ShopView(float aspect)
    {
        foreach (var row in shopViews)
            if (aspect < row.Below) return (row.Position, row.Size);
        return null;
    }

    protected override void OnWake()
    {
        SetCameraSettings();
        mainCamera = Camera.Main;
        if (mainCamera is null) return;
        originalPosition = mainCamera.Transform.Position;
        originalOrthographicSize = mainCamera.HalfHeight;
    }

    /// <summary>Places <see cref="toPosition"/> and sets the shop size for the screen's shape.</summary>
    public void SetCameraSettings()
    {
        var camera = mainCamera ?? Camera.Main;
        var aspect = camera?.Aspect ?? Camera.ReferenceWidth / Camera.ReferenceHeight;
        if (ShopView(aspect) is not { } view) return;
        var position = view.Position;
        if (worldLeft is { } left) position.X = MathF.Max(position.X, left + view.Size * aspect);
        if (toPosition is not null) toPosition.Position = position;
        toOrthographicSize = view.Size;
    }

    public void ZoomIn()
    {
        SetCameraSettings();
        if (toPosition is null) return;
        Zoom(toPosition.Position, toOrthographicSize, easeTypeIn);
    }

    public void ZoomOut() => Zoom(originalPosition, originalOrthographicSize, easeTypeOut);

    void Zoom(Vector3 position, float size, Ease sizeEase)
    {
        if (isMoving || !mainCamera.IsAlive()) return;
        if (guiMenu.IsAlive() && (guiMenu.IsInAnimation() || guiMenu.IsCameraMoving())) return;
        isMoving = true;
        if (guiMenu.IsAlive()) guiMenu.isCameraMoving = true;

        var camera = mainCamera;
        Transform.MoveTo(position, moveTime).Eased(easeTypeIn).RunOn(TweenUpdate.Late)
            .OnDone(() => Transform.StopTweens());
        Tween.Value(camera.HalfHeight, size, scaleTime, v => camera.HalfHeight = v).OwnedBy(camera).Eased(sizeEase)
            .OnDone(() =>
            {
                isMoving = false;
                if (guiMenu.IsAlive()) guiMenu.isCameraMoving = false;
                Tween.StopAllOf(camera);
            });
    }
}
