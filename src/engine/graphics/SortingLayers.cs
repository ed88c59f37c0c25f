namespace Brinehold.Engine;

/// <summary>
/// The named sorting layers, back to front. A visual's <see cref="Visual.SortingLayer"/> is a
/// position in this table, so layers added later draw in front; "Default" is 0. Numbers outside the
/// table still sort by their value.
/// </summary>
public sealed class SortingLayers
{
    public const string DefaultName = "Default";

    readonly List<string> names = [DefaultName];

    public IReadOnlyList<string> Names => names;

    /// <summary>Appends layers in front of those already there; a name already present keeps its place.</summary>
    public void Add(params ReadOnlySpan<string> layerNames)
    {
        foreach (var name in layerNames)
            if (!names.Contains(name)) names.Add(name);
    }

    /// <summary>The position of a named layer; throws for an unknown name, which is a content error.</summary>
    public int this[string name]
    {
        get
        {
            var index = names.IndexOf(name);
            return index >= 0 ? index : throw new ArgumentException($"No sorting layer named '{name}'.", nameof(name));
        }
    }

    public string NameOf(int layer) => layer >= 0 && layer < names.Count ? names[layer] : layer.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
