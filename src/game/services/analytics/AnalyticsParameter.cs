namespace Logic;

/// <summary>What an analytics parameter holds: text, a 64-bit integer or a double.</summary>
public enum AnalyticsValueKind
{
    Text,
    Integer,
    Double,
}

/// <summary>One named parameter of an analytics event, in the kind it was given.</summary>
public sealed record AnalyticsParameter(string Name, AnalyticsValueKind Kind, string Text, long Integer, double Double)
{
    public static AnalyticsParameter Of(string name, string value) => new(name, AnalyticsValueKind.Text, value, 0, 0);

    public static AnalyticsParameter Of(string name, long value) => new(name, AnalyticsValueKind.Integer, "", value, 0);

    public static AnalyticsParameter Of(string name, double value) => new(name, AnalyticsValueKind.Double, "", 0, value);
}
