using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Brinehold.Engine;

/// <summary>
/// Records to and from JSON. A record is written as one object of its public fields and settable
/// properties, named exactly as in C#, in declared order, enums as integers, without indentation.
/// Reading into a record overwrites only the members the document names: nested records are read
/// into in the same way, arrays, lists and dictionaries are replaced whole, and empty text changes
/// nothing. A dictionary read into at the top takes each entry the document names, replaced whole.
/// A <c>null</c> reads only into a member declared nullable (and into the items of a list or the values
/// of a dictionary declared so): the code that uses a record trusts what it declares, so a null it did
/// not ask for fails the read, naming the member, rather than whatever touches the member later.
/// </summary>
public static class Json
{
    // Made before the options, which are made with it.
    static readonly CompiledFirst Records = new();

    /// <summary>What every read and write goes by: the records <see cref="Compiled"/> was given described by their compiled code.</summary>
    internal static readonly JsonSerializerOptions Options = Made(Records);

    /// <summary>
    /// Reads and writes as the rest of <see cref="Json"/> does, with every record described by reflection
    /// whatever <see cref="Compiled"/> was given: what the compiled descriptions are held to.
    /// </summary>
    internal static JsonSerializerOptions Reflected => reflected ??= Made(new DefaultJsonTypeInfoResolver());

    static JsonSerializerOptions? reflected;

    static JsonSerializerOptions Made(IJsonTypeInfoResolver records) => new()
    {
        IncludeFields = true,
        IgnoreReadOnlyFields = true,
        IgnoreReadOnlyProperties = true,
        PropertyNamingPolicy = null,
        PropertyNameCaseInsensitive = false,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        RespectNullableAnnotations = true,
        TypeInfoResolver = records.WithAddedModifier(DeclaredOrder.Apply).WithAddedModifier(DeclaredNulls.Apply),
    };

    /// <summary>
    /// Describes the records <paramref name="records"/> knows (a generated <see cref="JsonSerializerContext"/>
    /// made with the same options) by the code compiled for them from now on, the others by reflection as
    /// before; they read and write the same either way. Described by reflection, a record's first read
    /// looks over each of its members and compiles code for the generic readers of their types, waiting on
    /// the compiler that the start's other threads share; compiled, those readers come with the game's code.
    /// A record read before this keeps the description it was read with.
    /// </summary>
    public static void Compiled(IJsonTypeInfoResolver records) => Records.Add(records);

    /// <summary>The descriptions compiled for records, then reflection's for any record they do not know.</summary>
    sealed class CompiledFirst : IJsonTypeInfoResolver
    {
        readonly DefaultJsonTypeInfoResolver reflected = new();
        readonly Lock adding = new();
        IJsonTypeInfoResolver[] compiled = [];

        public void Add(IJsonTypeInfoResolver records)
        {
            lock (adding)
                if (!compiled.Contains(records)) compiled = [.. compiled, records];
        }

        public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
        {
            foreach (var records in Volatile.Read(ref compiled))
                if (records.GetTypeInfo(type, options) is { } info) return info;
            return reflected.GetTypeInfo(type, options);
        }
    }

    public static string Write<T>(T record) => Write(record, Options);

    internal static string Write<T>(T record, JsonSerializerOptions options)
    {
        ArgumentNullException.ThrowIfNull(record);
        return JsonSerializer.Serialize(record, record.GetType(), options);
    }

    /// <summary>A new record with the document's values over its defaults.</summary>
    public static T Read<T>(string? text) where T : new()
    {
        object record = new T();
        Overwrite(text, record, typeof(T).Name, Options);
        return (T)record;
    }

    /// <summary>Overwrites the members of <paramref name="record"/> that the document names; throws <see cref="JsonReadException"/>.</summary>
    public static void ReadInto<T>(string? text, T record) where T : class => ReadInto(text, record, Options);

    internal static void ReadInto<T>(string? text, T record, JsonSerializerOptions options) where T : class
    {
        ArgumentNullException.ThrowIfNull(record);
        Overwrite(text, record, record.GetType().Name, options);
    }

