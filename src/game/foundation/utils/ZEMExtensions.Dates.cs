using System.Globalization;
using Brinehold.Engine;

public static partial class ZEMExtensions
{
    public enum ClampDateTimeMode
    {
        NO_CLAMP = 0,
        TO_DAY_TIME = 1,
        TO_CLOSEST_UPPER = 2,
    }

    /// <summary>Stores the date-time under the key as invariant text, as in 03/07/2025 14:05:09: no fraction of a second, no time zone.</summary>
    public static void SaveDateTime(this DateTime dateTime, string key) =>
        Runtime.Require.Store.SetString(key, dateTime.ToString(CultureInfo.InvariantCulture));

    /// <summary>The date-time stored under the key; the default when there is none or it does not read.</summary>
    public static DateTime LoadDateTime(this DateTime defaultValue, string key)
    {
        var store = Runtime.Require.Store;
        if (!store.Has(key)) return defaultValue;
        return DateTime.TryParse(store.GetString(key), CultureInfo.InvariantCulture, DateTimeStyles.None, out var value) ? value : defaultValue;
    }

    /// <summary>Seconds since the first representable moment, as a float: at present-day dates two moments within about an hour may read the same.</summary>
    public static float GetTotalSecondsFromMinValue(this DateTime dateTime) => (float)(dateTime - DateTime.MinValue).TotalSeconds;

    /// <summary>The date at the span's hours, minutes and seconds; its days and fractions are dropped.</summary>
    public static DateTime SetTime(this DateTime dateTime, TimeSpan time) =>
        new(dateTime.Year, dateTime.Month, dateTime.Day, time.Hours, time.Minutes, time.Seconds, dateTime.Kind);

    /// <summary>
    /// Moves a time of day outside morning..night into it: to the same day's morning or night with
    /// <c>TO_DAY_TIME</c>; to the morning, that day's or the next, with <c>TO_CLOSEST_UPPER</c>. The ends themselves stay.
    /// </summary>
    public static DateTime ClampToDayTime(this DateTime dateTime, TimeSpan morningTime, TimeSpan nightTime, ClampDateTimeMode mode)
    {
        var time = dateTime.TimeOfDay;
        return mode switch
        {
            ClampDateTimeMode.TO_DAY_TIME when time < morningTime => dateTime.SetTime(morningTime),
            ClampDateTimeMode.TO_DAY_TIME when time > nightTime => dateTime.SetTime(nightTime),
            ClampDateTimeMode.TO_CLOSEST_UPPER when time < morningTime => dateTime.SetTime(morningTime),
            ClampDateTimeMode.TO_CLOSEST_UPPER when time > nightTime => dateTime.SetTime(morningTime).AddDays(1),
            _ => dateTime,
        };
    }

    /// <summary>Midnight starting the next day.</summary>
    public static DateTime NextDayStartsDate(this DateTime dateTime) => dateTime.Date.AddDays(1);

    /// <summary>
    /// Midnight starting the coming Saturday; on a Saturday the one a week on, so the boundary is
    /// always after the date and a weekly repeat never falls due at once.
    /// </summary>
    public static DateTime NextWeekStartsDate(this DateTime dateTime)
    {
        var days = 6 - (int)dateTime.DayOfWeek;
        return dateTime.Date.AddDays(days == 0 ? 7 : days);
    }

    /// <summary>Midnight starting the first day of the next month.</summary>
    public static DateTime NextMonthStartsDate(this DateTime dateTime) =>
        new DateTime(dateTime.Year, dateTime.Month, 1, 0, 0, 0, dateTime.Kind).AddMonths(1);

    public static TimeSpan DurationToNextDay(this DateTime dateTime) => dateTime.NextDayStartsDate() - dateTime;

    public static TimeSpan DurationToNextWeek(this DateTime dateTime) => dateTime.NextWeekStartsDate() - dateTime;

    public static TimeSpan DurationToNextMonth(this DateTime dateTime) => dateTime.NextMonthStartsDate() - dateTime;

    /// <summary>The text of <see cref="Logic.Utilities.FormatSeconds"/>.</summary>
    public static string FormatSeconds(float seconds) => Logic.Utilities.FormatSeconds(seconds);

    /// <summary>The text of <see cref="Logic.Utilities.FormatSecondsNoHours"/>.</summary>
    public static string FormatSecondsNoHours(float seconds) => Logic.Utilities.FormatSecondsNoHours(seconds);
}
