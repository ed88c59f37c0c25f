namespace Logic;

/// <summary>A text attached to an enumeration member.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class StringAttribute(string value) : Attribute
{
    public string Value { get; } = value;
}

/// <summary>Another name of an enumeration member, used where stored keys name it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class SynonymAttribute(string value) : StringAttribute(value);

/// <summary>A pair of integers attached to an enumeration member.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class Vector2IntAttribute(int x, int y) : Attribute
{
    public int X { get; } = x;

    public int Y { get; } = y;
}

/// <summary>A number attached to an enumeration member.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class FloatValueAttribute(float value) : Attribute
{
    public float Value { get; set; } = value;
}

/// <summary>How hard a projectile kind is: one breaks on hitting another unless it is the harder.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class DurabilityAttribute(float durability) : FloatValueAttribute(durability);
