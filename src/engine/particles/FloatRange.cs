namespace Brinehold.Engine;

/// <summary>A value picked anew for each particle, evenly between two bounds; a single number is a range of one.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Pick(System.Random random) => Min == Max ? Min : Min + (Max - Min) * random.NextSingle();

    public static FloatRange operator *(FloatRange range, float factor) => new(range.Min * factor, range.Max * factor);
}
