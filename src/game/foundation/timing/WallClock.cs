using System.Globalization;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The calendar the player lives by, read from the running game's wall clock (a fake one in tests),
/// never from the machine directly. Timed rewards keep the local time of their last claim as ticks of
/// 100 ns since the year 1 in decimal text; offers and locks keep universal date-times.
/// </summary>
public static class WallClock
{
    public static TimeProvider Time => Runtime.Current?.Time ?? TimeProvider.System;

    /// <summary>The local date-time now.</summary>
    public static DateTime LocalNow => Time.GetLocalNow().DateTime;

    /// <summary>The universal date-time now.</summary>
    public static DateTime UtcNow => Time.GetUtcNow().UtcDateTime;

    /// <summary>The local date-time now as ticks, the form a claim time is stored in.</summary>
    public static ulong LocalTicks => (ulong)LocalNow.Ticks;

    /// <summary>A stored claim time: 0 (long ago) when the text is missing or not an unsigned decimal number.</summary>
    public static ulong ParseTicks(string? text) =>
        ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) ? ticks : 0;

    public static string FormatTicks(ulong ticks) => ticks.ToString(CultureInfo.InvariantCulture);
}
