/*
 * Takes the game's own sounds through two lives of one data folder. The first life finds no cache,
 * spawns the manager and fills the folder; the second loads the scene again and must leave the
 * cached files untouched. Cache has to run before the scene loads in each life, since it also
 * points GameAudio.CacheFolder at that folder.
 */
using Brinehold.Content.Audio;
using Logic;

namespace Brinehold.Game.Tests.Foundation.Audio;

public sealed class GameAudioTests
{
    // As the host does: the cache beside its others, under the data folder.
    static Dictionary<string, DateTime> Cache(Testing.Game game)
    {
        GameAudio.CacheFolder = Path.Combine(game.DataFolder, "cache", "sounds");
        return Directory.Exists(GameAudio.CacheFolder)
            ? Directory.EnumerateFiles(GameAudio.CacheFolder).ToDictionary(f => f, File.GetLastWriteTimeUtc)
            : [];
    }

    [Fact]
    public void A_scene_manager_plays_the_game_sounds_rendered_once_into_the_data_folder_and_read_back_after_a_restart()
    {
        using var lives = new GameFolder();
        lives.Run(static game =>
        {
            Assert.Empty(Cache(game));
            game.Load("Sound", static () => GameAudio.Manager.Spawn());
            game.Frames(1);
            Assert.NotEmpty(Cache(game));
            var manager = SoundMgr.instance!;
            // Every list holds clips, the music's too.
            var collection = manager.audioCollection;
            foreach (var list in typeof(AudioCollection).GetFields().Where(f => f.FieldType == typeof(SoundClip[])))
                Assert.True(((SoundClip[])list.GetValue(collection)!).Length > 0, list.Name);
            // GetValues sorts by value, so Skip(1) drops the lowest key; the line relies on that
            // being Unset, which has no clips.
            foreach (var key in Enum.GetValues<AudioClipKey>().Skip(1)) Assert.NotEmpty(collection.GetClipsByKey(key)!);
            manager.StartRainSound();
            manager.ButtonPress();
            var heard = new float[2 * 800];
            game.Frames(2);
            game.Runtime.Audio.Render(heard);
            Assert.Contains(heard, s => Math.Abs(s) > 0.01f);
        });
        lives.Run(static game =>
        {
            var cached = Cache(game);
            game.Load("Sound", static () => GameAudio.Manager.Spawn());
            // Compares paths and write times, so even rewriting a file with the same contents
            // would fail here.
            Assert.Equal(cached, Cache(game));
            Assert.NotEmpty(SoundMgr.instance!.audioCollection.rainSound);
        });
    }
}
