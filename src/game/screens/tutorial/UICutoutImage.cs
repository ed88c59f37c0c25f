using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The tutorial's overlay: it darkens the whole screen but one or two holes around what matters, and
/// can lift the highlighted object above the darkening so that it alone answers the pointer. Holes
/// keep their last place and size between calls.
/// </summary>
public sealed partial class UICutoutImage : Component
{
    public enum CutoutShape
    {
        Circular = 0,
        Rectangular = 1,
    }

    const float AnimationSeconds = 0.5f;
    const float FadeSeconds = 0.5f;
    const float Margin = 0.01f;

    public CutoutShape cutoutShape;
    public UiCanvas? canvas;
    public Camera? renderCamera;
    public Transform? target;
    Vector2 _worldPosition;
    Vector2 _size;
    Vector2 _worldPosition_additional;
    Vector2 _size_additional;
    public Vector2 padding;
    public Vector2 fraction;
    public CutoutImage? image;
    readonly List<MovedTargetCahcedProperties> _topTargets = [];
    Tween _mainTween;
    Tween _additionalTween;
    Tween _fade;
    float? _shade;

    public Vector2 CurrentSize => _size;

    public Vector2 CurrentPosition => _worldPosition;

    public Vector2 CurrentAdditionapPositionSize => _size_additional;

    public Vector2 CurrentAdditionapPositionPosition => _worldPosition_additional;

    public CutoutMaterial? Material => Image?.Material;

    // Looked up on first use: the overlay is first shown while still switched off, before it has woken.
    CutoutImage? Image => image ??= Get<CutoutImage>();

    UiCanvas? Canvas => canvas ??= GetInParent<UiCanvas>(includeInactive: true);

    /// <summary>A hole around <paramref name="target"/>: its rectangle's share of the screen, plus padding and a margin.</summary>
    public void Show(Transform target, bool createCopy, CutoutShape shape, Vector2 padding, Vector2 fraction, bool animate, bool moveTargetToTop)
    {
        renderCamera = Camera.Main;
        this.target = target;
        cutoutShape = shape;
        this.padding = padding;
        this.fraction = fraction;
        _worldPosition = Vector2.Zero;
        if (target.Object.Get<UiRect>() is { } rect)
        {
            var bounds = rect.WorldBounds;
            _worldPosition = bounds.Center;
            var screen = ScreenSize();
            var pixels = WorldToPixels(bounds.Size);
            _size = padding + new Vector2(pixels.X / screen.X, pixels.Y / screen.Y) + new Vector2(Margin);
        }
        else
        {
            _worldPosition = target.Position2;
            _size = Vector2.One;
        }
        Apply(false, animate);
        // A target already above the overlay stays lifted once: lifting it again would remember the
        // overlay's own parent as its home, and taking the overlay down would leave it there.
        if (moveTargetToTop && Image is not null && !IsLifted(target))
        {
            var moved = new MovedTargetCahcedProperties(target, Transform);
            moved.MoveTop(createCopy);
            _topTargets.Add(moved);
        }
    }

    bool IsLifted(Transform target)
    {
        foreach (var moved in _topTargets)
            if (moved._target == target) return true;
        return false;
    }

    /// <summary>A hole of a given world position and size; nothing is lifted and the target stays.</summary>
    public void Show(Vector2 position, Vector2 size, CutoutShape shape, Vector2 padding, Vector2 fraction, bool animate)
    {
        renderCamera = Camera.Main;
        cutoutShape = shape;
        this.padding = padding;
        this.fraction = fraction;
        _worldPosition = position;
        _size = size;
        Apply(false, animate);
    }

    public void ShowAdditionalPosition(Vector2 position, Vector2 size, bool animate)
    {
        _worldPosition_additional = position;
        _size_additional = size;
        Apply(true, animate);
    }

    /// <summary>The second hole shrinks to nothing at once; the overlay stays as it was.</summary>
    public void HideAdditionalPosition()
    {
        _worldPosition_additional = Vector2.Zero;
        _size_additional = Vector2.Zero;
        _additionalTween.Stop();
        if (Material is not { } material) return;
        var p = material.GetVector(CutoutMaterial.ObjectScreenPos);
        material.SetVector(CutoutMaterial.ObjectScreenPos, p with { Z = 0f, W = 0f });
        if (cutoutShape == CutoutShape.Circular) material.SetFloat(CutoutMaterial.Y, 0f);
    }

