using System.Runtime.InteropServices;

namespace Brinehold.Desktop;

/// <summary>
/// Tells a software rasteriser (a machine without a graphics card, or a virtual display) from a GPU.
/// There multisampling costs more than the whole picture, so the host leaves it off.
/// </summary>
static partial class GpuProbe
{
    const int GlRenderer = 0x1F01;

    /// <summary>The driver's name for the renderer, with the window's context current; none where it cannot be asked.</summary>
    public static string? RendererName()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var text = GetString(GlRenderer);
            return text == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(text);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public static bool IsSoftware(string? renderer) =>
        renderer is not null && (renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("software", StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Hands what has been drawn to the renderer without waiting for it: a software rasteriser's
    /// threads start on the picture at once instead of when it is shown. Only where <see cref="RendererName"/> can ask.
    /// </summary>
    public static void Flush()
    {
        if (OperatingSystem.IsLinux()) GlFlush();
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void GlFlush();

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GetString(int name);
}
