using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The needle over the wheel: it reads the sector under its tip from the wheel's turn, so the prize
/// paid is always the sector shown under it, and ticks each time a new sector passes while the wheel turns.
/// </summary>
public sealed class WheelNeedle : Component
{
    /// <summary>The sector last under the needle.</summary>
    public WheelPrize? prize;

    /// <summary>The turning wheel; its sectors lie in <see cref="sectors"/> order, counter-clockwise from the needle at angle 0.</summary>
    public Transform? wheel;

    public WheelPrize[] sectors = [];

    /// <summary>Where the needle points, in degrees from the wheel's zero.</summary>
    public float needleAngle;

    public WheelUI? wheelUI;

    protected override void OnLateTick() => Read();

    /// <summary>The sector under the needle at the wheel's present turn.</summary>
    public WheelPrize? Read()
    {
        if (wheel is null || wheel.Object.IsDestroyed || sectors.Length == 0) return prize;
        var span = 360f / sectors.Length;
        var local = ((needleAngle - wheel.LocalAngle) % 360f + 360f) % 360f;
        var under = sectors[(int)(local / span) % sectors.Length];
        if (under != prize)
        {
            prize = under;
            if (wheelUI.IsAlive() && wheelUI.isRotating) SoundMgr.instance?.WheelRotateSound();
        }
        return prize;
    }
}
