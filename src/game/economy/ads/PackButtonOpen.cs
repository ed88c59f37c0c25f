using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A side button that slides onto the screen, pokes out twice every few seconds to draw the eye, and
/// plays its video button's video for coins when pressed. Positions are the button's anchored x; every
/// motion runs in real time, so a paused battle still shows it.
/// </summary>
public sealed class PackButtonOpen : Component
{
    public RewardedAd? rewardedVideo;

    /// <summary>False: the video form, the only one the game has.</summary>
    public bool isPackagesButton;

    /// <summary>Repeat the attention motion.</summary>
    public bool canPop = true;

    public float inOffset;
    public float outOffset;
    public float entranceOffset;
    public float exitOffset;

    public float entranceDelay = 0.6f;
    public float waitTime = 0.05f;
    public float repeatAnimationRate = 7f;
    public float timeBetweenAnims = 0.12f;

    const float SlideSeconds = 0.3f;
    const float SecondPokeSeconds = 0.1f;

    UiRect? _rect;
    Tween tween;
    Tween entranceTween;
    bool isMoving;

    protected override void OnWake() => _rect = Get<UiRect>();

    /// <summary>Bound to the button: the video, paying what a video is worth when its reward is earned.</summary>
    public void ShowRewardedVideo()
    {
        if (!rewardedVideo.IsAlive() || !rewardedVideo.CanWatch) return;
        rewardedVideo.WatchAd(VideoCoins.Grant);
    }

    public void EntranceAnimation(bool canToggleObject, Action? onCompleted)
    {
        if (canToggleObject) Object.SetOn(true);
        entranceTween.Stop();
        entranceTween = Slide(entranceOffset, SlideSeconds).Eased(Ease.OutCirc).Delayed(entranceDelay)
            .OnBegin(() =>
            {
                SetX(exitOffset);
                isMoving = true;
            })
            .OnDone(() =>
            {
                isMoving = false;
                if (canPop) AnimatateButton();
                onCompleted?.Invoke();
            });
    }

    public void ExitAnimation(bool canToggleObject, Action? callback)
    {
        entranceTween.Stop();
        isMoving = true;
        tween.Stop();
        entranceTween = Slide(exitOffset, SlideSeconds).Eased(Ease.InQuad).OnDone(() =>
        {
            if (canToggleObject) Object.SetOn(false);
            callback?.Invoke();
            isMoving = false;
            StopAll();
        });
    }

    // Two quick pokes every cycle; a slide in or out stops the cycle.
    void AnimatateButton()
    {
        if (isMoving)
        {
            StopAll();
            return;
        }
        tween = Tween.Sequence().OwnedBy(this).Unscaled()
            .ThenWait(repeatAnimationRate)
            .Then(Leg(inOffset, timeBetweenAnims))
            .Then(Leg(outOffset, timeBetweenAnims))
            .ThenWait(waitTime)
            .Then(Leg(inOffset, SecondPokeSeconds))
            .Then(Leg(outOffset, timeBetweenAnims))
            .ThenCall(AnimatateButton);
    }

    Tween Leg(float x, float seconds) => Slide(x, seconds).OnBegin(() =>
    {
        if (isMoving) StopAll();
    });

    // Starts from wherever the button stands when the slide begins, not when it is made.
    Tween Slide(float x, float seconds)
    {
        float? from = null;
        return Tween.Value(0f, 1f, seconds, t =>
        {
            from ??= _rect?.Offset.X ?? 0f;
            SetX(from.Value + (x - from.Value) * t);
        }).OwnedBy(this).Unscaled();
    }

    void SetX(float x)
    {
        if (_rect.IsAlive()) _rect.Offset = new Vector2(x, _rect.Offset.Y);
    }

    void StopAll() => Tween.StopAllOf(this);

    protected override void OnDisable()
    {
        StopAll();
        isMoving = false;
        if (!rewardedVideo.IsAlive()) SetX(exitOffset);
    }
}
