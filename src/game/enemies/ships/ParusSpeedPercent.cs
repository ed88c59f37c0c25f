/*
 * Holds a multiplier taken from the balance data when the component begins and set to 0 when the
 * sail is lost or the component is disabled.
 */
using Brinehold.Engine;

namespace Logic;

/// <summary>A sail's share of its ship's speed; 0 once the sail is lost.</summary>
public sealed class ParusSpeedPercent : Component
{
    public enum ParusPosition
    {
        LeftParus = 0,
        MainParus = 1,
        RightParus = 2,
        FlagParus = 3,
        OneParusOnly = 4,
    }

    public ParusPosition parusPosition;
    public float parusSpeedPercent = 1f;

    protected override void OnBegin() => parusSpeedPercent = GetSpeedPercent(parusPosition);

    public static float GetSpeedPercent(ParusPosition parusPosition)
    {
        if (GameBalance.data is not { } data)
        {
            Log.Warning("GameBalance.data == null");
            return 1f;
        }
        // Balance values are whole percents, so 40 becomes 0.4. FlagParus and OneParusOnly have no
        // entry and count as the full 1, as does a missing balance record.
        return parusPosition switch
        {
            ParusPosition.LeftParus => data.LEFT_PARUS_SPEED_PERCENT / 100f,
            ParusPosition.MainParus => data.MAIN_PARUS_SPEED_PERCENT / 100f,
            ParusPosition.RightParus => data.RIGHT_PARUS_SPEED_PERCENT / 100f,
            _ => 1f,
        };
    }

    public void ReduceSpeed() => parusSpeedPercent = 0f;

    protected override void OnDisable() => ReduceSpeed();
}
