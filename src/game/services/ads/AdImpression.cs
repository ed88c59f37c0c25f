namespace Logic;

/// <summary>One paid showing of a video: who paid, for which unit and format, and how much, in US dollars.</summary>
public sealed record AdImpression(string NetworkName, string AdUnitIdentifier, string AdFormat, double Revenue);
