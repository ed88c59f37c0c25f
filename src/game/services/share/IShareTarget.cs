namespace Logic;

/// <summary>
/// Where the platform takes what the player shares: a picture file with a subject and a text. On a
/// phone that is the share sheet; each platform says what it does, and whether the player goes on
/// from there is its business, not the game's.
/// </summary>
public interface IShareTarget
{
    /// <summary>The folder for files made only to be shared; each share may replace the last one's.</summary>
    string CacheFolder { get; }

    /// <summary>Hands over the picture at <paramref name="imagePath"/> with a subject and a text.</summary>
    void Share(string imagePath, string subject, string text);
}