    static void Overwrite(string? text, object record, string what, JsonSerializerOptions options)
    {
        if (string.IsNullOrWhiteSpace(text)) return;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            throw new JsonReadException($"Cannot read {what}: the text is not JSON ({e.Message})", e) { Path = e.Path };
        }
        using (document) Overwrite(record, document.RootElement, "$", what, options);
    }

    static void Overwrite(object record, JsonElement element, string path, string what, JsonSerializerOptions options)
    {
        if (element.ValueKind != JsonValueKind.Object)
            throw new JsonReadException($"Cannot read {what}: {path} is {element.ValueKind}, not an object") { Path = path };
        var info = options.GetTypeInfo(record.GetType());
        if (info.Kind == JsonTypeInfoKind.Dictionary && record is System.Collections.IDictionary entries)
        {
            foreach (var member in element.EnumerateObject())
                entries[member.Name] = Value(member.Value, info.ElementType!, $"{path}.{member.Name}", what, options);
            return;
        }
        foreach (var member in element.EnumerateObject())
        {
            var property = Find(info, member.Name);
            if (property?.Set is null) continue; // unknown and read-only names are skipped
            var at = $"{path}.{member.Name}";
            if (member.Value.ValueKind == JsonValueKind.Null && !property.IsSetNullable)
                throw new JsonReadException($"Cannot read {what}: {at} is null, which {property.Name} may not be") { Path = at };
            var existing = property.Get?.Invoke(record);
            var nested = options.GetTypeInfo(property.PropertyType);
            if (existing is not null && nested.Kind == JsonTypeInfoKind.Object && member.Value.ValueKind == JsonValueKind.Object)
            {
                // A struct comes back boxed: it is read into that box and stored again.
                Overwrite(existing, member.Value, at, what, options);
                property.Set(record, existing);
                continue;
            }
            var value = Value(member.Value, property.PropertyType, at, what, options);
            try
            {
                property.Set(record, value);
            }
            catch (DeclaredNullException e)
            {
                throw new JsonReadException($"Cannot read {what}: {at} holds a null: {e.Message}", e) { Path = at };
            }
        }
    }

    static object? Value(JsonElement element, Type type, string at, string what, JsonSerializerOptions options)
    {
        try
        {
            return element.Deserialize(type, options);
        }
        catch (JsonException e)
        {
            // The reader's path runs from the value it was given: joined to where that value lies, it
            // names the part that failed. Its line and byte count run from that value too, and would
            // point at the wrong line of the file: the path alone is told.
            var inner = e.Path is { Length: > 1 } p && p[0] == '$' ? p[1..] : "";
            var where = at + inner;
            string said;
            if (e is DeclaredNullException) said = $"holds a null: {e.Message}";
            else if (At(element, type, inner, options) is not ({ } found, var expected, var name)) said = $"does not fit {TypeName(type)}";
            else if (found.ValueKind == JsonValueKind.Null) said = $"is null, which {name ?? "it"} may not be";
            else said = $"is {found.ValueKind}, which does not fit {(expected is null ? "there" : TypeName(expected))}";
            throw new JsonReadException($"Cannot read {what}: {where} {said}", e) { Path = where };
        }
    }

    /// <summary>
    /// The value at <paramref name="path"/> below <paramref name="element"/> (".name", "['name']" and
    /// "[index]" steps), the type the record declares there when it can be followed from
    /// <paramref name="type"/>, and the last member's name; null where the path leads nowhere.
    /// </summary>
    static (JsonElement Found, Type? Expected, string? Name)? At(JsonElement element, Type type, string path, JsonSerializerOptions options)
    {
        Type? expected = type;
        string? last = null;
        var i = 0;
        while (i < path.Length)
        {
            string name;
            if (path[i] == '.')
            {
                var end = path.IndexOfAny(['.', '['], i + 1);
                if (end < 0) end = path.Length;
                name = path[(i + 1)..end];
                i = end;
            }
            else if (path.AsSpan(i).StartsWith("['", StringComparison.Ordinal))
            {
                var end = path.IndexOf("']", i + 2, StringComparison.Ordinal);
                if (end < 0) return null;
                name = path[(i + 2)..end];
                i = end + 2;
            }
            else if (path[i] == '[')
            {
                var end = path.IndexOf(']', i + 1);
                if (end < 0 || !int.TryParse(path.AsSpan(i + 1, end - i - 1), out var index)) return null;
                if (element.ValueKind != JsonValueKind.Array || index < 0 || index >= element.GetArrayLength()) return null;
                element = element[index];
                expected = Inside(expected, options, null);
                i = end + 1;
                continue;
            }
            else return null;
            if (element.ValueKind != JsonValueKind.Object || !element.TryGetProperty(name, out element)) return null;
            expected = Inside(expected, options, name);
            last = name;
        }
        return (element, expected, last);
    }

    /// <summary>The type declared one step inside <paramref name="type"/>: a member's by name, a list's item, a dictionary's value; null when unknown.</summary>
    static Type? Inside(Type? type, JsonSerializerOptions options, string? member)
    {
        if (type is null) return null;
        var info = options.GetTypeInfo(Nullable.GetUnderlyingType(type) ?? type);
        return info.Kind switch
        {
            JsonTypeInfoKind.Object when member is not null => Find(info, member)?.PropertyType,
            JsonTypeInfoKind.Dictionary when member is not null => info.ElementType,
            JsonTypeInfoKind.Enumerable when member is null => info.ElementType,
            _ => null,
        };
    }

    /// <summary>A type's name as a reader of the message knows it: "List of Single", not "List`1".</summary>
    static string TypeName(Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } under) return TypeName(under);
        if (type.IsArray) return $"array of {TypeName(type.GetElementType()!)}";
        if (!type.IsGenericType) return type.Name;
        var name = type.Name;
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        return $"{(tick < 0 ? name : name[..tick])} of {string.Join(", ", type.GetGenericArguments().Select(TypeName))}";
    }

    static JsonPropertyInfo? Find(JsonTypeInfo info, string name)
    {
        foreach (var property in info.Properties)
            if (string.Equals(property.Name, name, StringComparison.Ordinal)) return property;
        return null;
    }
}
