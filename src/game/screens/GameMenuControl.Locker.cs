using Brinehold.Engine;

namespace Logic;

// The endless-mode locker's count: every endless game and every revive in one counts, and leaving an
// endless game for the main menu or the shop locks at once (the lock takes effect in the main menu).
public sealed partial class GameMenuControl
{
    void CountEndlessGameForLocker()
    {
        if (!IsInLevelMode && EndlessModeLocker.Instance.IsAlive()) EndlessModeLocker.Instance.TryScheduleLockEndlessMode();
    }

    void LockEndlessModeOnLeaving()
    {
        if (!IsInLevelMode && EndlessModeLocker.Instance.IsAlive()) EndlessModeLocker.Instance.ScheduleLockEndlessMode();
    }
}
