using System.Collections.Concurrent;
using System.Drawing;
using System.Reflection;
using Brinehold.Engine;

namespace Logic;

/// <summary>Reads the attributes attached to enumeration members, with a fallback for a member that has none.</summary>
public static class GenegicEnumExtention
{
    /// <summary>
    /// The member's attribute of kind T, or of a kind derived from it; none for a value that names no member.
    /// Each member's is looked up once and kept: every shot fired asks for its kind's synonym, and each
    /// lookup by reflection made new arrays and a new attribute.
    /// </summary>
    public static T? GetEnumAttribute<T>(this Enum value) where T : Attribute =>
        Attributes<T>.ByMember.GetOrAdd(value, static v => Look<T>(v));

    static class Attributes<T> where T : Attribute
    {
        public static readonly ConcurrentDictionary<Enum, T?> ByMember = new();
    }

    static T? Look<T>(Enum value) where T : Attribute
    {
        var type = value.GetType();
        var name = value.ToString();
        foreach (var member in type.GetMember(name, BindingFlags.Public | BindingFlags.Static))
            if (member.DeclaringType == type) return member.GetCustomAttribute<T>(inherit: true);
        return null;
    }

    public static bool HasAttribute<T>(this Enum value) where T : Attribute => value.GetEnumAttribute<T>() is not null;

    /// <summary>The member's text (a synonym counts), which is also logged; else its own name.</summary>
    public static string GetStringValue(this Enum value)
    {
        if (value.GetEnumAttribute<StringAttribute>() is not { } attribute) return value.ToString();
        Log.Info(attribute.Value);
        return attribute.Value;
    }

    /// <summary>The member's synonym, else its own name.</summary>
    public static string GetSynonymName(this Enum value) => value.GetEnumAttribute<SynonymAttribute>()?.Value ?? value.ToString();

    /// <summary>The member's integer pair, which is also logged; else (0, 0).</summary>
    public static Point GetVector2IntValue(this Enum value)
    {
        if (value.GetEnumAttribute<Vector2IntAttribute>() is not { } attribute) return Point.Empty;
        var pair = new Point(attribute.X, attribute.Y);
        Log.Info(pair.ToString());
        return pair;
    }

    /// <summary>The member's number (a durability counts), else <paramref name="defaultValue"/>.</summary>
    public static float GetFloatValue(this Enum value, float defaultValue) =>
        value.GetEnumAttribute<FloatValueAttribute>()?.Value ?? defaultValue;

    /// <summary>The projectile kind's durability, else <paramref name="defaultValue"/>.</summary>
    public static float GetDurabilityValue(this ProjectileType projectile, float defaultValue) =>
        projectile.GetEnumAttribute<DurabilityAttribute>()?.Value ?? defaultValue;
}
