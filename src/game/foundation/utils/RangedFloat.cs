using Brinehold.Engine;

namespace Logic;

/// <summary>A range a designer sets, from which a value is drawn; its ends may come in either order.</summary>
public readonly struct RangedFloat(float min, float max)
{
    readonly float _minValue = min;
    readonly float _maxValue = max;

    public float MinValue => _minValue;

    public float MaxValue => _maxValue;

    /// <summary>A uniform draw of the game's generator between the ends, both included.</summary>
    public float Random => Rand.Range(_minValue, _maxValue);

    /// <summary>max − min; negative when the ends come the other way round.</summary>
    public float RangeLength => _maxValue - _minValue;
}

/// <summary>The limits of a range field's slider where designers set it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class MinMaxRangeAttribute(float min, float max) : Attribute
{
    public float Min { get; set; } = min;

    public float Max { get; set; } = max;
}
