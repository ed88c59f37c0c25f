namespace Brinehold.Engine;

/// <summary>
/// A stretch of animation, authored in code: tracks of local position, angle and scale of named
/// objects under the animator, sprite swaps, active flags, floats set through typed setters, and
/// events that call named methods. Keys are (time in seconds, value) and joined by straight lines;
/// pass curves for other shapes. A clip is shared by every animator that plays it and is fixed once
/// one has played it.
/// <code>
/// new Clip("throw", 0.8f)
///     .Angle("arm", (0f, -20f), (0.3f, 75f), (0.8f, 0f))
///     .Sprite("head", (0f, calm), (0.25f, shouting))
///     .Event(0.3f, "Release");
/// </code>
/// </summary>
public sealed class Clip
{
    readonly List<ClipTrack> tracks = [];
    readonly List<ClipEvent> events = [];
    readonly HashSet<string> unheard = [];
    bool sealedForPlay;

    public Clip(string name, float length, bool looping = false)
    {
        Name = name;
        Length = Math.Max(0f, length);
        Looping = looping;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass at speed 1.</summary>
    public float Length { get; }

    public bool Looping { get; }

    /// <summary>Events by time.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    internal IReadOnlyList<ClipTrack> Tracks => tracks;

    /// <summary>The path "" is the animator's own object.</summary>
    public Clip Position(string path, params (float Time, Vector2 Value)[] keys) =>
        Position(path, Axis(keys, static v => v.X), Axis(keys, static v => v.Y));

    public Clip Position(string path, Curve x, Curve y) => Add(new ClipTrack(path, TrackProperty.Position) { X = x, Y = y });

    /// <summary>The local turn about z, in degrees; keys may go past ±180 to turn further.</summary>
    public Clip Angle(string path, params (float Time, float Degrees)[] keys) => Angle(path, Curve.Linear(keys));

    public Clip Angle(string path, Curve degrees) => Add(new ClipTrack(path, TrackProperty.Angle) { X = degrees });

    public Clip Scale(string path, params (float Time, Vector2 Value)[] keys) =>
        Scale(path, Axis(keys, static v => v.X), Axis(keys, static v => v.Y));

    public Clip Scale(string path, Curve x, Curve y) => Add(new ClipTrack(path, TrackProperty.Scale) { X = x, Y = y });

    /// <summary>Shows each sprite from its time on, through the object's <see cref="ISpriteHolder"/>.</summary>
    public Clip Sprite(string path, params (float Time, Sprite? Sprite)[] keys) =>
        Add(new ClipTrack(path, TrackProperty.Sprite) { Sprites = Sorted(keys) });

    /// <summary>Switches the object on or off from each key's time on.</summary>
    public Clip Active(string path, params (float Time, bool On)[] keys) =>
        Add(new ClipTrack(path, TrackProperty.Active) { Flags = Sorted(keys) });

    /// <summary>Feeds a value to the object's component of type <typeparamref name="T"/> through <paramref name="set"/>.</summary>
    public Clip Float<T>(string path, Action<T, float> set, params (float Time, float Value)[] keys) where T : class =>
        Float(path, set, Curve.Linear(keys));

    public Clip Float<T>(string path, Action<T, float> set, Curve curve) where T : class =>
        Add(new ClipTrack(path, TrackProperty.Float) { X = curve, Binding = new FloatBinding<T>(set) });

    public Clip Event(float time, string method) => AddEvent(new ClipEvent(time, method));

    public Clip Event(float time, string method, int argument) =>
        AddEvent(new ClipEvent(time, method, ClipEventArgument.Int, Int: argument));

    public Clip Event(float time, string method, float argument) =>
        AddEvent(new ClipEvent(time, method, ClipEventArgument.Float, Float: argument));

    public Clip Event(float time, string method, string argument) =>
        AddEvent(new ClipEvent(time, method, ClipEventArgument.Text, Text: argument));

    internal void Seal() => sealedForPlay = true;

    /// <summary>True the first time a method is found to have no receiver, so that it is logged once.</summary>
    internal bool FirstUnheard(string method) => unheard.Add(method);

    Clip Add(ClipTrack track)
    {
        ThrowIfSealed();
        tracks.Add(track);
        return this;
    }

    Clip AddEvent(ClipEvent e)
    {
        ThrowIfSealed();
        var at = events.Count;
        while (at > 0 && events[at - 1].Time > e.Time) at--;
        events.Insert(at, e);
        return this;
    }

    void ThrowIfSealed()
    {
        if (sealedForPlay) throw new InvalidOperationException($"Clip '{Name}' has already been played and cannot change.");
    }

    static Curve Axis((float Time, Vector2 Value)[] keys, Func<Vector2, float> axis)
    {
        var points = new (float, float)[keys.Length];
        for (var i = 0; i < keys.Length; i++) points[i] = (keys[i].Time, axis(keys[i].Value));
        return Curve.Linear(points);
    }

    static (float, T)[] Sorted<T>((float Time, T Value)[] keys)
    {
        var copy = ((float, T)[])keys.Clone();
        Array.Sort(copy, static (a, b) => a.Item1.CompareTo(b.Item1));
        return copy;
    }

    public override string ToString() => Name;
}
