using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization.Metadata;

namespace Brinehold.Engine;

/// <summary>
/// Puts a record's members in the order the C# declares them, base type first. The serializer on its
/// own lists properties before fields; the field table, where an auto-property appears as its backing
/// field, holds the true declared order of both.
/// </summary>
static class DeclaredOrder
{
    public static void Apply(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        var order = Of(info.Type);
        foreach (var property in info.Properties)
            if (property.AttributeProvider is MemberInfo member && order.TryGetValue(member.Name, out var index))
                property.Order = index;
    }

    static Dictionary<string, int> Of(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType) chain.Add(t);
        chain.Reverse();

        var order = new Dictionary<string, int>(StringComparer.Ordinal);
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var t in chain)
        {
            var fields = t.GetFields(declared);
            Array.Sort(fields, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (var field in fields) order.TryAdd(MemberName(field), order.Count);

            // Properties with no backing field of their own follow their type's fields.
            var properties = t.GetProperties(declared);
            Array.Sort(properties, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (var property in properties) order.TryAdd(property.Name, order.Count);
        }
        return order;
    }

    // An auto-property's backing field is named <Name>k__BackingField.
    static string MemberName(FieldInfo field)
    {
        if (!field.IsDefined(typeof(CompilerGeneratedAttribute))) return field.Name;
        var name = field.Name;
        var end = name.IndexOf('>', StringComparison.Ordinal);
        return name.StartsWith('<') && end > 1 ? name[1..end] : name;
    }
}
