using System.Globalization;
using System.Runtime.CompilerServices;

namespace Logic;

/// <summary>
/// What a data record asks of its own values, for the start's check of the shipped files: a value that
/// reads but that the game cannot play with throws <see cref="InvalidDataException"/> naming the member
/// as the file spells it, its value and what it would do. A NaN passes none of these.
/// </summary>
public static class DataCheck
{
    /// <summary>The value is sound when <paramref name="sound"/>; otherwise <paramref name="why"/> says what is wrong with it.</summary>
    public static void That(bool sound, float value, string why, [CallerArgumentExpression(nameof(value))] string member = "")
    {
        if (!sound) throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture, $"\"{member}\" is {value}: {why}"));
    }

    /// <summary>A speed, weight, time or amount above 0; <paramref name="otherwise"/> says what 0 or below would do.</summary>
    public static void Positive(float value, string otherwise, [CallerArgumentExpression(nameof(value))] string member = "") =>
        That(value > 0f, value, "at 0 or below, " + otherwise, member);

    /// <summary>A count of coins, points or levels, 0 or more; <paramref name="otherwise"/> says what below 0 would do.</summary>
    public static void NotNegative(float value, string otherwise, [CallerArgumentExpression(nameof(value))] string member = "") =>
        That(value >= 0f, value, "below 0, " + otherwise, member);

    /// <summary>A value from <paramref name="least"/> to <paramref name="most"/>, both included: <paramref name="what"/> names what it is.</summary>
    public static void Within(float value, float least, float most, string what, [CallerArgumentExpression(nameof(value))] string member = "") =>
        That(value >= least && value <= most, value, string.Create(CultureInfo.InvariantCulture, $"{what} is {least} to {most}"), member);

    /// <summary>One factor a level: at least one, each above 0; <paramref name="otherwise"/> says what one of 0 or below would do.</summary>
    public static void Factors(float[] factors, string otherwise, [CallerArgumentExpression(nameof(factors))] string member = "")
    {
        if (factors.Length == 0) throw new InvalidDataException($"\"{member}\" is empty: it has no factor for any level");
        for (var level = 0; level < factors.Length; level++)
            if (!(factors[level] > 0f))
                throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture, $"\"{member}\" has {factors[level]} for level {level}: at 0 or below, {otherwise}"));
    }
}
