using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ui;

public static partial class Kit
{
    /// <summary>
    /// Makes the object fade in from <paramref name="alpha"/> over <paramref name="seconds"/> of real time,
    /// so that it fades over a paused battle too: as it shows, or when its screen plays it (backwards, as it leaves).
    /// </summary>
    public static FadeTweenEffect FadesIn(this SceneObject o, float seconds, bool onShow = true, float alpha = 0f)
    {
        o.Add<UiGroup>(g => g.Alpha = alpha);
        return o.Add<FadeTweenEffect>(f =>
        {
            f.animationDuration = seconds;
            f.updateType = TweenUpdate.Unscaled;
            f.autoPlayOnEnable = onShow;
        });
    }

    /// <summary>
    /// Makes the object swell in from <paramref name="from"/> of its size over <paramref name="seconds"/> of
    /// real time, so that it opens over a paused battle too: as it shows, or when its screen plays it.
    /// </summary>
    public static ScaleTweenEffect SwellsIn(this SceneObject o, float seconds, float from, bool onShow = true, Ease ease = Ease.OutBack) =>
        o.Add<ScaleTweenEffect>(s =>
        {
            s.animationDuration = seconds;
            s.updateType = TweenUpdate.Unscaled;
            s.autoPlayOnEnable = onShow;
            s.direction = TweenEffectBase.TweenDirection.From;
            s._isRelative = false;
            s.scale = new Vector3(from, from, 1f);
            s.animationEaseType = ease;
        });
}
