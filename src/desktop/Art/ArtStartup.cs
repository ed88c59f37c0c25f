using Brinehold.Engine;

namespace Brinehold.Desktop.Art;

/// <summary>
/// Loads the game's art once the window stands, off the game thread, so that a first start, which
/// rasterises every drawing, can show how far it got. The atlas is cached under the data directory;
/// a later start with unchanged drawings reads the cache and rasterises nothing.
/// </summary>
sealed class ArtStartup
{
    sealed class Share : IProgress<float>
    {
        float value;

        public float Value => Volatile.Read(ref value);

        // Parts finish on several threads, out of order: keep the furthest.
        public void Report(float share)
        {
            float seen;
            do seen = Volatile.Read(ref value);
            while (share > seen && Interlocked.CompareExchange(ref value, share, seen) != seen);
        }
    }

    readonly Share progress = new();
    readonly Task<ArtLibrary> loading;

    ArtStartup(ArtOptions options) => loading = Task.Run(() => ArtLibrary.Load(options with { Progress = progress }));

    /// <summary>The share of parts rasterised, 0..1; stays 0 while the cache is read.</summary>
    public float Progress => progress.Value;

    /// <summary>
    /// Starts loading for a picture <paramref name="pictureHeight"/> drawable pixels tall: art drawn
    /// for the 1080-line reference is rasterised at twice its size for a taller picture.
    /// </summary>
    public static ArtStartup Begin(string dataDir, int pictureHeight)
    {
        var scale = ScaleFor(pictureHeight);
        return new ArtStartup(new ArtOptions
        {
            Cache = Path.Combine(dataDir, "cache", "art"),
            Pixels = true,
            Scale = scale,
            // The widest layers span the screen, so pages grow with the scale.
            PageSize = 4096 * (int)scale,
        });
    }

    public static float ScaleFor(int pictureHeight) => pictureHeight > Camera.ReferenceHeight ? 2f : 1f;

    /// <summary>The art once it is loaded; a failure to load is thrown here, on the game thread.</summary>
    public bool TryTake(out ArtLibrary art)
    {
        if (!loading.IsCompleted)
        {
            art = ArtLibrary.Empty;
            return false;
        }
        art = loading.GetAwaiter().GetResult();
        return true;
    }
}
