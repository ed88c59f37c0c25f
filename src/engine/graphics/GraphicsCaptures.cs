namespace Brinehold.Engine;

public sealed partial class Graphics
{
    readonly Queue<CaptureRequest> captures = new();

    /// <summary>
    /// Whether a host draws the views and saves the captures. A desktop host does, multisampled on the
    /// graphics card. Without one (headless) the frame after a request saves the last frame's views
    /// itself, drawn on the processor at the reference size.
    /// </summary>
    public bool HostDrawsPictures { get; set; }

    /// <summary>Asks for the next picture shown to be saved as a PNG file at <paramref name="path"/>; the request tells when it is.</summary>
    public CaptureRequest RequestCapture(string path)
    {
        var request = new CaptureRequest(path);
        captures.Enqueue(request);
        return request;
    }

    /// <summary>For hosts: the next capture asked for, if any. The host finishes it.</summary>
    public bool TryTakeCapture([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out CaptureRequest? request) => captures.TryDequeue(out request);

    void SaveCaptures()
    {
        if (captures.Count == 0) return;
        var picture = SoftwareRaster.Draw(views, (int)Camera.ReferenceWidth, (int)Camera.ReferenceHeight, opaque: true);
        var png = PagePng.Encode(picture, (int)Camera.ReferenceWidth, (int)Camera.ReferenceHeight);
        while (captures.TryDequeue(out var request))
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
