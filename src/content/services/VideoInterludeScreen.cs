using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Services;

/// <summary>The screen the local video service shows in place of a video.</summary>
public static class VideoInterludeScreen
{
    /// <summary>None yet: without a screen every show fails as a display, which still grants its reward.</summary>
    public static readonly Template<VideoInterlude>? Template = null;
}
