using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Logic;

/// <summary>
/// One line of the analytics journal, in JSON: an event with its time, its name and its parameters as
/// one object in the order given, or the setting of the user identifier. Texts are strings and integers whole numbers; a double always carries a
/// decimal point or an exponent, so a reader tells 2.0 from 2, and a double no JSON number can hold
/// (NaN, the infinities) is written as its name in a string.
/// </summary>
public static class AnalyticsLine
{
    static readonly JsonWriterOptions Options = new() { Indented = false, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Event(DateTimeOffset at, string name, IReadOnlyList<AnalyticsParameter> parameters) => Write(at, json =>
    {
        json.WriteString("event", name);
        json.WriteStartObject("params");
        foreach (var parameter in parameters) WriteValue(json, parameter);
        json.WriteEndObject();
    });

    public static string User(DateTimeOffset at, string userId) => Write(at, json => json.WriteString("user", userId));

    static string Write(DateTimeOffset at, Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, Options))
        {
            json.WriteStartObject();
            json.WriteString("time", at.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            body(json);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    static void WriteValue(Utf8JsonWriter json, AnalyticsParameter parameter)
    {
        json.WritePropertyName(parameter.Name);
        switch (parameter.Kind)
        {
            case AnalyticsValueKind.Integer:
                json.WriteNumberValue(parameter.Integer);
                break;
            case AnalyticsValueKind.Double when double.IsFinite(parameter.Double):
                json.WriteRawValue(DoubleText(parameter.Double));
                break;
            case AnalyticsValueKind.Double:
                json.WriteStringValue(parameter.Double.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                json.WriteStringValue(parameter.Text);
                break;
        }
    }

    static string DoubleText(double value)
    {
        var text = value.ToString("R", CultureInfo.InvariantCulture);
        return text.Contains('.') || text.Contains('E') ? text : text + ".0";
    }
}
