/*
 * Checks that a player's progress survives a trip through the cloud record, and that a bad record
 * changes nothing. Each test boots the progress holders inside a Sandbox, takes bytes from
 * SavegameManager.GameDataBytes and feeds bytes to Cloud_SavedGame.SavedGameDataRead, which
 * reports through two static events. Outcome counts those events, while Furnished.Describe shows
 * the state in memory and ProgressRig.Listing the stored keys. Boot has to come before Cloud and
 * before any use of the managers' instances.
 */
using System.Text;
using Logic;
using Model;

namespace Brinehold.Game.Tests.Foundation.Persistence;

public sealed class CloudSaveTests
{
    /// <summary>
    /// Nothing here resets the counters, yet the tests assert exact totals such as one success, so
    /// every Sandbox.Run has to begin with these statics at zero.
    /// </summary>
    static class Outcome
    {
        public static int Successes;
        public static int Failures;

        /// <summary>
        /// Call once per run: a second call would add the handlers again and count each load twice.
        /// </summary>
        public static void Listen()
        {
            EventManager.LoadSaveGameSuccess += static () => Successes++;
            EventManager.LoadSaveGameFail += static () => Failures++;
        }
    }

    /// <summary>
    /// Places the cloud object, sets the static sign-in flag and starts the counting, so only loads
    /// made after this call are counted.
    /// </summary>
    static Cloud_SavedGame Cloud(bool signedIn)
    {
        var cloud = new SceneObject("cloud").Add<Cloud_SavedGame>();
        Cloud_SavedGame.isAuthenticated = signedIn;
        Outcome.Listen();
        return cloud;
    }

