using Brinehold.Engine.Synthesis;
using static Brinehold.Engine.Synthesis.Synth;

namespace Brinehold.Content.Audio.Music;

/// <summary>
/// The menus' tune: a shanty in D for squeezebox and fiddle over a plucked bass, boots on the boards
/// and clapping hands, in a lively six-eight. Thirty-six bars: the tune, the tune again with the
/// fiddle and the hands joining, a turn in B minor where the fiddle takes the tune, the tune with the
/// whole crew, and four bars of stamping that lead back into the top.
/// </summary>
public static class ShoreShanty
{
    /// <summary>Eighths in a bar of six-eight.</summary>
    const float Bar = 6f;

    const int Bars = 36;

    /// <summary>Seconds of an eighth: two dotted crotchets of 108 a minute to the bar.</summary>
    const float Eighth = 60f / (108f * 3f);

    public const float Seconds = Bars * Bar * Eighth;

    /// <summary>D major's pitch classes from the tonic, for the harmony a third below the tune.</summary>
    static readonly int[] DMajor = [2, 4, 6, 7, 9, 11, 1];

    const string Tune =
        "D5/2 F#5/1 A5/2 F#5/1 | G5/2 B5/1 A5/2 G5/1 | F#5/2 E5/1 D5/2 F#5/1 | E5/3 A4/3 | " +
        "D5/2 F#5/1 A5/2 B5/1 | A5/2 G5/1 F#5/2 E5/1 | F#5/1 E5/1 D5/1 C#5/2 E5/1 | D5/4 A4/2 |";

    const string TuneAgain =
        "D5/2 F#5/1 A5/2 F#5/1 | G5/2 B5/1 D6/2 B5/1 | A5/2 F#5/1 D5/2 F#5/1 | E5/2 F#5/1 E5/2 C#5/1 | " +
        "B5/2 A5/1 G5/2 F#5/1 | A5/2 F#5/1 D5/2 F#5/1 | E5/2 G5/1 F#5/1 E5/1 C#5/1 | D5/3 -/1 F#5/1 A5/1 |";

    const string Turn =
        "B5/2 A5/1 B5/2 D6/1 | C#6/2 B5/1 A5/2 F#5/1 | G5/2 A5/1 B5/2 G5/1 | A5/3 E5/3 | " +
        "B5/2 C#6/1 D6/2 B5/1 | A5/2 G5/1 F#5/2 G5/1 | E5/2 F#5/1 G5/2 E5/1 | A5/3 -/1 A4/1 C#5/1 |";

    const string TuneLast =
        "D5/2 F#5/1 A5/2 F#5/1 | G5/2 B5/1 A5/2 G5/1 | F#5/2 E5/1 D5/2 F#5/1 | E5/3 A4/3 | " +
        "D5/2 F#5/1 A5/2 B5/1 | A5/2 G5/1 F#5/2 E5/1 | F#5/1 E5/1 D5/1 C#5/2 E5/1 | D5/3 -/3 |";

    /// <summary>The stamping bars: the box rests until it picks the tune up again on the last three eighths.</summary>
    const string Stamping = "-/6 | -/6 | -/6 | -/3 A4/1 B4/1 C#5/1 |";

    const string Harmony = "D G D A D G A D  D G D A G D A D  Bm F#m G A Bm G Em A  D G D A D G A D  D G D A";

    public static readonly SoundRecipe Recipe = Tracks.Loop("music-shore-shanty", Seconds, Compose, Tracks.MenuLoudness);

