namespace Brinehold.Engine;

/// <summary>
/// A stretch of a list's runs drawn apart onto clear and then laid over what lies under them as one
/// picture, at <see cref="Alpha"/>. A window fading in or out is drawn so: its upper pieces hide its
/// lower ones as they do when it stands whole, where pieces faded each on its own would show the
/// plate under a button and the frame under a ribbon through them.
/// </summary>
public readonly record struct DrawLayer(int FirstRun, int RunCount, float Alpha);

public sealed partial class DrawList
{
    readonly List<DrawLayer> layers = [];
    int layerFirstRun = -1;
    float layerAlpha;

    /// <summary>The layers among <see cref="Runs"/>, in draw order; layers do not nest.</summary>
    public IReadOnlyList<DrawLayer> Layers => layers;

    /// <summary>Whether what is appended now goes into a layer.</summary>
    public bool InLayer => layerFirstRun >= 0;

    /// <summary>Starts a layer: what is appended until <see cref="EndLayer"/> is laid over the rest as one picture at <paramref name="alpha"/>.</summary>
    public void BeginLayer(float alpha)
    {
        if (InLayer) throw new InvalidOperationException("A layer is open already: layers do not nest.");
        CloseRun();
        layerFirstRun = runs.Count;
        layerAlpha = alpha;
    }

    /// <summary>Ends the open layer; one that drew nothing is no layer.</summary>
    public void EndLayer()
    {
        if (!InLayer) return;
        CloseRun();
        if (runs.Count > layerFirstRun) layers.Add(new DrawLayer(layerFirstRun, runs.Count - layerFirstRun, layerAlpha));
        layerFirstRun = -1;
    }

    void ClearLayers()
    {
        layers.Clear();
        layerFirstRun = -1;
    }
}