    /// <summary>
    /// Two runs share nothing but the temporary folder: the first plays and writes the record with
    /// a summary of its state, the second starts without that progress, loads the record and must
    /// end with the same summary.
    /// </summary>
    [Fact]
    public void A_saved_record_carries_the_whole_progress_into_a_fresh_installation()
    {
        var folder = Directory.CreateTempSubdirectory("brinehold-cloud-").FullName;
        try
        {
            // A static lambda cannot capture locals, so the folder is handed in as an argument.
            Sandbox.Run(folder, static (game, folder) =>
            {
                var data = ProgressRig.Boot(game);
                Cloud(signedIn: true);
                Furnished.Play(data);
                var saved = SavegameManager.instance!.GameDataBytes();
                File.WriteAllBytes(Path.Combine(folder, "save"), saved);
                // The summary is kept as text because the second run cannot see this run's
                // objects.
                File.WriteAllText(Path.Combine(folder, "state"), Furnished.Describe(data));

                // The record's parts in their order, and no name table of the statistics.
                var text = Encoding.UTF8.GetString(saved);
                string[] parts = ["mainData", "tutorialData", "catapultData", "projectileData", "shieldsData", "upgradesData", "skillsData", "helmetsData", "mails", "statistics"];
                // IndexOf gives -1 for a part that is not found, so a later part that is missing
                // breaks the ascending order just as a misplaced one does.
                var at = Array.ConvertAll(parts, part => text.IndexOf("\"" + part + "\":", StringComparison.Ordinal));
                Assert.Equal(at.Order(), at);
                Assert.DoesNotContain("projectilesDict", text, StringComparison.Ordinal);
            });
            Sandbox.Run(folder, static (game, folder) =>
            {
                var data = ProgressRig.Boot(game);
                // Taken before the load, to prove below that the record really changed something
                // and the final match is not between two untouched states.
                var fresh = Furnished.Describe(data);
                Cloud(signedIn: true).SavedGameDataRead(true, File.ReadAllBytes(Path.Combine(folder, "save")));
                Assert.Equal((1, 0), (Outcome.Successes, Outcome.Failures));
                Assert.NotEqual(fresh, Furnished.Describe(data));
                Assert.Equal(File.ReadAllText(Path.Combine(folder, "state")), Furnished.Describe(data));
                // The level keys are rebuilt from the last unlocked level.
                Assert.Equal((1, 0, 6), (game.Store.GetInt("ShipsLevel_5"), game.Store.GetInt("ShipsLevel_6"), game.Store.GetInt("ShipsCurrentLevel")));
                // The tutorial that was running drops the steps a player this far along no longer needs.
                Assert.Equal((1, 1, 0), (game.Store.GetInt("Is_Tutorial_State_Passed_IfWeDie"), game.Store.GetInt("Is_Tutorial_State_Passed_UseSkill"), game.Store.GetInt("Is_Tutorial_State_Passed_UseShield")));
            });
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The stored values go in raw, and the limits apply only on loading a record: 9999 becomes 80,
    /// the last level, while -5 and 0 become 1, the first.
    /// </summary>
    [Theory]
    [InlineData(9999, 500, 80)]
    [InlineData(-5, -7, 1)]
    [InlineData(0, 0, 1)]
    public void Stored_levels_out_of_range_are_read_as_stored_and_a_record_made_from_them_loads_within_the_campaign(int maxLevel, int currentLevel, int loaded)
    {
        Sandbox.Run((maxLevel, currentLevel, loaded), static (game, levels) =>
        {
            // Stored before Boot, so the holders start up with these values already in place.
            game.Store.SetInt("ShipsMaxReachedLevel", levels.maxLevel);
            game.Store.SetInt("ShipsCurrentLevel", levels.currentLevel);
            ProgressRig.Boot(game);
            var cloud = Cloud(signedIn: true);
            Assert.Equal(levels.maxLevel, LevelManager.LastUnlockedLevel);
            // A current level of zero or less reads as -1, meaning none, while 500 comes back as
            // 500.
            Assert.Equal(levels.currentLevel > 0 ? levels.currentLevel : -1, LevelManager.Instance!.GetCurrentLevelPrefs());

            var saved = SavegameManager.instance!.GameDataBytes();
            // The record carries the unlimited number, for example 9999, so the limit seen after
            // the next call comes from loading and not from writing.
            Assert.Contains($"\"lastOpenedLevel\":{levels.maxLevel}", Encoding.UTF8.GetString(saved), StringComparison.Ordinal);
            cloud.SavedGameDataRead(true, saved);
            // The current level follows the last unlocked one: with 9999 and 500 stored, both end
            // at 80.
            Assert.Equal((1, levels.loaded, levels.loaded), (Outcome.Successes, LevelManager.LastUnlockedLevel, game.Store.GetInt("ShipsCurrentLevel")));
            // Every level below the loaded one is passed, and none from it on.
            Assert.Equal((1, 0), (game.Store.GetInt("ShipsLevel_" + (levels.loaded - 1)), game.Store.GetInt("ShipsLevel_" + levels.loaded)));
        });
    }

    /// <summary>
    /// The callback must still be called, with NotSignedIn. The result starts as null, so a
    /// callback that did not run before the assertion would fail the test.
    /// </summary>
    [Fact]
    public void A_player_who_is_not_signed_in_saves_nothing_and_logs_nothing()
    {
        Sandbox.Run(static game =>
        {
            ProgressRig.Boot(game);
            Cloud(signedIn: false);
            // Counted after the setup, so messages logged while booting do not matter.
            var logged = game.Logged.Count;
            CloudSaveResult? result = null;
            SavegameManager.instance!.SaveGameData(null, r => result = r);
            Assert.Equal(CloudSaveResult.NotSignedIn, result);
            Assert.Equal(logged, game.Logged.Count);
        });
    }

    /// <summary>
    /// Loads many damaged documents over a player with progress and compares both the stored keys
    /// and the state in memory after each one, so a document applied in part shows up at once.
    /// </summary>
    [Fact]
    public void A_blank_truncated_or_hostile_document_is_refused_whole_and_changes_nothing()
    {
        Sandbox.Run(static game =>
        {
            var data = ProgressRig.Boot(game);
            var cloud = Cloud(signedIn: true);
            Furnished.Play(data);
            // A good record, used only to cut the two truncated documents from: one keeps the
            // first half, the other lacks just the last character.
            var valid = Encoding.UTF8.GetString(SavegameManager.instance!.GameDataBytes());
            // Progress made since that save, which applying any part of it would undo.
            data.AddMoney(123f);
            data.SaveMoney();
            data.SetControlHand(ControlType.LeftHand);
            LevelManager.SetMaxUnlockedLevel(9);
            StatisticsManager.instance!.SaveShipKills();
            // The listing covers what is stored and the summary what is in memory; a refused load
            // must leave both alone.
            var listing = ProgressRig.Listing(game);
            var state = Furnished.Describe(data);

            // Beside broken syntax, the list holds valid JSON with values that do not fit: 1e40 is
            // beyond the largest float (about 3.4e38), 99999999999 is beyond the largest int
            // (2147483647), and 2.5 is no whole level. Several entries pair an acceptable mainData
            // with a bad later part, to show that the good part is not applied either.
            string[] documents =
            [
                "", "   ", "{}", "[]", "null", "not json", valid[..(valid.Length / 2)], valid[..^1],
                """{"tutorialData":{"tutorialIntro":1}}""",
                """{"mainData":null}""",
                """{"mainData":5}""",
                """{"mainData":{"playerMoney":"lots"}}""",
                """{"mainData":{"playerMoney":1e40}}""",
                """{"mainData":{"playerMoney":"Infinity"}}""",
                """{"mainData":{"playerMoney":"NaN"}}""",
                """{"mainData":{"lastOpenedLevel":99999999999}}""",
                """{"mainData":{"lastOpenedLevel":2.5}}""",
                """{"mainData":{},"catapultData":null}""",
                """{"mainData":{},"catapultData":{"catapultsData":[null]}}""",
                """{"mainData":{},"projectileData":{"selectedProjectiles":null}}""",
                """{"mainData":{},"skillsData":{"skillsData":{"skillId":"TowerHeal"}}}""",
                """{"mainData":{},"helmetsData":{"helmetsData":[{"isLocked":1}]}}""",
                """{"mainData":{},"mails":{"mails":[null]}}""",
                """{"mainData":{},"statistics":{"projectilesStatistics":null}}""",
                """{"mainData":{},"statistics":{"earnedMoney":"-Infinity"}}""",
                // Nested far deeper than any record, closed and not.
                """{"mainData":{},"statistics":""" + new string('[', 5000) + new string(']', 5000) + "}",
                """{"mainData":""" + new string('{', 100000),
            ];
            foreach (var document in documents)
            {
                // The document stands on both sides of each comparison below only so that a
                // failure names the one that caused it.
                Cloud_SavedGame.Instance!.SavedGameDataRead(true, Encoding.UTF8.GetBytes(document));
                Assert.Equal((document, 0), (document, Outcome.Successes));
                Assert.Equal((document, listing), (document, ProgressRig.Listing(game)));
                Assert.Equal((document, state), (document, Furnished.Describe(data)));
            }
            // Bytes that are not valid UTF-8, then a read that failed and brought no data; both
            // must be reported as failures rather than throw.
            cloud.SavedGameDataRead(true, [0xFF, 0xFE, 0x00, 0x7B]);
            cloud.SavedGameDataRead(false, null);
            // One failure for each document, plus the two reads just above.
            Assert.Equal(documents.Length + 2, Outcome.Failures);
            Assert.Equal(listing, ProgressRig.Listing(game));
            // Called directly, the manager throws on a refused record; through the cloud object
            // the same document arrived as a fail event.
            Assert.Throws<SavegameRefusedException>(() => SavegameManager.instance.LoadGameData("{}"));
        });
    }
}