    static Signal Compose()
    {
        var chords = Score.Chords(Harmony);
        var tune = Score.Part(Tune, Bar);
        var again = Score.Part(TuneAgain, Bar).Later(8 * Bar);
        var turn = Score.Part(Turn, Bar).Later(16 * Bar).ToList();
        var last = Score.Part(TuneLast, Bar).Later(24 * Bar).ToList();
        var stamping = Score.Part(Stamping, Bar).Later(32 * Bar);

        // The box has the tune but for the turn, where it plays a third under the fiddle.
        var box = tune.Concat(again).Concat(turn.Harmony(DMajor, -2)).Concat(last).Concat(stamping);
        var fiddle = HeldThirds(chords, 8, 16).Concat(turn).Concat(last.Harmony(DMajor, -2)).Concat(HeldRoots(chords, 32, 36));

        var band = Layer(
            Sequence(box.Play(Eighth, Instruments.Reed, Instruments.ReedRing, 0.5f)),
            Sequence(fiddle.Play(Eighth, Instruments.Fiddle, Instruments.FiddleRing, 0.42f)),
            Sequence(Bass(chords).Play(Eighth, Instruments.PluckedBass, Instruments.BassRing, 0.6f)),
            Sequence(Vamp(chords).Play(Eighth, Instruments.Reed, Instruments.ReedRing, 0.13f)),
            Sequence(Drums("X..x..", 0, Bars).Strike(Eighth, Instruments.Stomp, Instruments.StompRing, 0.75f)),
            Sequence(Drums("...x..", 8, 32).Concat(Drums("...x.x", 32, Bars)).Strike(Eighth, Instruments.Clap, Instruments.ClapRing, 0.3f)),
            Sequence(Drums("X.xX.x", 8, Bars).Strike(Eighth, Instruments.Shaker, Instruments.ShakerRing, 0.07f)));
        return band.Reverb(1.1f, 0.16f, 0.5f);
    }

    /// <summary>Oom on the beat: the root on the first eighth and the fifth on the fourth, low and plucked.</summary>
    static IEnumerable<Note> Bass(IReadOnlyList<(int Root, bool Minor)> chords)
    {
        for (var b = 0; b < chords.Count; b++)
        {
            var root = Score.Voice(chords[b].Root, 38);
            var fifth = root + 7 < 50 ? root + 7 : root - 5;
            yield return new Note(b * Bar, 2.5f, [root], 1.1f);
            yield return new Note(b * Bar + 3f, 2.5f, [fifth], 0.9f);
        }
    }

    /// <summary>Cha-cha between the beats: the box's chord buttons, short and soft, louder in the stamping bars.</summary>
    static IEnumerable<Note> Vamp(IReadOnlyList<(int Root, bool Minor)> chords)
    {
        for (var b = 0; b < chords.Count; b++)
        {
            var triad = Triad(chords[b], 57);
            var level = b >= 32 ? 1.5f : 1f;
            foreach (var step in (float[])[1f, 2f, 4f, 5f]) yield return new Note(b * Bar + step, 0.55f, triad, level);
        }
    }

    /// <summary>The fiddle holding each chord's third across its bar, under the tune's second time round.</summary>
    static IEnumerable<Note> HeldThirds(IReadOnlyList<(int Root, bool Minor)> chords, int from, int to)
    {
        for (var b = from; b < to; b++) yield return new Note(b * Bar, Bar, [Triad(chords[b], 64)[1]], 0.8f);
    }

    /// <summary>Long high roots while the crew stamps.</summary>
    static IEnumerable<Note> HeldRoots(IReadOnlyList<(int Root, bool Minor)> chords, int from, int to)
    {
        for (var b = from; b < to; b++) yield return new Note(b * Bar, Bar, [Score.Voice(chords[b].Root, 69)], 0.7f);
    }

    /// <summary>Root, third and fifth, each the lowest of its pitch class at or above <paramref name="lowest"/>.</summary>
    static int[] Triad((int Root, bool Minor) chord, int lowest) =>
        [Score.Voice(chord.Root, lowest), Score.Voice(chord.Root + (chord.Minor ? 3 : 4), lowest), Score.Voice(chord.Root + 7, lowest)];

    /// <summary>A one-bar grid repeated over bars <paramref name="from"/> to <paramref name="to"/>.</summary>
    static IEnumerable<Note> Drums(string grid, int from, int to)
    {
        for (var b = from; b < to; b++)
        {
            foreach (var hit in Score.Hits(grid)) yield return hit with { Start = hit.Start + b * Bar };
        }
    }
}
