using Brinehold.Engine.Synthesis;
using static Brinehold.Engine.Synthesis.Synth;

namespace Brinehold.Content.Audio.Music;

/// <summary>
/// The battle's track, in D minor at 140 a minute: low strings sawing a three-three-two ostinato under
/// kick, snare and a great war drum, and a brass hook over it. Thirty-two bars: four to gather, the
/// hook, a climb through B flat and C where high strings take over and the brass stabs, the hook again
/// with the violins doubling it, and four bars of drums that roll back into the top.
/// </summary>
public static class DrumsOfWar
{
    /// <summary>Eighths in a bar of four-four.</summary>
    const float Bar = 8f;

    const int Bars = 32;

    const float Eighth = 60f / (140f * 2f);

    public const float Seconds = Bars * Bar * Eighth;

    const string Hook =
        "D4/3 D4/1 F4/2 A4/2 | G4/3 F4/1 E4/2 D4/2 | F4/3 F4/1 Bb4/2 A4/2 | G4/6 E4/2 | " +
        "D4/3 D4/1 F4/2 A4/2 | D5/3 C5/1 A4/2 F4/2 | G4/2 A4/2 Bb4/2 G4/2 | A4/6 -/2 |";

    const string Gathering = "A4/8 | A4/8 | Bb4/8 | C5/8 |";

    const string Climb = "D5/8 | F5/8 | E5/6 G5/2 | E5/8 | F5/4 E5/2 D5/2 | A5/8 | G5/4 E5/4 | C#5/4 E5/4 |";

    const string Horns = "D3/8 | Bb2/8 | C3/8 | A2/6 -/2 |";

    const string Fill = "D3/1 D3/1 A2/1 A2/1 F2/1 F2/1 D2/1 D2/1 |";

    const string Harmony = "Dm Dm Bb C  Dm Dm Bb C Dm Dm Bb A  Bb Bb C C Dm Dm A A  Dm Dm Bb C Dm Dm Bb A  Dm Bb C A";

    public static readonly SoundRecipe Recipe = Tracks.Loop("music-drums-of-war", Seconds, Compose, Tracks.BattleLoudness);

    static Signal Compose()
    {
        var chords = Score.Chords(Harmony);
        var hook = Score.Part(Hook, Bar);
        var brass = hook.Later(4 * Bar).Concat(hook.Later(20 * Bar));
        var high = Score.Part(Gathering, Bar).Concat(Score.Part(Climb, Bar).Later(12 * Bar)).Concat(hook.Later(20 * Bar).Transposed(12));
        var fill = Score.Part(Fill, Bar).Later(31 * Bar);

        var band = Layer(
            Sequence(brass.Play(Eighth, Instruments.Brass, Instruments.BrassRing, 0.42f)),
            Sequence(brass.Transposed(-12).Play(Eighth, Instruments.Brass, Instruments.BrassRing, 0.22f)),
            Sequence(Stabs(chords, 12, 20).Play(Eighth, Instruments.Brass, Instruments.BrassRing, 0.16f)),
            Sequence(Score.Part(Horns, Bar).Later(28 * Bar).Play(Eighth, Instruments.Brass, Instruments.BrassRing, 0.3f)),
            Sequence(high.Play(Eighth, Instruments.HighStrings, Instruments.HighStringsRing, 0.2f)),
            Sequence(Ostinato(chords).Play(Eighth, Instruments.LowStrings, Instruments.StringsRing, 0.26f)),
            Sequence(Drums().Strike(Eighth, Instruments.Kick, Instruments.KickRing, 0.85f)),
            Sequence(Grid("..x...x.", 0, 31).Concat(Grid("..x.xxXX", 31, 32)).Strike(Eighth, Instruments.Snare, Instruments.SnareRing, 0.45f)),
            Sequence(Grid("xxXxxxXx", 4, 28).Strike(Eighth, Instruments.Hat, Instruments.HatRing, 0.05f)),
            Sequence(WarDrums().Strike(Eighth, Instruments.WarDrum, Instruments.WarDrumRing, 0.9f)),
            Sequence(fill.Concat(Toms()).Play(Eighth, static (hz, _) => Instruments.Tom(hz), Instruments.TomRing, 0.55f)),
            Sequence(Grid("X.......", 4, 5).Concat(Grid("X.......", 12, 13)).Concat(Grid("X.......", 20, 21))
                .Strike(Eighth, Instruments.Cymbal, Instruments.CymbalRing, 0.1f)));
        return band.Reverb(1.4f, 0.18f, 0.45f);
    }

    /// <summary>Eighths on the chord's root, jumping the octave on the off-beats of the three-three-two, accented where the groups start.</summary>
    static IEnumerable<Note> Ostinato(IReadOnlyList<(int Root, bool Minor)> chords)
    {
        int[] up = [0, 0, 12, 0, 0, 12, 0, 12];
        for (var b = 0; b < chords.Count; b++)
        {
            var root = Score.Voice(chords[b].Root, 45);
            for (var i = 0; i < 8; i++) yield return new Note(b * Bar + i, 0.8f, [root + up[i]], i is 0 or 3 or 6 ? 1.3f : 0.9f);
        }
    }

    /// <summary>Brass chords in the climb, on the three-three-two.</summary>
    static IEnumerable<Note> Stabs(IReadOnlyList<(int Root, bool Minor)> chords, int from, int to)
    {
        for (var b = from; b < to; b++)
        {
            var chord = chords[b];
            int[] triad = [Score.Voice(chord.Root, 55), Score.Voice(chord.Root + (chord.Minor ? 3 : 4), 55), Score.Voice(chord.Root + 7, 55)];
            yield return new Note(b * Bar, 1.5f, triad, 1.2f);
            yield return new Note(b * Bar + 3f, 1.5f, triad, 1f);
            yield return new Note(b * Bar + 6f, 1f, triad, 1f);
        }
    }

    /// <summary>The kick: on the three-three-two through the hooks, on the half bars in the climb, under the drums at the end.</summary>
    static IEnumerable<Note> Drums() =>
        Grid("X..x..x.", 0, 12).Concat(Grid("X...X...", 12, 20)).Concat(Grid("X..x..x.", 20, 28)).Concat(Grid("X...x...", 28, 31));

    /// <summary>The war drum: gathering, marking every other bar of the climb, and pounding through the last four.</summary>
    static IEnumerable<Note> WarDrums() =>
        Grid("X.......", 0, 1).Concat(Grid("X.......", 2, 3)).Concat(Grid("X.......|........", 12, 20, 2)).Concat(Grid("X..X..X.", 28, 31));

    /// <summary>Short tom pick-ups into the climb's halves and back into the hook.</summary>
    static IEnumerable<Note> Toms() =>
        Score.Part("-/6 A2/1 F2/1 |", Bar).Later(15 * Bar).Concat(Score.Part("-/6 A2/1 F2/1 |", Bar).Later(19 * Bar))
            .Concat(Score.Part("-/6 D3/1 A2/1 |", Bar).Later(27 * Bar));

    /// <summary>A grid of <paramref name="bars"/> bars repeated from bar <paramref name="from"/> up to bar <paramref name="to"/>.</summary>
    static IEnumerable<Note> Grid(string grid, int from, int to, int bars = 1)
    {
        for (var b = from; b < to; b += bars)
        {
            foreach (var hit in Score.Hits(grid)) yield return hit with { Start = hit.Start + b * Bar };
        }
    }
}
