using System.Globalization;
using System.Numerics;

namespace Logic;

public static partial class Utilities
{
    /// <summary>The smallest multiple of 10 not below <paramref name="i"/>: -15 gives -10.</summary>
    public static int RoundBy10(int i) => (int)Math.Ceiling(i / 10.0) * 10;

    /// <summary>The points' x and y; z is dropped.</summary>
    public static Vector2[] ToVector2(IReadOnlyList<Vector3> points)
    {
        var result = new Vector2[points.Count];
        for (var i = 0; i < result.Length; i++) result[i] = new Vector2(points[i].X, points[i].Y);
        return result;
    }

    /// <summary>The point's x and y; z is dropped.</summary>
    public static Vector2 GetV3fromV2(Vector3 point) => new(point.X, point.Y);

    /// <summary>The distance of the two points in x and y; z is ignored.</summary>
    public static float DistanceBetween(Vector3 first, Vector3 second) => Vector2.Distance(GetV3fromV2(first), GetV3fromV2(second));

    // ---- time texts ----------------------------------------------------------------------

    /// <summary>Hours (whole days counted in), minutes and seconds: a day and an hour, a minute and a second read 25:01:01.</summary>
    public static string FormatSeconds(float elapsed)
    {
        var t = TimeSpan.FromSeconds(elapsed);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", t.Days * 24 + t.Hours, t.Minutes, t.Seconds);
    }

    /// <summary>Hours, minutes and seconds of a whole number of seconds, in integer arithmetic.</summary>
    public static string FormatSecondsMoreThan24Hours(int secs) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", secs / 3600, secs % 3600 / 60, secs % 60);

    /// <summary>Minutes of the hour and seconds: 3725 s read 02:05.</summary>
    public static string FormatSecondsNoHours(float elapsed)
    {
        var t = TimeSpan.FromSeconds(elapsed);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", t.Minutes, t.Seconds);
    }

    /// <summary>"1h 02m 05s " for 3725.2, the last blank included; the seconds are rounded after the minutes are taken, so 59.6 reads 0h 00m 60s.</summary>
    public static string DisplayTime_HMS(float secondsLeft)
    {
        var (h, m, s) = SplitTime(secondsLeft);
        return string.Format(CultureInfo.InvariantCulture, "{0}h {1:00}m {2:00}s ", h, m, s);
    }

    /// <summary>The numbers of <see cref="DisplayTime_HMS"/> joined by colons: 3725.2 reads 1:02:05.</summary>
    public static string DisplayTime(float secondsLeft)
    {
        var (h, m, s) = SplitTime(secondsLeft);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", h, m, s);
    }

    static (int Hours, int Minutes, float Seconds) SplitTime(float secondsLeft)
    {
        var h = (int)secondsLeft / 3600;
        var m = (int)(secondsLeft - 3600 * h) / 60;
        var s = (secondsLeft - 3600 * h - 60 * m) % 60f;
        return (h, m, s);
    }
}
