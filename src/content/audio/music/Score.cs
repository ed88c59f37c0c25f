using Brinehold.Engine.Synthesis;

namespace Brinehold.Content.Audio.Music;

/// <summary>A note or a chord of a written part: where it starts and how long it is held, in the part's units.</summary>
public readonly record struct Note(float Start, float Length, int[] Pitches, float Level);

/// <summary>
/// Parts written as text, the way a tune is jotted down: notes by name and octave (<c>C4</c> is middle
/// C, <c>F#5</c>, <c>Bb3</c>), a length in the part's units after a slash, kept for the notes that
/// follow until another is given, <c>-</c> for a rest, <c>+</c> to stack a chord (<c>D3+A3/2</c>) and
/// a trailing <c>!</c> for an accent. A bar line <c>|</c> checks that the bar before it is full, so a
/// miscounted bar is a content error and not a tune that drifts off the beat.
/// </summary>
public static class Score
{
    /// <summary>The notes of <paramref name="text"/>, whose bars each hold <paramref name="bar"/> units.</summary>
    public static List<Note> Part(string text, float bar)
    {
        var notes = new List<Note>();
        float at = 0f, length = 1f, barStart = 0f;
        var bars = 0;
        foreach (var token in text.Split((char[])[' ', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                bars++;
                if (Math.Abs(at - barStart - bar) > 1e-3f)
                    throw new FormatException($"Bar {bars} holds {at - barStart} units where a bar has {bar}.");
                barStart = at;
                continue;
            }
            var word = token;
            var level = 1f;
            if (word.EndsWith('!')) { level = 1.3f; word = word[..^1]; }
            var slash = word.IndexOf('/');
            if (slash >= 0)
            {
                length = float.Parse(word[(slash + 1)..], System.Globalization.CultureInfo.InvariantCulture);
                word = word[..slash];
            }
            if (word != "-") notes.Add(new Note(at, length, Array.ConvertAll(word.Split('+'), NoteNumber), level));
            at += length;
        }
        if (at - barStart > 1e-3f && Math.Abs(at - barStart - bar) > 1e-3f)
            throw new FormatException($"The last bar holds {at - barStart} units where a bar has {bar}.");
        return notes;
    }

    /// <summary>A note's number on the usual scale (69 is A4) from its name: a letter, a sharp or flat, the octave.</summary>
    public static int NoteNumber(string name)
    {
        if (name.Length < 2) throw new FormatException($"\"{name}\" is not a note.");
        int[] steps = [9, 11, 0, 2, 4, 5, 7];
        var letter = char.ToUpperInvariant(name[0]) - 'A';
        if (letter is < 0 or > 6) throw new FormatException($"\"{name}\" is not a note.");
        var number = steps[letter];
        var rest = name[1..];
        if (rest[0] == '#') { number++; rest = rest[1..]; }
        else if (rest[0] == 'b') { number--; rest = rest[1..]; }
        if (!int.TryParse(rest, out var octave)) throw new FormatException($"\"{name}\" has no octave.");
        return number + 12 * (octave + 1);
    }

    /// <summary>
    /// A drum part from a grid, one character a step: <c>x</c> a hit, <c>X</c> an accented one, any other
    /// character a rest. Steps are <paramref name="step"/> units long; the grid is read from 0.
    /// </summary>
    public static List<Note> Hits(string grid, float step = 1f)
    {
        var notes = new List<Note>();
        var i = 0;
        foreach (var c in grid)
        {
            if (c is ' ' or '|') continue;
            if (c is 'x' or 'X') notes.Add(new Note(i * step, step, [], c == 'X' ? 1.3f : 1f));
            i++;
        }
        return notes;
    }

    /// <summary>Chord names, one a bar (<c>D G Bm F#m</c>): each root's pitch class (0 is C) and whether it is minor.</summary>
    public static (int Root, bool Minor)[] Chords(string text) =>
        Array.ConvertAll(text.Split(' ', StringSplitOptions.RemoveEmptyEntries), static name =>
        {
            var minor = name.EndsWith('m');
            return (NoteNumber((minor ? name[..^1] : name) + "0") % 12, minor);
        });

    /// <summary>The lowest pitch of pitch class <paramref name="pitchClass"/> at or above <paramref name="lowest"/>.</summary>
    public static int Voice(int pitchClass, int lowest) => lowest + (((pitchClass - lowest) % 12) + 12) % 12;

    /// <summary>The same notes <paramref name="units"/> later.</summary>
    public static IEnumerable<Note> Later(this IEnumerable<Note> notes, float units)
    {
        foreach (var n in notes) yield return n with { Start = n.Start + units };
    }

    /// <summary>The same notes <paramref name="semitones"/> higher.</summary>
    public static IEnumerable<Note> Transposed(this IEnumerable<Note> notes, int semitones)
    {
        foreach (var n in notes) yield return n with { Pitches = Array.ConvertAll(n.Pitches, p => p + semitones) };
    }

    /// <summary>
    /// A second voice the given number of scale steps from the tune (-2 a third below), kept in the key
    /// whose pitch classes are <paramref name="scale"/> (0 is C). A note outside the key moves by three semitones.
    /// </summary>
    public static IEnumerable<Note> Harmony(this IEnumerable<Note> notes, int[] scale, int steps)
    {
        foreach (var n in notes) yield return n with { Pitches = Array.ConvertAll(n.Pitches, p => Step(p, scale, steps)) };
    }

    static int Step(int pitch, int[] scale, int steps)
    {
        var degree = Array.IndexOf(scale, pitch % 12);
        if (degree < 0) return pitch + Math.Sign(steps) * 3;
        var octave = pitch / 12;
        var moved = degree + steps;
        var octaves = (int)Math.Floor(moved / (double)scale.Length);
        var within = moved - octaves * scale.Length;
        var result = (octave + octaves) * 12 + scale[within];
        // Scales are listed from their tonic, which may not be C: keep the step's direction.
        while (steps < 0 && result >= pitch) result -= 12;
        while (steps > 0 && result <= pitch) result += 12;
        return result;
    }

    /// <summary>
    /// Plays notes on an instrument: each note (every pitch of a chord) becomes a sound of the timeline,
    /// given its frequency and the seconds it is held, and heard for <paramref name="ring"/> seconds more.
    /// </summary>
    public static IEnumerable<(float At, float Seconds, Signal Sound)> Play(
        this IEnumerable<Note> notes, float unitSeconds, Func<float, float, Signal> instrument, float ring, float level = 1f)
    {
        foreach (var n in notes)
        {
            var held = n.Length * unitSeconds;
            foreach (var p in n.Pitches) yield return (n.Start * unitSeconds, held + ring, instrument(Synth.Pitch(p), held) * (level * n.Level));
        }
    }

    /// <summary>Plays hits on a drum, which is given only the hit's level.</summary>
    public static IEnumerable<(float At, float Seconds, Signal Sound)> Strike(
        this IEnumerable<Note> hits, float unitSeconds, Func<Signal> drum, float ring, float level = 1f)
    {
        foreach (var n in hits) yield return (n.Start * unitSeconds, ring, drum() * (level * n.Level));
    }
}
