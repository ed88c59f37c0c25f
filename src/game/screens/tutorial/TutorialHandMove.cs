using System.Numerics;
using Brinehold.Engine;
using ZEM.Utils;

namespace Logic;

/// <summary>
/// The tutorial's animated hand on the interface: it bobs near a spot, demonstrates a press and
/// swipe, clicks over a button (swapping its pointing and pressing pictures), or picks a skill icon up
/// at one point and drags it to another, fades out and starts again.
/// </summary>
public sealed partial class TutorialHandMove : Component
{
    public enum HandAction
    {
        PointingObject = 0,
        Slinding = 1,
        Click = 2,
        DragNDrop = 3,
    }

    public enum StartPosition
    {
        InitialPosition = 0,
        StartPosition = 1,
    }

    const float FadeSeconds = 0.5f;
    const float SlidePressDelay = 0.5f;
    const float SlideStartDelay = 1f;

    public HandAction handAction;

    /// <summary>The far end of the pointing motion, from the hand's place, in its parent's space.</summary>
    public Vector3 offset;

    /// <summary>Pointing rate; seconds of the slide and of each drag leg.</summary>
    public float speed = 1f;

    /// <summary>Seconds between two slides.</summary>
    public float waitTime;

    /// <summary>Seconds between two picture changes of the click.</summary>
    public float spriteChangeTime = 0.7f;

    public float cachedSpriteChangeTime;

    /// <summary>The skill icon carried during a drag; optional.</summary>
    public SceneObject? skillImage;

    /// <summary>Where a slide ends.</summary>
    public UiRect? moveToPosition;

    public Sprite? pointingHandSprite;
    public Sprite? dragHandSprite;

    /// <summary>The mark shown while the hand presses.</summary>
    public SceneObject? tapSprite;

    /// <summary>Where a drag begins in the <see cref="StartPosition.InitialPosition"/> mode.</summary>
    public UiRect? startDragPosition;

    public Tween tween;
    Tween _iTween;
    Tween _skillImageTween;
    UiImage? _image;
    UiImage? _skillImage;
    UiRect? _rect;
    Vector3 from;
    Vector3 to;
    Vector3 anchoredPosition;
    Vector2 _builtAnchor;
    Vector2 _builtStart;
    Vector2 _builtEnd;
    Vector2 _startOffset;
    bool _slideCaptured;
    bool _slideSet;

    /// <summary>The picture shown on the carried icon.</summary>
    public Sprite? SkillSprite { get; set; }

    public Transform? InitialDragPosition => startDragPosition?.Transform;

    public UiImage? Image => _image;

    public UiImage? CarriedImage => _skillImage;

    protected override void OnWake()
    {
        _rect = Get<UiRect>();
        from = to = Local;
        cachedSpriteChangeTime = spriteChangeTime;
        _image = Get<UiImage>();
        if (skillImage.IsAlive())
        {
            _skillImage = skillImage.Get<UiImage>() ?? skillImage.GetInChildren<UiImage>(includeInactive: true);
            if (_skillImage is not null) _skillImage.Color = _skillImage.Color.WithAlpha(0f);
        }
        if (handAction == HandAction.Slinding) anchoredPosition = Local;
    }

    /// <summary>
    /// The slide as it was built: the hand's offset and its end mark's, each from its own anchor (both
    /// hold one point of the parent, the same one).
    /// </summary>
    public (Vector2 Start, Vector2 End) AuthoredSlide
    {
        get
        {
            CaptureSlide();
            return (_builtStart, _builtEnd);
        }
    }

    // Read once, before any change: the hand may be asked for it before it first shows.
    void CaptureSlide()
    {
        if (_slideCaptured) return;
        _slideCaptured = true;
        var rect = _rect ?? Get<UiRect>();
        _builtAnchor = rect?.AnchorMin ?? Vector2.Zero;
        _builtStart = rect?.Offset ?? Vector2.Zero;
        _builtEnd = moveToPosition?.Offset ?? _builtStart;
    }

    /// <summary>
    /// The slide from now on runs between these offsets from the built anchor; mirrored, from the
    /// anchor across the parent's middle and the other way along. A slide under way ends at the new end.
    /// </summary>
    public void SetSlide(Vector2 start, Vector2 end, bool mirrored)
    {
        CaptureSlide();
        _slideSet = true;
        var anchor = mirrored ? _builtAnchor with { X = 1f - _builtAnchor.X } : _builtAnchor;
        if (mirrored)
        {
            start = start with { X = -start.X };
            end = end with { X = -end.X };
        }
        _startOffset = start;
        if (Get<UiRect>() is { } rect) rect.AnchorMin = rect.AnchorMax = anchor;
        if (moveToPosition is null) return;
        moveToPosition.AnchorMin = moveToPosition.AnchorMax = anchor;
        moveToPosition.Offset = end;
    }

    /// <summary>Where the slide starts and ends now: offsets from the anchor the hand and its end mark share.</summary>
    public (Vector2 Anchor, Vector2 Start, Vector2 End) Slide
    {
        get
        {
            CaptureSlide();
            var anchor = _rect?.AnchorMin ?? Get<UiRect>()?.AnchorMin ?? _builtAnchor;
            return (anchor, _slideSet ? _startOffset : _builtStart, moveToPosition?.Offset ?? _builtEnd);
        }
    }

