using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brinehold.Playtest;

/// <summary>What a verb prints as its last line, as one JSON object, and the code its process exits with.</summary>
public interface IReport
{
    /// <summary>The process's exit code for the run: 0 when it met no fault. It is not printed.</summary>
    int ExitCode { get; }
}

/// <summary>The verbs' JSON, printed and read back alike.</summary>
public static class ReportJson
{
    internal static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.CamelCase) },
        // Messages are read by people; quotes and angle brackets stay as they are.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>The report on one line, with every property of its own type.</summary>
    public static string ToJson(this IReport report) => JsonSerializer.Serialize(report, report.GetType(), Options);

    /// <summary>Prints the report after everything the run wrote before it, and gives its exit code.</summary>
    public static int Print(IReport report)
    {
        Console.Out.Flush();
        Console.WriteLine(report.ToJson());
        return report.ExitCode;
    }
}
