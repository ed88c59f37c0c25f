/*
 * Checks the date extension methods: the start of the next day, week and month, clamping to a
 * daily span, setting a time of day, and storing dates as text. Most expected moments are written
 * as text and read by At, then compared exactly. The storing tests run in the sandbox, where
 * game.Store lets them look at the saved text or put unreadable text under the key.
 */
using Mode = ZEMExtensions.ClampDateTimeMode;

namespace Brinehold.Game.Tests.Foundation.Utils;

public sealed class DateExtensionTests
{
    /// <summary>
    /// The invariant culture makes the rows mean the same on a machine with any regional settings.
    /// </summary>
    static DateTime At(string text) => DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    [Theory]
    [InlineData("2025-03-05 10:00", "2025-03-08 00:00")] // Wednesday: the coming Saturday
    [InlineData("2025-03-02 00:00", "2025-03-08 00:00")] // Sunday: six days on
    [InlineData("2025-03-07 23:59", "2025-03-08 00:00")] // Friday: the next day
    [InlineData("2025-03-08 00:00", "2025-03-15 00:00")] // Saturday: a week on, never the same moment
    [InlineData("2025-03-08 18:30", "2025-03-15 00:00")]
    public void The_next_week_starts_on_a_Saturday_after_the_date(string date, string boundary)
    {
        Assert.Equal(At(boundary), At(date).NextWeekStartsDate());
        // Never zero: Saturday at 00:00 is already a boundary, and a full seven days remain to the
        // next one.
        Assert.True(At(date).DurationToNextWeek() > TimeSpan.Zero);
    }

    /// <summary>
    /// The rows cross a year, a short month and a leap day. The third starts exactly at midnight
    /// and still moves on a whole day.
    /// </summary>
    [Theory]
    [InlineData("2025-12-31 23:59:59", "2026-01-01", "2026-01-01")]
    [InlineData("2025-01-31 15:00", "2025-02-01", "2025-02-01")]
    [InlineData("2025-12-10 00:00", "2025-12-11", "2026-01-01")]
    [InlineData("2024-02-29 12:00", "2024-03-01", "2024-03-01")]
    public void The_next_day_and_month_start_at_midnight(string date, string day, string month)
    {
        Assert.Equal(At(day), At(date).NextDayStartsDate());
        Assert.Equal(At(month), At(date).NextMonthStartsDate());
        Assert.True(At(date).DurationToNextMonth() > TimeSpan.Zero);
        Assert.Equal(At(day) - At(date), At(date).DurationToNextDay());
    }

    /// <summary>
    /// The span is 09:00 to 21:00 with both ends inside. Too early goes to 09:00 in either mode;
    /// too late goes back to 21:00 with TO_DAY_TIME, but on to 09:00 the next day with
    /// TO_CLOSEST_UPPER. An undefined mode leaves the date as it is.
    /// </summary>
    [Theory]
    [InlineData("2025-03-05 07:30", Mode.TO_DAY_TIME, "2025-03-05 09:00")]
    [InlineData("2025-03-05 07:30", Mode.TO_CLOSEST_UPPER, "2025-03-05 09:00")]
    [InlineData("2025-03-05 22:15", Mode.TO_DAY_TIME, "2025-03-05 21:00")]
    [InlineData("2025-03-05 22:15", Mode.TO_CLOSEST_UPPER, "2025-03-06 09:00")]
    [InlineData("2025-03-05 21:00", Mode.TO_CLOSEST_UPPER, "2025-03-05 21:00")]
    [InlineData("2025-03-05 09:00", Mode.TO_DAY_TIME, "2025-03-05 09:00")]
    [InlineData("2025-03-05 22:15", Mode.NO_CLAMP, "2025-03-05 22:15")]
    [InlineData("2025-03-05 22:15", (Mode)9, "2025-03-05 22:15")]
    public void Clamping_to_the_waking_hours(string date, Mode mode, string clamped) =>
        Assert.Equal(At(clamped), At(date).ClampToDayTime(TimeSpan.FromHours(9), TimeSpan.FromHours(21), mode));

    [Fact]
    public void Times_of_day_drop_days_and_fractions()
    {
        // The span holds 2 days, 07:08:09 and 500 milliseconds. Only hours, minutes and seconds
        // are used, and they replace 22:15 instead of being added to it.
        var set = At("2025-03-05 22:15").SetTime(new TimeSpan(2, 7, 8, 9, 500));
        Assert.Equal(At("2025-03-05 07:08:09"), set);
        Assert.Equal(3600f, At("0001-01-01 01:00").GetTotalSecondsFromMinValue());
    }

    [Fact]
    public void Stored_date_times_come_back_to_the_second_and_unreadable_ones_give_the_default()
    {
        Sandbox.Run(static game =>
        {
            var moment = new DateTime(2025, 3, 7, 14, 5, 9, 750);
            moment.SaveDateTime("offer-end");
            // The text puts the month first and has no fraction, so the 750 milliseconds are lost
            // on the way back.
            Assert.Equal("03/07/2025 14:05:09", game.Store.GetString("offer-end"));
            // The date the method is called on serves only as the default, so MinValue here would
            // give away a failed read.
            Assert.Equal(new DateTime(2025, 3, 7, 14, 5, 9), DateTime.MinValue.LoadDateTime("offer-end"));

            var fallback = new DateTime(2000, 1, 1);
            game.Store.SetString("broken", "next tuesday");
            Assert.Equal(fallback, fallback.LoadDateTime("broken"));
            Assert.Equal(fallback, fallback.LoadDateTime("absent"));
        });
    }

    [Fact]
    public void A_stored_date_time_out_of_range_or_of_another_kind_reads_as_the_default_and_the_key_keeps_it()
    {
        Sandbox.Run(static game =>
        {
            // Differs from each readable date below, so a fallback cannot pass for a successful
            // read.
            var fallback = new DateTime(2000, 1, 1);
            (string Text, DateTime Read)[] cases =
            [
                ("02/30/2025 10:00:00", fallback), // no such day
                ("13/01/2025 00:00:00", fallback), // no such month
                ("03/07/2025 25:00:00", fallback),
                ("01/01/10000 00:00:00", fallback), // past the last representable year
                ("", fallback),
                ("99999999999999", fallback),
                ("12/31/9999 23:59:59", new DateTime(9999, 12, 31, 23, 59, 59)),
                ("03/07/2025", new DateTime(2025, 3, 7)),
            ];
            foreach (var (text, read) in cases)
            {
                game.Store.SetString("offer-end", text);
                // The text stands on both sides only so that a failing case names itself.
                Assert.Equal((text, read), (text, fallback.LoadDateTime("offer-end")));
                // Reading must not repair or delete an entry it cannot use.
                Assert.Equal(text, game.Store.GetString("offer-end"));
            }
            // The key now holds a number instead of text, which has to give the default and not
            // throw.
            game.Store.SetInt("offer-end", 5);
            Assert.Equal(fallback, fallback.LoadDateTime("offer-end"));
        });
    }
}
