namespace Brinehold.Engine;

/// <summary>A file that does not read, kept for whoever wants it back rather than written over.</summary>
public static class DamagedFile
{
    /// <summary>
    /// Renames the file to the first free <c>NAME.damaged-N</c> beside it, so that nothing is ever
    /// overwritten; false, with the reason, when it cannot be moved.
    /// </summary>
    public static bool TrySetAside(string path, out string name, out string? error)
    {
        error = null;
        var folder = Path.GetDirectoryName(path) ?? "";
        for (var n = 1; ; n++)
        {
            name = $"{Path.GetFileName(path)}.damaged-{n}";
            var target = Path.Combine(folder, name);
            if (File.Exists(target)) continue;
            try
            {
                File.Move(path, target, overwrite: false);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (File.Exists(target)) continue;
                error = e.Message;
                return false;
            }
        }
    }
}