    /// <summary>Takes the overlay down: the lifted objects go back where they were.</summary>
    public void Hide(UiButton? btn = null)
    {
        if (!Object.IsOn) return;
        foreach (var moved in _topTargets) moved.Restore();
        _topTargets.Clear();
        _mainTween.Stop();
        _additionalTween.Stop();
        Object.SetOn(false);
    }

    /// <summary>The overlay lets the pointer through and fades away, then switches off.</summary>
    public void FadeOut()
    {
        if (Image is null) return;
        Image.HitTarget = false;
        _fade.Stop();
        _fade = Image.FadeTo(0f, FadeSeconds).Unscaled().OnDone(() =>
        {
            foreach (var moved in _topTargets) moved.Restore();
            _topTargets.Clear();
            Object.SetOn(false);
        }).OwnedBy(this);
    }

    // Writes one hole into the material.
    void Apply(bool isAdditionalPosition, bool animate)
    {
        Object.SetOn(true);
        if (Image is null) return;
        // The darkening's own strength, as authored; a fade-out that ran leaves it at 0, so it is put back.
        _shade ??= Image.Color.A;
        if (!_fade.IsActive || !_fade.IsPlaying)
        {
            Image.HitTarget = true;
            Image.Color = Image.Color.WithAlpha(_shade.Value);
        }
        var material = Image.Material;
        material.EnableKeyword(cutoutShape == CutoutShape.Circular ? CutoutMaterial.Circular : CutoutMaterial.Rectangular);
        material.DisableKeyword(cutoutShape == CutoutShape.Circular ? CutoutMaterial.Rectangular : CutoutMaterial.Circular);
        var position = isAdditionalPosition ? _worldPosition_additional : _worldPosition;
        var size = isAdditionalPosition ? _size_additional : _size;
        if (Canvas is null)
        {
            if (renderCamera is null) return;
        }
        else if (renderCamera is null && Canvas.ViewCamera is { } world) renderCamera = world;
        if (Canvas is null || Canvas.ViewCamera is null) return;
        var pixels = ToScreenPixels(position);
        var p = material.GetVector(CutoutMaterial.ObjectScreenPos);
        material.SetVector(CutoutMaterial.ObjectScreenPos, isAdditionalPosition ? p with { Z = pixels.X, W = pixels.Y } : p with { X = pixels.X, Y = pixels.Y });
        if (cutoutShape == CutoutShape.Rectangular)
        {
            material.SetFloat(CutoutMaterial.X, size.X);
            material.SetFloat(CutoutMaterial.Y, size.Y);
        }
        else
        {
            var name = isAdditionalPosition ? CutoutMaterial.Y : CutoutMaterial.X;
            ref var running = ref isAdditionalPosition ? ref _additionalTween : ref _mainTween;
            running.Stop();
            if (animate)
            {
                material.SetFloat(name, 1f);
                var end = size.X;
                running = Tween.Value(0f, 1f, AnimationSeconds, t => material.SetFloat(name, 1f + (end - 1f) * System.Math.Clamp(t, 0f, 1f)))
                    .Unscaled().OwnedBy(this);
            }
            else material.SetFloat(name, size.X);
        }
        material.SetFloat(CutoutMaterial.FracX, fraction.X);
        material.SetFloat(CutoutMaterial.FracY, fraction.Y);
    }

    // Every canvas is the reference screen, centred on its camera.
    static Vector2 ScreenSize() => new(UiCanvas.ReferenceWidth, UiCanvas.ReferenceHeight);

    // Screen pixels from the canvas's bottom left.
    Vector2 ToScreenPixels(Vector2 world) => Canvas is null ? world : Canvas.Transform.PointToLocal(world) + ScreenSize() / 2f;

    Vector2 WorldToPixels(Vector2 worldSize)
    {
        if (Canvas is null) return worldSize;
        var scale = Canvas.Transform.WorldScale;
        return new Vector2(worldSize.X / MathF.Max(MathF.Abs(scale.X), 1e-6f), worldSize.Y / MathF.Max(MathF.Abs(scale.Y), 1e-6f));
    }
}
