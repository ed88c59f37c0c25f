using System.Runtime.CompilerServices;

namespace Brinehold.Engine;

/// <summary>Rasterises every part of every drawing and packs the images onto atlas pages.</summary>
static class AtlasBuilder
{
    /// <summary>
    /// Bytes allocated while rasterising between two collections of its garbage (<see cref="GarbageBound"/>):
    /// a first start allocates some 1.2 GB in all, so this collects about ten times.
    /// </summary>
    const long CollectEvery = 128L << 20;

    sealed record Job(string Drawing, string Name, string Svg, float Scale, (float, float, float, float)? Frame, float DrawingPixelsPerUnit, SliceInsets Slice);

    /// <summary>
    /// The atlas, and the drawings whose parts could not be rasterised, with the reason. The pages' pixels
    /// are drawn one page at a time (<see cref="Draw"/>), so that a first start never holds every page
    /// beside the parts' images.
    /// </summary>
    public sealed class Result(List<SpriteRecord> sprites, List<(int Width, int Height)> pages, Dictionary<string, string> failures,
        List<PartImage?> images, AtlasPacker.Placement[] placements, int extrude)
    {
        public List<SpriteRecord> Sprites { get; } = sprites;
        public List<(int Width, int Height)> Pages { get; } = pages;
        public Dictionary<string, string> Failures { get; } = failures;

        /// <summary>
        /// Draws each page in turn and hands it over before the next is made: what the caller keeps of a
        /// page is all that stays of it. The parts' images are let go as their page is drawn, and the
        /// memory they and the pages handed over held is collected before each page is made. Only once.
        /// </summary>
        public void Draw(Action<int, byte[]> drawn)
        {
            var byPage = new List<int>[Pages.Count];
            for (var p = 0; p < byPage.Length; p++) byPage[p] = [];
            for (var i = 0; i < placements.Length; i++) byPage[placements[i].Page].Add(i);
            for (var p = 0; p < Pages.Count; p++)
            {
                // The rasterising leaves its garbage, its native objects' finalizers among it, and each page
                // drawn its parts' images and what the caller did not keep: given back before the next page.
                GarbageBound.Collect();
                DrawPage(p, byPage[p], drawn);
            }
        }

        // A method of its own, not inlined, so that nothing of its frame holds the page once it is handed over.
        [MethodImpl(MethodImplOptions.NoInlining)]
        void DrawPage(int page, List<int> parts, Action<int, byte[]> drawn)
        {
            var (width, height) = Pages[page];
            var pixels = new byte[width * height * 4];
            foreach (var i in parts)
            {
                var at = placements[i];
                Blit(images[i] ?? throw new InvalidOperationException("The atlas's pages are drawn once."), pixels, width, at.X + extrude, at.Y + extrude, extrude);
                images[i] = null;
            }
            drawn(page, pixels);
        }
    }

    public static Result Build(IReadOnlyList<DrawingSource> sources, ArtOptions options)
    {
        var jobs = new List<Job>();
        foreach (var source in sources)
        {
            var drawing = source.Drawing;
            for (var i = 0; i < drawing.Parts.Count; i++)
            {
                var part = drawing.Parts[i];
                jobs.Add(new Job(drawing.Name, $"{drawing.Name}/{part.Name}", PartDocument.Build(source.Root, source.PartElements[i]),
                    options.Scale * part.Detail, FramePixels(part, drawing.PixelsPerUnit), drawing.PixelsPerUnit, part.Slice));
            }
        }

        var (kept, images, failures) = RasterizeAll(jobs, options);
        jobs = kept;

        var border = options.Extrude * 2 + options.Padding;
        var sizes = new (int, int)[images.Count];
        var drawings = new int[images.Count];
        var drawingIds = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < images.Count; i++)
        {
            sizes[i] = (images[i]!.Width + border, images[i]!.Height + border);
            if (!drawingIds.TryGetValue(jobs[i].Drawing, out drawings[i])) drawingIds[jobs[i].Drawing] = drawings[i] = drawingIds.Count;
        }
        // A drawing's parts share a page where they can: what is made of them draws in one call.
        var (placements, used) = Pack(sizes, drawings, [.. jobs.Select(j => options.FirstPage.Contains(j.Drawing))], options.PageSize);

