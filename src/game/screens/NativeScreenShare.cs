using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Shares a picture of the screen with a text: the statistics panel and the end screen use it. The
/// picture is the frame at whose end the share began, with everything the screens drew in it, saved as
/// "shared img.png" in the share target's cache folder (replacing the last one) and handed to the
/// platform's share target (<see cref="Target"/>) with the subject "DRU".
/// </summary>
public sealed class NativeScreenShare
{
    public const string FileName = "shared img.png";
    public const string Subject = "DRU";

    static NativeScreenShare? instance;
    static readonly object padlock = new();

    NativeScreenShare() { }

    /// <summary>The one instance, made when first asked for; two threads asking at once get the same one.</summary>
    public static NativeScreenShare Instance
    {
        get
        {
            lock (padlock) return instance ??= new NativeScreenShare();
        }
    }

    /// <summary>Where shares go; a host sets its platform's. The desktop's by default.</summary>
    public static IShareTarget Target { get; set; } = new DesktopShareTarget();

    /// <summary>
    /// A routine for the caller to run on one of its components: at the end of the frame it asks for
    /// the picture, waits until it is saved and hands it over. A picture that could not be saved (the
    /// log says why) is not shared.
    /// </summary>
    public IEnumerator<Wait?> ShareScreenshot(string shareText)
    {
        yield return Wait.EndOfFrame;
        var target = Target;
        var path = Path.Combine(target.CacheFolder, FileName);
        var capture = Runtime.Require.Graphics.RequestCapture(path);
        while (!capture.IsDone) yield return null;
        if (!capture.Saved)
        {
            Log.Warning($"Nothing was shared: the picture could not be saved to {path}.");
            yield break;
        }
        target.Share(path, Subject, shareText);
    }
}
