namespace Brinehold.Engine;

public sealed partial class Graphics
{
    readonly Queue<CaptureRequest> captures = new();

    /// <summary>
    /// Whether a host draws the views and saves the captures. A desktop host does, multisampled on the
    /// graphics card, after the frame that filled a capture's picture. Without one (headless) the game
    /// saves them itself as it fills that picture, drawn on the processor at the reference size.
    /// </summary>
    public bool HostDrawsPictures { get; set; }

    /// <summary>
    /// Asks for the picture the next frame's end sees to be saved as a PNG file at <paramref name="path"/>,
    /// so a change made before asking (a caption switched on) is in it; that frame fills its views as it
    /// ends, on the game's thread, for the host's next drawing. The request tells when it is saved.
    /// </summary>
    public CaptureRequest RequestCapture(string path)
    {
        var request = new CaptureRequest(path) { Frame = shotFrame + 1 };
        captures.Enqueue(request);
        return request;
    }

    /// <summary>For hosts: the next capture whose picture the views now hold, if any. The host finishes it.</summary>
    public bool TryTakeCapture([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out CaptureRequest? request)
    {
        if (HeldForCapture) return captures.TryDequeue(out request);
        request = null;
        return false;
    }

    // The views hold a capture's picture that the host has not taken yet: nothing fills them meanwhile.
    bool HeldForCapture => captures.TryPeek(out var next) && next.Frame <= filledFrame;

    // Headless, the captures whose picture the views now hold are saved from them at once.
    void SaveCaptures()
    {
        if (HostDrawsPictures || !HeldForCapture) return;
        var picture = SoftwareRaster.Draw(views, (int)Camera.ReferenceWidth, (int)Camera.ReferenceHeight, opaque: true);
        var png = PagePng.Encode(picture, (int)Camera.ReferenceWidth, (int)Camera.ReferenceHeight);
        while (TryTakeCapture(out var request))
        {
            try
            {
                var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(request.Path));
                if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
                File.WriteAllBytes(request.Path, png);
                request.Finish(saved: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Exception(e, $"capture to {request.Path}");
                request.Finish(saved: false);
            }
        }
    }
}