    // Back to where the slide starts: the offset set for it, or the place it had when it woke.
    void ToSlideStart()
    {
        if (_slideSet && (_rect ?? Get<UiRect>()) is { } rect)
        {
            rect.Offset = _startOffset;
            rect.Transform.LocalPosition = new Vector3(UiPlacement.Arranged(rect), rect.Transform.LocalPosition.Z);
            return;
        }
        SetLocal(anchoredPosition);
    }

    // The hand's place in its parent, as the canvas puts it.
    Vector3 Local => _rect is not null ? new Vector3(UiPlacement.Arranged(_rect), 0f) : Transform.LocalPosition;

    void SetLocal(Vector3 local)
    {
        if (_rect is not null) UiPlacement.PlaceAtLocal(_rect, new Vector2(local.X, local.Y));
        else Transform.LocalPosition = local;
    }

    void SetWorld(Vector2 world) => UiPlacement.PlaceAtWorld(Transform, world);

    void CarryIcon()
    {
        if (_skillImage is not null) UiPlacement.PlaceAtWorld(_skillImage.Transform, Transform.Position2);
    }

    protected override void OnEnable()
    {
        if (handAction != HandAction.Slinding) return;
        tween.Stop();
        ToSlideStart();
        Utilities.InvokeSkipOneFrame(this, SlideHand);
    }

    protected override void OnDisable()
    {
        if (handAction != HandAction.DragNDrop) Disable();
    }

    protected override void OnTick()
    {
        switch (handAction)
        {
            case HandAction.PointingObject:
                var p = PingPong(Runtime.Require.Clock.Time * speed, 1f);
                SetLocal(from + (to + offset - from) * p);
                break;
            case HandAction.Click:
                spriteChangeTime -= Runtime.Require.Clock.UnscaledDelta;
                if (spriteChangeTime > 0f) break;
                spriteChangeTime = cachedSpriteChangeTime;
                if (_image is not null && _image.Sprite == dragHandSprite && dragHandSprite is not null)
                {
                    SetHandSprite(pointingHandSprite);
                    HideTap();
                }
                else
                {
                    SetHandSprite(dragHandSprite);
                    ShowTap();
                }
                break;
        }
    }

    /// <summary>A triangle wave from 0 up to <paramref name="length"/> and back.</summary>
    public static float PingPong(float t, float length)
    {
        if (length <= 0f) return 0f;
        var m = t % (2f * length);
        if (m < 0f) m += 2f * length;
        return length - MathF.Abs(m - length);
    }

    /// <summary>A clicking hand shows itself at the world point; any hand's fades stop.</summary>
    public void HandClick(Vector3 position)
    {
        _iTween.Stop();
        _skillImageTween.Stop();
        if (handAction != HandAction.Click) return;
        if (_image is not null) _image.Color = _image.Color.WithAlpha(1f);
        Object.SetOn(true);
        SetWorld(new Vector2(position.X, position.Y));
    }

    public void Disable()
    {
        tween.Stop();
        _iTween.Stop();
        _skillImageTween.Stop();
        StopAllRoutines();
    }

    /// <summary>
    /// The hand fades out and switches off; the carried icon fades out too. The fades run in real time,
    /// so a hand taken down under a paused game's end screen goes as well.
    /// </summary>
    public void FadeHandOnly()
    {
        if (_image is not null)
            _iTween = _image.FadeTo(0f, FadeSeconds).Unscaled().OnDone(() =>
            {
                Disable();
                Object.SetOn(false);
            }).OwnedBy(this);
        if (_skillImage is not null)
            _skillImageTween = _skillImage.FadeTo(0f, FadeSeconds).Unscaled().OnDone(() => skillImage?.SetOn(false)).OwnedBy(this);
    }

    /// <summary>The hand shows and fades in; the carried icon stays away.</summary>
    public void FadeOnHandOnly()
    {
        if (_image is not null)
        {
            Object.SetOn(true);
            _iTween.Stop();
            _iTween = _image.FadeTo(1f, FadeSeconds).Unscaled().OwnedBy(this);
        }
        if (_skillImage is not null) skillImage?.SetOn(false);
    }

    public void SetHandSprite(Sprite? sprite)
    {
        if (_image is not null && sprite is not null) _image.Sprite = sprite;
    }

    public void ShowTap() => tapSprite?.SetOn(true);

    public void HideTap() => tapSprite?.SetOn(false);

    // A press, a swipe to the end mark a second later, a rest, and again.
    void SlideHand()
    {
        if (!Object.IsOnInTree || handAction != HandAction.Slinding) return;
        Utilities.InvokeDelayed(this, () =>
        {
            SetHandSprite(dragHandSprite);
            ShowTap();
        }, SlidePressDelay);
        if (moveToPosition is null) return;
        tween.Stop();
        var start = Transform.Position2;
        var end = moveToPosition;
        tween = ZEMExtensions.DOInterpolate(t => SetWorld(start + (end.Transform.Position2 - start) * t), speed).Delayed(SlideStartDelay)
            .OnBegin(HideTap).OnDone(() =>
            {
                SetHandSprite(pointingHandSprite);
                Utilities.InvokeDelayed(this, () =>
                {
                    ToSlideStart();
                    SlideHand();
                }, waitTime);
            }).OwnedBy(this);
    }
}
