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

    /// <summary>
    /// The drawings of the screens' frames, widgets, icons and items: the first screen (the sky, the
    /// terms' panel and its buttons) draws from them alone, and the battle's bar and panels do too, so they
    /// share one page. Packed onto a page of their own, half the size of a full one, a start puts only that
    /// on the card before its first picture; the world's large page follows it once that picture is up.
    /// </summary>
    internal static readonly string[] FirstScreens = ["menu", "dialogs", "widgets", "hud", "icons", "items"];

    /// <summary>The atlas's pages, their pixels in, and the mip levels below each one's.</summary>
    public sealed record Loaded(IReadOnlyList<TexturePage> Pages, byte[][][] Levels);

    readonly Share progress = new();
    bool rasterises;
    IReadOnlyList<(int Width, int Height)>? pageSizes;
    // Let go once taken: the mip levels are garbage as soon as they are on the card.
    Task<(ArtLibrary, byte[][][])>? loading;
    Loaded? loaded;

    // The mip levels of every page and the alpha it keeps are made here too, off the game thread, ready for the card.
    ArtStartup(ArtOptions options, ArtStartup? after)
    {
        Scale = options.Scale;
        var before = after?.loading;
        loading = Task.Run(() =>
        {
            // A load begun for another resolution finishes first: the two share the cache folder. Its
            // art is not kept.
            if (before is not null) ((IAsyncResult)before).AsyncWaitHandle.WaitOne();
            before = null;
            // Nothing takes the one it replaced, and the start holds that one until the game ends.
            after?.Drop();
            after = null;
            var art = ArtLibrary.Load(options with
            {
                Progress = progress,
                Rasterising = () => Volatile.Write(ref rasterises, true),
                PagesKnown = sizes => Volatile.Write(ref pageSizes, sizes),
            });
            StartTimes.Mark("art read");
            // Rasterising leaves native memory behind: a first start gives it back before it goes on.
            if (progress.Value > 0) NativeHeap.Release();
            var levels = new byte[art.Atlas.Pages.Count][][];
            Parallel.For(0, levels.Length, i =>
            {
                var page = art.Atlas.Pages[i];
                levels[i] = page.Pixels is { } pixels ? MipChain.Below(pixels, page.Width, page.Height) : [];
                // The alpha the page keeps for hit tests, so that the game's thread only hands the pixels over.
                page.SeparateAlphaAhead();
            });
            StartTimes.Mark("mip levels");
            Volatile.Write(ref loaded, new Loaded(art.Atlas.Pages, levels));
            return (art, levels);
        });
    }

    /// <summary>Image pixels per drawing pixel the art is rasterised at.</summary>
    public float Scale { get; }

    /// <summary>
    /// The atlas pages' sizes once they are known, before their pixels: the card's textures for them can
    /// be made while the pixels load. Null until then.
    /// </summary>
    public IReadOnlyList<(int Width, int Height)>? PageSizes => Volatile.Read(ref pageSizes);

    /// <summary>
    /// The atlas's pages and their mip levels once they are in, for the card while the art is taken
    /// and the runtime made with it: nothing writes them from then on. Null until then, and again
    /// once they are let go (<see cref="LetGo"/>).
    /// </summary>
    public Loaded? PagesIn => Volatile.Read(ref loaded);

    /// <summary>
    /// Lets go of the pages and their mip levels once the game's thread has taken the runtime and
    /// handed them to the card: the start that began the loading before the window holds it until the
    /// game ends, and every page's mip levels would stay in memory with it, some 32 MB.
    /// </summary>
    public void LetGo() => Volatile.Write(ref loaded, null);

    /// <summary>Lets go of a load a later one replaced, once it has finished: its art and mip levels with it.</summary>
    void Drop()
    {
        loading = null;
        LetGo();
    }

    /// <summary>The share of parts rasterised, 0..1; stays 0 while the cache is read.</summary>
    public float Progress => progress.Value;

    /// <summary>True once the art is known to be rasterised, before its first part is in; never when the cache is read.</summary>
    public bool Rasterises => Volatile.Read(ref rasterises);

    /// <summary>
    /// Starts loading for a picture <paramref name="pictureHeight"/> drawable pixels tall: art drawn
    /// for the 1080-line reference is rasterised at twice its size for a taller picture.
    /// </summary>
    public static ArtStartup Begin(string dataDir, int pictureHeight, ArtStartup? after = null)
    {
        var scale = ScaleFor(pictureHeight);
        return new ArtStartup(new ArtOptions
        {
            Cache = Path.Combine(dataDir, "cache", "art"),
            Pixels = true,
            // The pages after the first go on the card a band at a time from their packed colour.
            Packed = true,
            Scale = scale,
            // The widest layers span the screen, so pages grow with the scale.
            PageSize = 4096 * (int)scale,
            FirstPage = FirstScreens,
        }, after);
    }

    /// <summary>Starts loading for the picture of the window <paramref name="options"/> ask for.</summary>
    public static ArtStartup ForWindow(HostOptions options)
    {
        var (width, height) = options.WindowSize ?? (WindowControl.FirstWidth, WindowControl.FirstHeight);
        return Begin(options.DataDir, Letterbox.Fit(new Microsoft.Xna.Framework.Point(width, height)).Height);
    }

    public static float ScaleFor(int pictureHeight) => pictureHeight > Camera.ReferenceHeight ? 2f : 1f;

    /// <summary>
    /// Waits for the art and each page's mip levels; a failure to load is thrown here, to the one
    /// making the runtime, and on to the game's thread with it.
    /// </summary>
    public (ArtLibrary Art, byte[][][] Levels) Take()
    {
        var taken = loading!.GetAwaiter().GetResult();
        loading = null;
        return taken;
    }
}
