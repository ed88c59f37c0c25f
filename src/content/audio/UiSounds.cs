using Brinehold.Engine.Synthesis;
using static Brinehold.Content.Audio.SoundParts;
using static Brinehold.Engine.Synthesis.Synth;

namespace Brinehold.Content.Audio;

/// <summary>
/// The interface: buttons, coins, refusals and small rewards. Kept short, bright and dry, in one key
/// (C major) so that sounds played close together agree.
/// </summary>
public static class UiSounds
{
    const float C5 = 523.25f, D5 = 587.33f, E5 = 659.26f, G5 = 783.99f, A5 = 880f, C6 = 1046.5f, E6 = 1318.5f, G6 = 1568f;

    /// <summary>A button: a short bright tick with a little body.</summary>
    public static readonly SoundRecipe Click = new("ui-click", 0.08f, v => Layer(
        Sine(Glide(v.Vary(2600f, 0.04f), 1900f, 0.01f)) * Decay(0.025f, 0.0004f) * 0.8f,
        Noise().BandPass(5200f, 2f) * Decay(0.006f, 0.0002f) * 0.7f,
        Sine(v.Vary(640f, 0.04f)) * Decay(0.03f, 0.0008f) * 0.3f))
    { Variants = 2 };

    /// <summary>One coin: a small bright disc ringing at its own few partials.</summary>
    static Signal Coin(Variation v) => Ring(v, v.Range(1500f, 2200f), v.Range(0.2f, 0.35f), 1f, 2.36f, 3.1f) * v.Range(0.5f, 1f);

    /// <summary>Coins received: a short shower of coins landing on a pile.</summary>
    public static readonly SoundRecipe Coins = new("coins", 1.0f, v =>
        Layer(Coin(v), Scatter(v, 5 + (int)v.Range(0f, 3f), 0.05f, 0.5f, _ => Coin(v) * 0.8f), Click(3000f, 0.01f) * 0.3f))
    { Variants = 2 };

    /// <summary>A purchase: coins handed over, then a bright rising pair of chimes that says "done".</summary>
    public static readonly SoundRecipe Purchase = new("purchase", 1.0f, v => Layer(
        Coin(v), Coin(v).At(v.Range(0.05f, 0.09f)) * 0.7f,
        (Bell(E6, 0.5f) * 0.5f + Bell(C6, 0.5f) * 0.3f).At(0.12f),
        (Bell(G6, 0.7f) * 0.5f + Bell(E6, 0.7f) * 0.25f).At(0.24f)))
    { Variants = 2 };

    /// <summary>Not enough coins: two low, buzzy blips stepping down, dull enough to read as "no".</summary>
    public static readonly SoundRecipe NoCoins = new("no-coins", 0.5f, _ => Layer(
        Square(196f, 0.3f).LowPass(1400f) * Adsr(0.004f, 0.05f, 0.6f, 0.04f, 0.1f),
        (Square(147f, 0.3f).LowPass(1100f) * Adsr(0.004f, 0.08f, 0.6f, 0.08f, 0.16f)).At(0.14f)));

    /// <summary>A locked level: a padlock clacking against its hasp and a dull low knock.</summary>
    public static readonly SoundRecipe LockedLevel = new("locked-level", 0.5f, v => Layer(
        Ring(v, 1450f, 0.08f, 1f, 2.1f) * 0.6f, Click(3400f, 0.008f) * 0.7f,
        (Ring(v, 1300f, 0.07f, 1f, 2.1f) * 0.5f + Click(3000f, 0.008f) * 0.5f).At(0.07f),
        Body(v, 180f, new(1f, 0.12f, 0.7f), new(2.2f, 0.06f, 0.3f)),
        (Square(110f, 0.3f).LowPass(700f) * Adsr(0.005f, 0.05f, 0.5f, 0.08f, 0.12f) * 0.4f).At(0.1f)));

    /// <summary>A slot emptied: a soft pop and a little falling whoosh.</summary>
    public static readonly SoundRecipe SlotClear = new("slot-clear", 0.35f, _ => Layer(
        Sine(Glide(900f, 380f, 0.12f)) * Decay(0.15f, 0.002f) * 0.6f,
        Swish(2200f, 500f, 0.2f, 1.2f) * 0.6f,
        Click(1800f, 0.006f) * 0.4f));

    /// <summary>The wheel of fortune: one peg flicking past the needle.</summary>
    public static readonly SoundRecipe WheelTick = new("wheel-tick", 0.1f, v => Layer(
        Click(v.Vary(3200f, 0.1f), 0.006f, 2f),
        Body(v, v.Vary(950f, 0.08f), new(1f, 0.03f, 0.5f), new(2.3f, 0.015f, 0.2f))))
    { Variants = 3 };

    /// <summary>A camera: the shutter's two quick clacks and the wind-on whirr.</summary>
    public static readonly SoundRecipe CameraShutter = new("camera-shutter", 0.4f, v => Layer(
        Click(2600f, 0.01f, 1.5f) + Body(v, 1100f, new Mode(1f, 0.02f, 0.4f)),
        (Click(2200f, 0.012f, 1.5f) * 0.8f + Body(v, 900f, new Mode(1f, 0.025f, 0.4f))).At(0.065f),
        (Square(Glide(70f, 95f, 0.15f), 0.2f).BandPass(1500f, 2f) * Points((0f, 0f), (0.02f, 1f), (0.14f, 0.8f), (0.18f, 0f)) * 0.35f).At(0.12f)));

    /// <summary>Victory: a bright climbing arpeggio that lands on a held, shimmering chord.</summary>
    public static readonly SoundRecipe Win = new("win", 2.2f, _ =>
    {
        float[] run = [C5, E5, G5, C6];
        var notes = new List<Signal>();
        for (var i = 0; i < run.Length; i++) notes.Add((Note(run[i], 0.5f) * 0.5f + Bell(run[i] * 2f, 0.4f) * 0.15f).At(i * 0.11f));
        var chord = Layer(Note(C6, 1.6f, 0.01f), Note(G5, 1.6f, 0.01f) * 0.7f, Note(E5, 1.6f, 0.01f) * 0.6f, Bell(E6, 1f) * 0.2f)
            * (1f + Sine(5.5f) * 0.08f);
        notes.Add(chord.At(0.44f) * 0.55f);
        return Layer(notes).Reverb(1f, 0.18f, 0.5f);
    });

    /// <summary>A confirmation rising from <paramref name="low"/> to <paramref name="high"/>: the shop's "yours now".</summary>
    internal static Signal Confirm(float low, float high, float at) =>
        (Note(low, 0.25f) * 0.35f + Note(high, 0.45f).At(0.07f) * 0.35f).At(at);

    internal const float ConfirmLow = D5, ConfirmHigh = A5;
}
