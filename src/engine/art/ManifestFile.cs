/*
 * Converts an AtlasManifest to bytes and back. The layout has no field names or tags: a value is
 * known only by its position, so Write and Read, and each pair of helpers sharing a name, must
 * handle the same fields in the same order and types. Lists and dictionaries are a count followed
 * by their items, and nested records go through the same helpers. A change on either side needs
 * its twin changed and AtlasManifest.CurrentVersion raised, or older files will be misread.
 */
using System.Text;

namespace Brinehold.Engine;

/// <summary>
/// The atlas manifest as a compact binary file, read at every start: a thousand drawings with their
/// outlines and a few thousand sprites read in a few milliseconds, where a text form took a large
/// share of the start. Anything that does not read as a whole manifest reads as none.
/// </summary>
static class ManifestFile
{
    /// <summary>
    /// Eight raw bytes at the start, written without a length; Read compares them before anything
    /// else.
    /// </summary>
    static ReadOnlySpan<byte> Magic => "BHATLAS\n"u8;

    /// <summary>
    /// The type of each property picks the Write overload, so changing a property from int to long,
    /// say, changes the layout without any edit here.
    /// </summary>
    public static byte[] Write(AtlasManifest manifest)
    {
        using var stream = new MemoryStream();
        // The writer is closed before the stream is copied, so everything it holds has been
        // flushed; leaveOpen keeps the stream usable after that.
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(Magic);
            // The version must stay directly after the magic as a 32-bit number, since Read relies
            // on finding it there whatever layout follows.
            w.Write(manifest.Version);
            w.Write(manifest.Settings);
            List(w, manifest.Sources, s =>
            {
                w.Write(s.Name);
                w.Write(s.Hash);
            });
            List(w, manifest.Pages, p =>
            {
                w.Write(p.File);
                w.Write(p.Width);
                w.Write(p.Height);
                w.Write(p.Length);
                List(w, p.Bands, w.Write);
            });
            List(w, manifest.Sprites, s =>
            {
                w.Write(s.Name);
                w.Write(s.Page);
                w.Write(s.X);
                w.Write(s.Y);
                w.Write(s.Width);
                w.Write(s.Height);
                w.Write(s.PivotX);
                w.Write(s.PivotY);
                w.Write(s.PixelsPerUnit);
                w.Write(s.SliceLeft);
                w.Write(s.SliceTop);
                w.Write(s.SliceRight);
                w.Write(s.SliceBottom);
            });
            List(w, manifest.Drawings, d =>
            {
                w.Write(d.Name);
                // Only Space is stored; PixelsPerUnit follows from it.
                w.Write((int)d.Space);
                List(w, d.Parts, p => Part(w, p));
                List(w, d.Outlines, o => Outline(w, o));
                List(w, d.Mounts, m => Mount(w, m));
            });
            Data(w, manifest.Failures);
        }
        return stream.ToArray();
    }

    /// <summary>The manifest, or null when the bytes are not a whole one.</summary>
    public static AtlasManifest? Read(byte[] bytes)
    {
        // The length is tested first because slicing a shorter array would throw, and this line is
        // outside the try.
        if (bytes.Length < Magic.Length || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic)) return null;
        try
        {
            // The stream begins after the magic, so its Position and Length both leave those eight
            // bytes out.
            using var r = new BinaryReader(new MemoryStream(bytes, Magic.Length, bytes.Length - Magic.Length, writable: false), Encoding.UTF8);
            var manifest = new AtlasManifest { Version = r.ReadInt32() };
            // Another version's layout is not read further: its version alone says why it does not match.
            if (manifest.Version != AtlasManifest.CurrentVersion) return manifest;
            manifest.Settings = r.ReadString();
            // C# evaluates arguments from left to right, which is what makes the name come before
            // the hash; the other records built from reads depend on this too.
            manifest.Sources = List(r, () => new SourceRecord(r.ReadString(), r.ReadString()));
            manifest.Pages = List(r, () =>
            {
                // The length is stored before the bands but the constructor takes it after them,
                // so these four are read first to keep to the file's order.
                var (file, width, height, length) = (r.ReadString(), r.ReadInt32(), r.ReadInt32(), r.ReadInt64());
                return new PageRecord(file, width, height, List(r, r.ReadInt64), length);
            });
            manifest.Sprites = List(r, () => new SpriteRecord(r.ReadString(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(), r.ReadInt32(),
                r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle()));
            // Initialisers run in the order they are written, so these lines are the layout:
            // reordering them would read the wrong bytes.
            manifest.Drawings = List(r, () => new Drawing
            {
                Name = r.ReadString(),
                Space = Enum<DrawingSpace>(r),
                Parts = List(r, () => Part(r)),
                Outlines = List(r, () => Outline(r)),
                Mounts = List(r, () => Mount(r)),
            });
            manifest.Failures = Data(r);
            // Bytes left over mean the layout was not followed to its end, so the result is
            // dropped even though every read succeeded.
            return r.BaseStream.Position == r.BaseStream.Length ? manifest : null;
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or FormatException or ArgumentException or InvalidDataException)
        {
            // A file cut short raises EndOfStreamException, a malformed string length
            // FormatException, and Count and Enum raise InvalidDataException. Exceptions of kinds
            // not listed pass through to the caller.
            return null;
        }
    }

    /// <summary>A count, which cannot exceed the bytes left: a damaged one fails here rather than asking for a huge list.</summary>
    static int Count(BinaryReader r)
    {
        var count = r.ReadInt32();
        // This works because every item stored takes at least one byte: with 10 bytes left, a
        // count of 11 fails here, while 10 passes and larger items then run into the end of the
        // stream.
        if (count < 0 || count > r.BaseStream.Length - r.BaseStream.Position) throw new InvalidDataException("a count beyond the file");
        return count;
    }

    static List<T> List<T>(BinaryReader r, Func<T> item)
    {
        var count = Count(r);
        var items = new List<T>(count);
        for (var i = 0; i < count; i++) items.Add(item());
        return items;
    }

    /// <summary>
    /// Refuses numbers with no named member, such as 4 for OutlineShape, whose members run from 0
    /// to 3. The unboxing cast needs an enum based on int; another base would throw
    /// InvalidCastException, which Read does not catch.
    /// </summary>
    static T Enum<T>(BinaryReader r) where T : struct, Enum
    {
        var value = r.ReadInt32();
        var e = (T)(object)value;
        return System.Enum.IsDefined(e) ? e : throw new InvalidDataException($"{value} is no {typeof(T).Name}");
    }

    static Dictionary<string, string> Data(BinaryReader r)
    {
        var count = Count(r);
        var data = new Dictionary<string, string>(count, StringComparer.Ordinal);
        // The key is read before the value. A repeated key keeps its last value rather than
        // failing.
        for (var i = 0; i < count; i++) data[r.ReadString()] = r.ReadString();
        return data;
    }

    /// <summary>
    /// Parts, outlines and mounts without data share one empty dictionary instead of each holding
    /// its own.
    /// </summary>
    static IReadOnlyDictionary<string, string> SomeData(BinaryReader r)
    {
        var data = Data(r);
        return data.Count == 0 ? ArtLookup.NoData : data;
    }

    static Vector2 Vector(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle());

    /// <summary>
    /// The order of the initialisers is the order of the file. When the frame's flag is false no
    /// corners follow, and Detail comes straight after it.
    /// </summary>
    static DrawingPart Part(BinaryReader r) => new()
    {
        Name = r.ReadString(),
        Pivot = Vector(r),
        Angle = r.ReadSingle(),
        Data = SomeData(r),
        Outlines = List(r, () => Outline(r)),
        Mounts = List(r, () => Mount(r)),
        Slice = new SliceInsets(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle()),
        Frame = r.ReadBoolean() ? new Bounds(Vector(r), Vector(r)) : null,
        Detail = r.ReadSingle(),
    };

    static ColliderOutline Outline(BinaryReader r) => new()
    {
        Shape = Enum<OutlineShape>(r),
        Name = r.ReadString(),
        Points = List(r, () => Vector(r)),
        Center = Vector(r),
        Size = Vector(r),
        Radius = r.ReadSingle(),
        Data = SomeData(r),
    };

    static Mount Mount(BinaryReader r) => new()
    {
        Name = r.ReadString(),
        Position = Vector(r),
        Angle = r.ReadSingle(),
        Data = SomeData(r),
    };

    /// <summary>
    /// Writes the 32-bit count that Count reads back; an empty list is just a zero.
    /// </summary>
    static void List<T>(BinaryWriter w, IReadOnlyList<T> items, Action<T> item)
    {
        w.Write(items.Count);
        foreach (var i in items) item(i);
    }

    static void Data(BinaryWriter w, IReadOnlyDictionary<string, string> data)
    {
        w.Write(data.Count);
        foreach (var (key, value) in data)
        {
            w.Write(key);
            w.Write(value);
        }
    }

    static void Vector(BinaryWriter w, Vector2 v)
    {
        w.Write(v.X);
        w.Write(v.Y);
    }

    /// <summary>
    /// The twin of the reading Part, field for field.
    /// </summary>
    static void Part(BinaryWriter w, DrawingPart p)
    {
        w.Write(p.Name);
        Vector(w, p.Pivot);
        w.Write(p.Angle);
        Data(w, p.Data);
        List(w, p.Outlines, o => Outline(w, o));
        List(w, p.Mounts, m => Mount(w, m));
        w.Write(p.Slice.Left);
        w.Write(p.Slice.Top);
        w.Write(p.Slice.Right);
        w.Write(p.Slice.Bottom);
        // The flag tells the reader whether four floats follow: a framed part spends 17 bytes
        // here, an unframed one a single byte.
        w.Write(p.Frame.HasValue);
        if (p.Frame is { } frame)
        {
            Vector(w, frame.Min);
            Vector(w, frame.Max);
        }
        w.Write(p.Detail);
    }

    static void Outline(BinaryWriter w, ColliderOutline o)
    {
        // The member's number is stored, not its name, so reordering OutlineShape would change
        // what existing files mean.
        w.Write((int)o.Shape);
        w.Write(o.Name);
        List(w, o.Points, p => Vector(w, p));
        Vector(w, o.Center);
        Vector(w, o.Size);
        w.Write(o.Radius);
        Data(w, o.Data);
    }

    /// <summary>
    /// Serves the mounts of a whole drawing and those of its parts alike, so a change here alters
    /// both places in the layout.
    /// </summary>
    static void Mount(BinaryWriter w, Mount m)
    {
        w.Write(m.Name);
        Vector(w, m.Position);
        w.Write(m.Angle);
        Data(w, m.Data);
    }
}
