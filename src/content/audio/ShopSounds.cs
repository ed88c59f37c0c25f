using Brinehold.Engine.Synthesis;
using static Brinehold.Content.Audio.SoundParts;
using static Brinehold.Engine.Synthesis.Synth;

namespace Brinehold.Content.Audio;

/// <summary>
/// Equipping and upgrading in the shop: each item makes its own material's sound as it is put in
/// place, then the shop's short rising confirmation.
/// </summary>
public static class ShopSounds
{
    static Signal Confirm(float at) => UiSounds.Confirm(UiSounds.ConfirmLow, UiSounds.ConfirmHigh, at);

    /// <summary>A catapult fitted: a timber clunk and the ratchet catching twice.</summary>
    public static readonly SoundRecipe EquipCatapult = new("equip-catapult", 0.7f, v => Layer(
        Thump(130f, 0.15f, 1.5f) * 0.7f,
        Body(v, 240f, new(1f, 0.14f, 0.8f), new(2.6f, 0.07f, 0.4f)),
        Click(2000f, 0.012f) * 0.6f,
        (Click(2600f, 0.008f, 3f) * 0.6f).At(0.08f), (Click(2600f, 0.008f, 3f) * 0.5f).At(0.14f),
        Confirm(0.16f)));

    /// <summary>A helmet put on: a small metal clink and a snug knock.</summary>
    public static readonly SoundRecipe EquipHelmet = new("equip-helmet", 0.7f, v => Layer(
        Ring(v, 1400f, 0.3f, 1f, 1.62f, 2.47f) * 0.6f,
        Body(v, 300f, new Mode(1f, 0.06f, 0.5f)),
        Click(3500f, 0.006f) * 0.5f,
        Confirm(0.12f)));

    /// <summary>Ammunition chosen: a stone dropped into the spoon with a dry clack.</summary>
    public static readonly SoundRecipe EquipProjectile = new("equip-projectile", 0.7f, v => Layer(
        Thump(90f, 0.12f, 1.8f) * 0.7f,
        Body(v, 620f, new(1f, 0.05f, 0.7f), new(1.7f, 0.03f, 0.4f)),
        Click(2800f, 0.01f) * 0.8f,
        Confirm(0.12f)));

    /// <summary>A shield taken up: a broad thump of a board and its iron rim ringing.</summary>
    public static readonly SoundRecipe EquipShield = new("equip-shield", 0.8f, v => Layer(
        Thump(110f, 0.18f, 1.6f) * 0.8f,
        Body(v, 200f, new(1f, 0.12f, 0.6f), new(2.4f, 0.06f, 0.3f)),
        Ring(v, 700f, 0.4f, 1f, 1.93f, 2.9f) * 0.35f,
        Confirm(0.14f)));

    /// <summary>An upgrade: two hammer blows on the work, then a climbing three-note sparkle.</summary>
    public static readonly SoundRecipe Upgrade = new("upgrade", 1.1f, v => Layer(
        Ring(v, 950f, 0.2f, 1f, 2.3f) * 0.5f + Body(v, 260f, new Mode(1f, 0.08f, 0.6f)) + Click(3000f, 0.008f) * 0.6f,
        (Ring(v, 1010f, 0.2f, 1f, 2.3f) * 0.5f + Body(v, 270f, new Mode(1f, 0.08f, 0.6f)) + Click(3000f, 0.008f) * 0.6f).At(0.16f),
        (Bell(1046.5f, 0.4f) * 0.4f).At(0.34f), (Bell(1318.5f, 0.4f) * 0.4f).At(0.43f), (Bell(1568f, 0.6f) * 0.45f).At(0.52f)))
    { Variants = 1 };
}
