/*
 * Loops a drag demonstration as a chain of tweens, each starting the next when it is done:
 * StartDragNDrop fades the hand in and moves it to the start, ArriveAtStart carries the icon to
 * the end, FadeOutAndRestart drops it, and Restart begins again from the cached arguments. Fades
 * are held in _iTween and movements in tween, so each kind is stopped separately.
 */
using System.Numerics;
using Brinehold.Engine;
using ZEM.Utils;

namespace Logic;

// The endless drag: the hand picks the skill's icon up at one point, carries it to another, lets go,
// fades, and begins again.
public sealed partial class TutorialHandMove
{
    const float DragFadeSeconds = 1f;
    /// <summary>
    /// Used as the seconds of one leg, not as a rate: the hand takes 0.9 s however far apart the
    /// points are.
    /// </summary>
    const float DragSpeed = 0.9f;
    const float PickUpDelay = 0.7f;
    const float DropFadeDelay = 0.8f;

    /// <summary>
    /// Restart takes no arguments, so the whole request is kept here for the next round.
    /// </summary>
    Func<Vector2>? _chashedDragStartPositionGetter;
    Func<Vector2>? _chashedDragEndPositionGetter;
    Action? _cachedOnHandMove;
    Action? _cachedOnArriveStartPosition;
    Action? _cachedOnArriveEndPosition;
    StartPosition _cachedStartPosition;

    /// <summary>
    /// Starts the endless drag: the hand fades in, goes to the start, picks the icon up, carries it to
    /// the end, lets go and fades, and begins again. The getters are read on every update.
    /// </summary>
    public void StartDragNDrop(Func<Vector2> fromPositionGetter, Func<Vector2> toPositionGetter, Action? onHandMove,
        Action? onArriveStartPosition, Action? onArriveEndPosition, StartPosition startPosition)
    {
        _iTween.Stop();
        _skillImageTween.Stop();
        handAction = HandAction.DragNDrop;
        SetHandSprite(pointingHandSprite);
        _cachedStartPosition = startPosition;
        switch (startPosition)
        {
            case StartPosition.StartPosition:
                SetWorld(fromPositionGetter());
                break;
            default:
                // An unknown value is logged and then handled like InitialPosition.
                if (startPosition != StartPosition.InitialPosition) Log.Error(string.Format("unknown enum value case: {0}", startPosition));
                if (startDragPosition is not null) SetWorld(startDragPosition.Transform.Position2);
                break;
        }
        _chashedDragStartPositionGetter = fromPositionGetter;
        _chashedDragEndPositionGetter = toPositionGetter;
        _cachedOnHandMove = onHandMove;
        _cachedOnArriveStartPosition = onArriveStartPosition;
        _cachedOnArriveEndPosition = onArriveEndPosition;
        speed = DragSpeed;
        // The rest of the chain hangs on this fade's end, so without an image the hand is only
        // placed.
        if (_image is null) return;
        _image.Color = _image.Color.WithAlpha(0f);
        _iTween = _image.FadeTo(1f, DragFadeSeconds).OnDone(() =>
        {
            var start = Transform.Position2;
            // A hand placed on the start already needs no travel. A round then lasts 1 + 0 + 0.7 +
            // 0.9 + 0.8 + 1 = 4.4 s, else 5.3 s.
            var legSeconds = _cachedStartPosition == StartPosition.StartPosition ? 0f : speed;
            tween.Stop();
            tween = ZEMExtensions.DOInterpolate(t =>
            {
                Follow(start, fromPositionGetter(), t);
                onHandMove?.Invoke();
            }, legSeconds).OnDone(() => ArriveAtStart(toPositionGetter, onHandMove, onArriveStartPosition)).OwnedBy(this);
        }).OwnedBy(this);
    }

    void ArriveAtStart(Func<Vector2> toPositionGetter, Action? onHandMove, Action? onArriveStartPosition)
    {
        SetHandSprite(dragHandSprite);
        ShowTap();
        if (_skillImage is not null)
        {
            skillImage!.SetOn(true);
            CarryIcon();
            // Undoes the zero alpha that the previous round's drop left on the icon.
            _skillImage.Color = _skillImage.Color.WithAlpha(1f);
            if (SkillSprite is not null) _skillImage.Sprite = SkillSprite;
        }
        var start = Transform.Position2;
        tween.Stop();
        // The tap shows during the 0.7 s delay and is hidden as the carrying begins.
        tween = ZEMExtensions.DOInterpolate(t =>
        {
            Follow(start, toPositionGetter(), t);
            CarryIcon();
            onHandMove?.Invoke();
        }, speed).Eased(Ease.OutSine).Delayed(PickUpDelay).OnBegin(HideTap).OnDone(FadeOutAndRestart).OwnedBy(this);
        onArriveStartPosition?.Invoke();
    }

    void FadeOutAndRestart()
    {
        SetHandSprite(pointingHandSprite);
        if (_skillImage is not null)
        {
            CarryIcon();
            _skillImage.Color = _skillImage.Color.WithAlpha(0f);
        }
        TutorialManager.Instance?.SkillHandParentToggle(false);
        if (_image is not null)
            _iTween = _image.FadeTo(0f, DragFadeSeconds).Delayed(DropFadeDelay).OnUpdate(CarryIcon).OnDone(Restart).OwnedBy(this);
        // Called at the drop, before the hand has waited and faded.
        _cachedOnArriveEndPosition?.Invoke();
    }

    void Restart()
    {
        tween.Stop();
        if (_chashedDragStartPositionGetter is null || _chashedDragEndPositionGetter is null) return;
        StartDragNDrop(_chashedDragStartPositionGetter, _chashedDragEndPositionGetter, _cachedOnHandMove,
            _cachedOnArriveStartPosition, _cachedOnArriveEndPosition, _cachedStartPosition);
        // Reverses the toggle made at the drop, once the new round has placed the hand.
        TutorialManager.Instance?.SkillHandParentToggle(true);
    }

    /// <summary>
    /// The start is fixed per leg while callers read the end anew, so the hand still lands on a
    /// moving target. From (0, 0) to (100, 40), t = 0.25 gives (25, 10).
    /// </summary>
    void Follow(Vector2 start, Vector2 end, float t)
    {
        SetWorld(start + (end - start) * System.Math.Clamp(t, 0f, 1f));
    }
}
