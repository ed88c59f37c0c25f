using Brinehold.Game.Tests.Foundation.Persistence;
using Logic;
using Model;

namespace Brinehold.Game.Tests.Services;

/// <summary>The copy of the progress in the device's key store: kept, loaded back, and failures logged without stopping the game.</summary>
public sealed class DeviceKeyStoreTests
{
    const string NothingKept = "Данные от ICloud не получены";
    const string ReadFailed = "Произошла ошибка получения данных от ICloud";
    const string WriteFailed = "Произошла ошибка записи данных в ICloud";

    sealed class FailingStore : IDeviceKeyStore
    {
        public string GetString(string key) => throw new IOException("the disk is gone");

        public void SetString(string key, string value) => throw new UnauthorizedAccessException("the disk is read-only");
    }

    static bool Said(Testing.Game game, string text) => game.Logged.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    [Fact]
    public void Progress_kept_in_the_store_loads_back_whole_and_outlives_the_run()
    {
        using var lives = new GameFolder();
        var kept = new string[1];
        lives.Run(kept, static (game, kept) =>
        {
            var data = ProgressRig.Boot(game);
            var mirror = new SceneObject("mirror").Add<DRU_iCloudSaved>();
            data.AddMoney(750f);
            data.SaveMoney();
            LevelManager.SetMaxUnlockedLevel(6);
            kept[0] = ProgressRig.Listing(game);
            mirror.SaveDataToCloud(SavegameManager.instance!.GameDataText());
            // The file was replaced whole: nothing half-written lies beside it.
            var file = Path.Combine(game.Store.Folder!, LocalDeviceKeyStore.FileName);
            Assert.True(File.Exists(file));
            Assert.False(File.Exists(file + ".tmp"));

            Assert.True(data.SpendMoney(700f));
            data.SaveMoney();
            LevelManager.SetMaxUnlockedLevel(2);
            mirror.LoadDataFromCloud();
            Assert.Empty(kept[0].Split('\n').Except(ProgressRig.Listing(game).Split('\n')));
        });
        lives.Run(kept, static (game, kept) =>
        {
            var data = ProgressRig.Boot(game);
            Assert.True(data.SpendMoney(750f));
            data.SaveMoney();
            new SceneObject("mirror").Add<DRU_iCloudSaved>().LoadDataFromCloud();
            Assert.Empty(kept[0].Split('\n').Except(ProgressRig.Listing(game).Split('\n')));
        });
    }

    [Fact]
    public void An_empty_damaged_refused_or_failing_store_is_logged_and_changes_nothing() =>
        Sandbox.Run(static game =>
        {
            ProgressRig.Boot(game);
            var mirror = new SceneObject("mirror").Add<DRU_iCloudSaved>();
            var before = ProgressRig.Listing(game);

            // Nothing kept yet, and an empty text is not kept.
            mirror.SaveDataToCloud("");
            mirror.LoadDataFromCloud();
            Assert.True(Said(game, NothingKept));

            // A file that is not the store's: the read fails and is logged, and the next write replaces it.
            var file = Path.Combine(game.Store.Folder!, LocalDeviceKeyStore.FileName);
            File.WriteAllText(file, "{\"Autosaved_Brinehold\": 12");
            mirror.LoadDataFromCloud();
            Assert.True(Said(game, ReadFailed));
            mirror.SaveDataToCloud("{}");
            Assert.Equal("{}", DRU_iCloudSaved.KeyStore.GetString("Autosaved_Brinehold"));
            // A kept text that is no progress record is refused by the save manager.
            mirror.LoadDataFromCloud();
            Assert.Contains(game.Logged, e => e.Level == LogLevel.Warning && e.Message.Contains("mainData", StringComparison.Ordinal));

            DRU_iCloudSaved.KeyStore = new FailingStore();
            mirror.LoadDataFromCloud();
            Assert.Contains(game.Logged, e => e.Message == "----------------> " + ReadFailed + " <---------------the disk is gone");
            mirror.SaveDataToCloud(SavegameManager.instance!.GameDataText());
            Assert.Contains(game.Logged, e => e.Message == "----------------> " + WriteFailed + " <---------------the disk is read-only");
            Assert.Equal(before, ProgressRig.Listing(game));
        });

    [Fact]
    public void A_damaged_file_is_set_aside_whole_before_a_write_starts_it_afresh() =>
        Sandbox.Run(static game =>
        {
            var store = new LocalDeviceKeyStore(game.Store.Folder);
            var file = store.Path!;
            // One value that is no text among good ones: the good ones must not go with it.
            const string damaged = "{\"first\": \"kept\", \"Autosaved_Brinehold\": 12, \"last\": \"kept too\"}";
            File.WriteAllText(file, damaged);
            Assert.Throws<InvalidDataException>(() => store.GetString("first"));
            store.SetString("fresh", "new");
            Assert.Equal(damaged, File.ReadAllText(file + ".damaged-1"));
            Assert.Contains(game.Logged, e => e.Level == LogLevel.Warning && e.Message.Contains(LocalDeviceKeyStore.FileName + ".damaged-1", StringComparison.Ordinal));
            Assert.Equal(("new", ""), (store.GetString("fresh"), store.GetString("first")));

            // Damaged again: the second copy goes beside the first, not over it.
            File.WriteAllText(file, "[]");
            store.SetString("fresh", "newer");
            Assert.Equal((damaged, "[]"), (File.ReadAllText(file + ".damaged-1"), File.ReadAllText(file + ".damaged-2")));
            Assert.Equal("newer", store.GetString("fresh"));
        });
}
