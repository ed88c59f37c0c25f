using System.Collections;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Brinehold.Engine;

/// <summary>
/// Keeps nulls out of what a record declares may not hold them. The serializer, told to respect the
/// declarations, refuses a null member when reading; this adds the items of a list or an array and the
/// values of a dictionary whose declared item type is not nullable, which it leaves unchecked. Writing
/// stays as it was: a record writes what it holds.
/// </summary>
static class DeclaredNulls
{
    public static void Apply(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        // One context per type: the context is not safe to share between threads, and checks read side by side.
        var context = new NullabilityInfoContext();
        foreach (var property in info.Properties)
        {
            if (!property.PropertyType.IsValueType) property.IsGetNullable = true;
            if (property.Set is not { } set || Items(property, context) is not { } items) continue;
            var name = property.Name;
            property.Set = (record, value) =>
            {
                if (value is not null && HoldsNull(value, items))
                    throw new DeclaredNullException($"an item of '{name}' is null, which its items may not be");
                set(record, value);
            };
        }
    }

    // Whether the member's items (a dictionary's values) are declared never null; null when it has none so declared.
    static bool? Items(JsonPropertyInfo property, NullabilityInfoContext context)
    {
        var nullability = property.AttributeProvider switch
        {
            FieldInfo field => context.Create(field),
            PropertyInfo member => context.Create(member),
            _ => null,
        };
        if (nullability is null) return null;
        var type = property.PropertyType;
        NullabilityInfo? item;
        bool dictionary;
        if (type.IsArray)
            (item, dictionary) = (nullability.ElementType, false);
        else if (type.IsGenericType && typeof(IDictionary).IsAssignableFrom(type) && nullability.GenericTypeArguments.Length == 2)
            (item, dictionary) = (nullability.GenericTypeArguments[1], true);
        else if (type.IsGenericType && typeof(IList).IsAssignableFrom(type) && nullability.GenericTypeArguments.Length == 1)
            (item, dictionary) = (nullability.GenericTypeArguments[0], false);
        else
            return null;
        if (item is null || item.Type.IsValueType || item.ReadState != NullabilityState.NotNull) return null;
        return dictionary;
    }

    static bool HoldsNull(object value, bool dictionary)
    {
        IEnumerable items = dictionary && value is IDictionary entries ? entries.Values : (IEnumerable)value;
        foreach (var item in items)
            if (item is null) return true;
        return false;
    }
}

/// <summary>A null among the items a record declares never null, as <see cref="DeclaredNulls"/> finds it.</summary>
sealed class DeclaredNullException(string message) : JsonException(message);