        var pages = used.ConvertAll(p => (PowerOfTwo(p.Width), PowerOfTwo(p.Height)));
        var sprites = new List<SpriteRecord>(jobs.Count);
        for (var i = 0; i < jobs.Count; i++)
        {
            var (job, image, at) = (jobs[i], images[i]!, placements[i]);
            var s = image.Scale;
            sprites.Add(new SpriteRecord(job.Name, at.Page, at.X + options.Extrude, at.Y + options.Extrude, image.Width, image.Height,
                image.Pivot.X, image.Pivot.Y, job.DrawingPixelsPerUnit * s,
                job.Slice.Left * s, job.Slice.Top * s, job.Slice.Right * s, job.Slice.Bottom * s));
        }
        return new Result(sprites, pages, failures, images, placements, options.Extrude);
    }

    /// <summary>
    /// Packs the first page's rectangles (<see cref="ArtOptions.FirstPage"/>) onto the smallest square
    /// page that holds them all, or onto full pages when none does, and the rest onto the pages after.
    /// </summary>
    static (AtlasPacker.Placement[], List<(int Width, int Height)>) Pack((int, int)[] sizes, int[] groups, bool[] first, int pageSize)
    {
        var firstOnes = Enumerable.Range(0, sizes.Length).Where(i => first[i]).ToArray();
        if (firstOnes.Length == 0) return AtlasPacker.Pack(sizes, groups, pageSize);
        var rest = Enumerable.Range(0, sizes.Length).Where(i => !first[i]).ToArray();
        (int, int)[] SizesOf(int[] which) => [.. which.Select(i => sizes[i])];
        int[] GroupsOf(int[] which) => [.. which.Select(i => groups[i])];
        var head = default((AtlasPacker.Placement[] Placements, List<(int Width, int Height)> Used)?);
        for (var side = 64; side < pageSize && head is null; side *= 2)
        {
            if (!firstOnes.All(i => sizes[i].Item1 <= side && sizes[i].Item2 <= side)) continue;
            var packed = AtlasPacker.Pack(SizesOf(firstOnes), GroupsOf(firstOnes), side);
            if (packed.Used.Count == 1) head = packed;
        }
        var (placedFirst, usedFirst) = head ?? AtlasPacker.Pack(SizesOf(firstOnes), GroupsOf(firstOnes), pageSize);
        var (placedRest, usedRest) = AtlasPacker.Pack(SizesOf(rest), GroupsOf(rest), pageSize);
        var placements = new AtlasPacker.Placement[sizes.Length];
        for (var k = 0; k < firstOnes.Length; k++) placements[firstOnes[k]] = placedFirst[k];
        for (var k = 0; k < rest.Length; k++) placements[rest[k]] = placedRest[k] with { Page = placedRest[k].Page + usedFirst.Count };
        return (placements, [.. usedFirst, .. usedRest]);
    }

    /// <summary>Every part's image, less those of drawings with a part that failed.</summary>
    static (List<Job>, List<PartImage?>, Dictionary<string, string>) RasterizeAll(List<Job> jobs, ArtOptions options)
    {
        // Parts are independent; log lines and failures are gathered and reported in order afterwards.
        var outcomes = new (PartImage? Image, string? Warning, string? Failure)[jobs.Count];
        var done = 0;
        var garbage = new GarbageBound(CollectEvery);
        Parallel.For(0, jobs.Count, i =>
        {
            outcomes[i] = Rasterize(jobs[i], options);
            garbage.Check();
            options.Progress?.Report((float)Interlocked.Increment(ref done) / jobs.Count);
        });
        var failures = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (_, warning, _) in outcomes)
            if (warning is not null) Log.Warning(warning);
        for (var i = 0; i < jobs.Count; i++)
            if (outcomes[i].Failure is { } failure) failures.TryAdd(jobs[i].Drawing, failure);
        var kept = new List<Job>(jobs.Count);
        var images = new List<PartImage?>(jobs.Count);
        for (var i = 0; i < jobs.Count; i++)
        {
            if (failures.ContainsKey(jobs[i].Drawing)) continue;
            kept.Add(jobs[i]);
            images.Add(outcomes[i].Image!);
        }
        return (kept, images, failures);
    }

    static (PartImage?, string?, string?) Rasterize(Job job, ArtOptions options)
    {
        try
        {
            var image = PartRasterizer.Rasterize(job.Svg, job.Scale, job.Frame, job.Name);
            var room = options.PageSize - options.Extrude * 2 - options.Padding;
            var scale = job.Scale;
            // Too big for a page at this resolution: keep it whole at a lower one rather than fail.
            for (var attempt = 0; Math.Max(image.Width, image.Height) > room; attempt++)
            {
                if (attempt == 4) throw new ArtException($"{job.Name}: cannot be made to fit a {options.PageSize} page");
                scale *= (room - 4f) / Math.Max(image.Width, image.Height);
                image = PartRasterizer.Rasterize(job.Svg, scale, job.Frame, job.Name);
            }
            var warning = scale == job.Scale ? null
                : $"{job.Name}: too big for a {options.PageSize} page, so it is rasterised at detail {scale / options.Scale:0.###} instead of {job.Scale / options.Scale:0.###}. Lower its data-detail or raise the page size.";
            return (image, warning, null);
        }
        catch (ArtException e)
        {
            return (null, null, e.Message);
        }
    }

    /// <summary>The fixed frame in drawing pixels, y down, as data-frame wrote it.</summary>
    internal static (float, float, float, float)? FramePixels(DrawingPart part, float ppu)
    {
        if (part.Frame is not { } f) return null;
        static float Clean(float v) => MathF.Round(v * 1000f) / 1000f;
        return (Clean(f.Min.X * ppu), Clean(-f.Max.Y * ppu), Clean(f.Size.X * ppu), Clean(f.Size.Y * ppu));
    }

    static int PowerOfTwo(int n)
    {
        var p = 1;
        while (p < n) p <<= 1;
        return p;
    }

    /// <summary>Copies the image to (x, y) and repeats its edge pixels <paramref name="extrude"/> times outwards.</summary>
    static void Blit(PartImage image, byte[] page, int pageWidth, int x, int y, int extrude)
    {
        int w = image.Width, h = image.Height, stride = pageWidth * 4;
        for (var row = 0; row < h; row++)
        {
            var to = (y + row) * stride + x * 4;
            Buffer.BlockCopy(image.Pixels, row * w * 4, page, to, w * 4);
            for (var e = 1; e <= extrude; e++)
            {
                Buffer.BlockCopy(page, to, page, to - e * 4, 4);
                Buffer.BlockCopy(page, to + (w - 1) * 4, page, to + (w - 1 + e) * 4, 4);
            }
        }
        var span = (w + extrude * 2) * 4;
        var first = y * stride + (x - extrude) * 4;
        var last = (y + h - 1) * stride + (x - extrude) * 4;
        for (var e = 1; e <= extrude; e++)
        {
            Buffer.BlockCopy(page, first, page, first - e * stride, span);
            Buffer.BlockCopy(page, last, page, last + e * stride, span);
        }
    }
}
