using System.Text;
using Brinehold.Engine;

namespace Model;

/// <summary>A record to and from JSON text, and JSON text to and from UTF-8 bytes.</summary>
public sealed class JSONSerializer<T> where T : class
{
    /// <summary>The record's fields as keys in declared order; indented when <paramref name="beautiful"/>.</summary>
    public string GenerateString(T data, bool beautiful)
    {
        var text = Json.Write(data);
        return beautiful ? Indent(text) : text;
    }

    /// <summary>Overwrites the fields the document names; arrays are replaced whole; throws <see cref="JsonReadException"/> for text that does not fit.</summary>
    public void ParseStringOverwrite(string jsonString, T value) => Json.ReadInto(jsonString, value);

    public byte[] CodeToBinary(string jsonString) => Encoding.UTF8.GetBytes(jsonString);

    public string DecodeBinary(byte[] byteArray) => Encoding.UTF8.GetString(byteArray);

    static string Indent(string text)
    {
        using var document = System.Text.Json.JsonDocument.Parse(text);
        return System.Text.Json.JsonSerializer.Serialize(document.RootElement, IndentedOptions);
    }

    static readonly System.Text.Json.JsonSerializerOptions IndentedOptions = new()
    {
        WriteIndented = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };
}
