using System.Numerics;
using Brinehold.Engine;

namespace Logic;

// Taps on a node: an open one starts its level half a second later, a locked one shakes.
public partial class MapLevel
{
    /// <summary>Seconds of scaled time from the tap on an open node to its level's load.</summary>
    public const float LoadDelay = 0.5f;

    /// <summary>Seconds a locked node stays deaf after it shook.</summary>
    public const float LockedClickRate = 0.26f;

    /// <summary>
    /// The map's one level start of a visit: the first tap on any open node claims it, so a tap on a
    /// second node before the load comes up starts nothing. A new visit builds new nodes and starts afresh.
    /// </summary>
    static MapLevel? starting;

    /// <summary>An open node of this visit has been tapped and its level is about to load: the map's other exits give way to it.</summary>
    public static bool IsStartingLevel => starting.IsAlive();

    public override void OnEachClick()
    {
        base.OnEachClick();
        if (hasClickedOnMapLevel) return;
        if (levelState != LevelState.Locked)
        {
            if (starting.IsAlive() && starting != this) return;
            starting = this;
            if (SoundMgr.instance.IsAlive()) SoundMgr.instance.ButtonPress();
            OpenedLevelClick.Raise();
            hasClickedOnMapLevel = true;
            Utilities.InvokeDelayed(this, () => LevelManager.Instance?.LoadLevel(level), LoadDelay);
            return;
        }
        if (!canClick) return;
        canClick = false;
        Utilities.InvokeDelayed(this, () => canClick = true, LockedClickRate);
        _graphixRoot?.PunchScale(new Vector3(0.25f, 0.25f, 0f), 0.25f, 10, 1f);
        if (SoundMgr.instance.IsAlive()) SoundMgr.instance.LockedLevelSound();
        LockedLevelClick.Raise();
    }
}
