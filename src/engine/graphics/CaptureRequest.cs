namespace Brinehold.Engine;

/// <summary>A picture asked to be saved as a PNG file, and whether it has been.</summary>
public sealed class CaptureRequest(string path)
{
    /// <summary>The frame whose end's picture is saved (a later one's while an earlier capture holds the views).</summary>
    internal long Frame { get; init; }

    /// <summary>Where the PNG file goes; an existing file is replaced.</summary>
    public string Path { get; } = path;

    /// <summary>Set once the picture was saved or failed to be.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Whether the file holds the picture now.</summary>
    public bool Saved { get; private set; }

    /// <summary>For whoever saves the picture: it was saved, or failed to be (and said why in the log).</summary>
    public void Finish(bool saved)
    {
        if (IsDone) return;
        IsDone = true;
        Saved = saved;
    }

    public override string ToString() => Path;
}
