/*
 * Checks the background music from two sides. One test loads scenes through the fixture's runtime
 * and reads the sound manager's live music source; the other loads no scene and compares rendered
 * takes from the shared bank by loudness. Both rest on a music volume of 0.75: the first asserts
 * it on the source, the second multiplies by it, so a change to that level has to be made in both.
 */
using Brinehold.Content.Audio;
using Brinehold.Engine;
using Brinehold.Engine.Synthesis;
using Logic;

namespace Brinehold.Content.Tests.Audio;

public sealed class MusicTests : ContentFixture
{
    [Theory]
    [InlineData(Content.Screens.MainScene.Name, "music-shore-shanty", 30f, 60f)]
    [InlineData(Content.Map.MapScene.Name, "music-shore-shanty", 30f, 60f)]
    [InlineData(Content.Screens.ShopScene.Name, "music-shore-shanty", 30f, 60f)]
    [InlineData(Content.Battle.BattleScene.Name, "music-drums-of-war", 45f, 90f)]
    public void Each_scene_loops_its_own_track_once_the_music_is_on(string scene, string track, float shortest, float longest)
    {
        // The menu plays as itself once the first battle's lesson is past; before that it goes on to the battle.
        if (scene == Content.Screens.MainScene.Name) PastTheTutorial();
        // Stored before the load, so the scene comes up with the music already switched on.
        Runtime.Store.SetInt("Music", 1);
        Load(scene);
        var music = SoundMgr.instance!.MusicSource!;
        Assert.True(music.IsPlaying && music.Loop, "the music loops");
        // The added dot ends the track name, so a longer name that merely begins the same way
        // fails, while whatever follows the dot is left open.
        Assert.StartsWith(track + ".", music.Clip!.Name);
        Assert.InRange(music.Clip.Length, shortest, longest);
        Assert.Equal(0.75f, music.Volume);
    }

    static readonly SoundBank Bank = new();

    /// <summary>A list's first take as the manager plays it, at the cue's volume, in dBFS of active loudness.</summary>
    static float Played(string list, float volume) => Loudness.Decibels(Loudness.Active(SoundLibrary.Clips(Bank, list)[0]) * volume);

    [Fact]
    public void The_music_lies_under_the_effects_it_plays_with()
    {
        // The manager plays music at 0.75; the cues at the volumes it gives them.
        var shanty = Loudness.Decibels(Loudness.Active(Bank.Get(Content.Audio.Music.Tracks.Menus[0])) * 0.75f);
        var battle = Loudness.Decibels(Loudness.Active(Bank.Get(Content.Audio.Music.Tracks.Battle[0])) * 0.75f);
        (string List, float Volume)[] menuCues = [("click", 1f), ("purchase", 1f), ("recieveCoins", 1f), ("catapultEquip", 1f)];
        (string List, float Volume)[] battleCues =
        [
            ("cannonShot", 1f), ("bombExplosion", 1f), ("bigBombExplosion", 1f), ("woodHit", 1f), ("stoneHit", 1f), ("woodBroke", 1f),
            ("playerHit", 1f), ("catapultLaunch", 0.5f), ("metalHit", 0.6f), ("shipWoodHit", 0.6f), ("fallInWater", 0.6f), ("arrowHit", 0.4f),
        ];
        // Differences in dB are ratios, so the margin holds at any overall level: with the shanty
        // at -30 dB, a cue must reach -26 dB.
        foreach (var (list, volume) in menuCues) Assert.True(Played(list, volume) - shanty >= 4f, $"the shanty at {shanty:F1} dB crowds {list}");
        foreach (var (list, volume) in battleCues.Where(c => c.Volume == 1f))
            Assert.True(Played(list, volume) - battle >= 6f, $"the battle music at {battle:F1} dB crowds {list}");
        // Twelve cues sorted from quiet to loud and indexed at 12 / 2 = 6 give the seventh, the
        // upper of the two middle ones. This median also counts the turned-down cues, which the 6
        // dB check above leaves out.
        var typical = battleCues.Select(c => Played(c.List, c.Volume)).Order().ElementAt(battleCues.Length / 2);
        Assert.True(typical - battle >= 3f, $"the battle music at {battle:F1} dB is as loud as a typical cue ({typical:F1} dB)");
    }
}
