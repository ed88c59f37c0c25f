using Brinehold.Engine.Synthesis;

namespace Brinehold.Content.Audio.Music;

/// <summary>
/// The game's music and where it plays: the shanty in every menu scene, the drums of war in the
/// battle. Each scene's sound manager loops its one track.
/// <para>
/// The music lies under the effects. The manager plays it at 0.75, and the tracks are mastered
/// quieter than the standard every effect meets, so at play the shanty sits about 5 dB under a
/// click and the battle music about 7.5 dB under a cannon shot or a blast at full volume.
/// </para>
/// </summary>
public static class Tracks
{
    /// <summary>Active loudness of the menus' track, in dBFS; the menus' few clicks and coins stand over it.</summary>
    public const float MenuLoudness = -21f;

    /// <summary>Active loudness of the battle's track, in dBFS: further down, since the battle is busy with shots and blasts.</summary>
    public const float BattleLoudness = -23f;

    public static IReadOnlyList<SoundRecipe> Menus => [ShoreShanty.Recipe];

    public static IReadOnlyList<SoundRecipe> Battle => [DrumsOfWar.Recipe];

    /// <summary>
    /// A track's recipe: a loop whose ringing tail wraps round to its start and whose seam is
    /// crossfaded over 2.5 s, at <paramref name="loudness"/>. Tracks hold no state, so a track's
    /// own static recipe may call this while it is made.
    /// </summary>
    internal static SoundRecipe Loop(string name, float seconds, Func<Signal> compose, float loudness) =>
        new(name, seconds, _ => compose())
        {
            Loops = true,
            WrapsTail = true,
            Seam = 2.5f,
            Loudness = loudness,
        };
}
