/*
 * Turns the store's values into the bytes of the save file and back. Encode writes the values
 * object first, hashes it, then wraps it with the format number and checksum. Decode checks those
 * parts before it rebuilds the sorted dictionary through ReadValue. Nothing is kept between calls,
 * but both directions must hash the same bytes, so a change to how one treats the values object
 * needs its match in the other. An InvalidDataException from here is what makes StoreFiles treat a
 * file as damaged and turn to the backup.
 */
using System.Buffers;
using System.Collections.Immutable;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Brinehold.Engine;

/// <summary>
/// The store file: <c>{"format":1,"checksum":"…","values":{"key":{"int":3},…}}</c>, keys in ordinal order.
/// The checksum is the SHA-256 of the exact UTF-8 bytes of the values object, so a truncated, edited or
/// half-written file is told apart from a good one.
/// </summary>
static class StoreFormat
{
    /// <summary>
    /// Decode accepts this number alone, so raising it makes files saved earlier count as damaged
    /// unless Decode learns to read them too.
    /// </summary>
    const int Version = 1;

    public static byte[] Encode(ImmutableSortedDictionary<string, StoreValue> values)
    {
        // Built in a buffer of its own because the checksum stands before the values in the file
        // and needs their finished bytes.
        var body = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(body))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                writer.WriteStartObject(key);
                switch (value.Kind)
                {
                    case StoreValueKind.Int: writer.WriteNumber("int", value.Int); break;
                    case StoreValueKind.Float when float.IsFinite(value.Float): writer.WriteNumber("float", value.Float); break;
                    // JSON has no number for NaN or the infinities and WriteNumber throws on them,
                    // so they go out as text such as "NaN", which ReadValue parses back.
                    case StoreValueKind.Float: writer.WriteString("float", value.Float.ToString(CultureInfo.InvariantCulture)); break;
                    default: writer.WriteString("string", value.String); break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }

        var file = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(file))
        {
            writer.WriteStartObject();
            writer.WriteNumber("format", Version);
            writer.WriteString("checksum", Checksum(body.WrittenSpan));
            writer.WritePropertyName("values");
            // Copies the hashed bytes in unchanged; writing the values a second time could escape
            // or space them differently and break the checksum.
            writer.WriteRawValue(body.WrittenSpan, skipInputValidation: true);
            writer.WriteEndObject();
        }
        return file.WrittenSpan.ToArray();
    }

    /// <summary>Reads a whole file; throws <see cref="InvalidDataException"/> saying what is wrong with it.</summary>
    public static ImmutableSortedDictionary<string, StoreValue> Decode(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("it is not a JSON object");
            if (!root.TryGetProperty("format", out var format) || !format.TryGetInt32(out var version) || version != Version)
                throw new InvalidDataException("its format is unknown");
            if (!root.TryGetProperty("checksum", out var checksum) || checksum.ValueKind != JsonValueKind.String)
                throw new InvalidDataException("it has no checksum");
            if (!root.TryGetProperty("values", out var values) || values.ValueKind != JsonValueKind.Object)
                throw new InvalidDataException("it has no values");
            // Hashes the text as it stands in the file, so even a space added inside the values,
            // {"int": 3} for {"int":3}, is a mismatch.
            if (checksum.GetString() != Checksum(Encoding.UTF8.GetBytes(values.GetRawText())))
                throw new InvalidDataException("its checksum does not match");

            var result = ImmutableSortedDictionary.CreateBuilder<string, StoreValue>(StringComparer.Ordinal);
            // One unreadable entry throws and rejects the whole file, so a load never yields part
            // of the values.
            foreach (var entry in values.EnumerateObject()) result[entry.Name] = ReadValue(entry);
            return result.ToImmutable();
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"it is not valid JSON ({e.Message})", e);
        }
    }

    static StoreValue ReadValue(JsonProperty entry)
    {
        if (entry.Value.ValueKind == JsonValueKind.Object)
        {
            // The first property that fits decides; {"int":3.5} or an empty object fits none and
            // ends at the throw.
            foreach (var typed in entry.Value.EnumerateObject())
            {
                var v = typed.Value;
                // A number of the wrong kind, or beyond its kind's range, was not written by the game: the file is damaged.
                if (typed.Name == "int" && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i)) return StoreValue.Of(i);
                // A number too large for a float, such as 1e39, can parse as infinity, hence the
                // finite check.
                if (typed.Name == "float" && v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var n) && float.IsFinite(n)) return StoreValue.Of(n);
                if (typed.Name == "float" && v.ValueKind == JsonValueKind.String &&
                    float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) return StoreValue.Of(f);
                if (typed.Name == "string" && v.ValueKind == JsonValueKind.String) return StoreValue.Of(v.GetString()!);
            }
        }
        throw new InvalidDataException($"its value '{entry.Name}' is not an int, float or string");
    }

    /// <summary>
    /// Decode compares this text exactly, so the lower-case hex is part of the file format.
    /// </summary>
    static string Checksum(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));
}
