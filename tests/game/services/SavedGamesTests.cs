/*
 * Runs the whole path of a cloud saved game over LocalGameServices: sign in, save with a cover,
 * pick from a list, answer the question and load back. SignIn must come before Save and Load,
 * since it installs the services and waits until the autosave is open. Answers arrive on later
 * frames, so the helpers start an action and then advance the game until its outcome is heard.
 * Most checks compare a listing of the stored progress before and after, to show that a load
 * restored it or that a refused one left it alone.
 */
using Brinehold.Engine;
using Brinehold.Game.Tests.Foundation.Persistence;
using Logic;
using Model;
using View;

namespace Brinehold.Game.Tests.Services;

/// <summary>Signing in to the local profile, saving with a cover, choosing a saved game and loading it back, through the cloud saved game.</summary>
public sealed class SavedGamesTests
{
    /// <summary>The picker reduced to what it does: rows with a button to choose each.</summary>
    static readonly Template<SavedGameRow> Row = new("row", static root =>
    {
        var choose = new SceneObject("choose", root.Transform).Add<UiButton>();
        return root.Add<SavedGameRow>(r => r.chooseButton = choose);
    });

    static readonly Template<SavedGamePicker> Picker = new("picker", static root =>
    {
        var list = new SceneObject("list", root.Transform);
        return root.Add<SavedGamePicker>(p =>
        {
            // The builder supplies both the parent for the rows and the template they are made
            // from.
            p.list = list.Transform;
            p.row = Row;
        });
    });

    /// <summary>
    /// The cast throws unless a LocalGameServices is installed, so this is for use after SignIn.
    /// </summary>
    static LocalGameServices Services => (LocalGameServices)Cloud_SavedGame.Services;

    static Cloud_SavedGame SignIn(Testing.Game game)
    {
        // Installed before the sign-in, which goes through whatever service is set here.
        Cloud_SavedGame.Services = new LocalGameServices(Runtime.Require.Store.Folder, Picker, null);
        // An existing Cloud_SavedGame is used again, so a test may create its own first.
        var cloud = Cloud_SavedGame.Instance ?? new SceneObject("services").Add<Cloud_SavedGame>();
        cloud.PlayService_SignIN(null);
        // The answer comes on a later frame.
        Assert.False(Cloud_SavedGame.IsAuthenticated);
        // Waits for the open saved game and not just for the flag, because a save without one ends
        // in NoSavedGame.
        game.WaitUntil(() => cloud.OpenGame is not null, 1f);
        Assert.True(Cloud_SavedGame.IsAuthenticated);
        return cloud;
    }

    static CloudSaveResult Save(Testing.Game game, TexturePage? photo)
    {
        CloudSaveResult? result = null;
        SavegameManager.instance!.SaveGameData(photo, r => result = r);
        // The answer must not come inside the call, only on a later frame.
        Assert.Null(result);
        game.WaitUntil(() => result is not null, 1f);
        return result!.Value;
    }

    /// <summary>Picks the autosave from the list (or the damaged copy kept beside it) and answers the load question; the outcome heard.</summary>
    static string Load(Testing.Game game, Cloud_SavedGame cloud, int answer = 1, string? kept = null)
    {
        // The handlers are added anew on each call and not removed. Those of an earlier call write
        // to their own list, so this one holds only what the present load raised.
        var heard = new List<string>();
        EventManager.LoadSaveGameSelected += () => heard.Add("picked");
        EventManager.LoadSaveGameSuccess += () => heard.Add("loaded");
        EventManager.LoadSaveGameFail += () => heard.Add("failed");
        cloud.ShowSelectUI();
        game.WaitUntil(() => Services.Showing is SavedGamePicker, 1f);
        var picker = (SavedGamePicker)Services.Showing!;
        // In ordinal order the kept copy follows the autosave, whose name it begins with. The last
        // entry is therefore the one to pick: the copy when one is named, otherwise the autosave.
        string[] listed = kept is null ? ["Autosaved_ships"] : ["Autosaved_ships", kept];
        Assert.Equal(listed, picker.Rows.Select(r => r.Game!.FileName).Order(StringComparer.Ordinal));
        picker.Rows.Single(r => r.Game!.FileName == listed[^1]).chooseButton!.Click();
        // Picking a row only announces the choice. The load waits for the answer below, where 1
        // goes ahead and 0 declines.
        Assert.Equal(["picked"], heard);
        cloud.SavedGame_Selected(answer);
        // A fixed number of frames, not a wait for an outcome, because a declined load raises
        // nothing more and the result is then just "picked".
        game.Frames(10);
        return string.Join(", ", heard);
    }

    /// <summary>A tall photo: red above, blue below.</summary>
    static TexturePage Photo()
    {
        const int width = 1080, height = 1920;
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            // Pixels run row by row from the top, four bytes each, so the first half of the
            // indices is the upper half of the picture.
            var top = i < width * height / 2;
            pixels[i * 4] = (byte)(top ? 255 : 0);
            pixels[i * 4 + 2] = (byte)(top ? 0 : 255);
            pixels[i * 4 + 3] = 255;
        }
        return new TexturePage(1 << 30, "photo", width, height, pixels);
    }

    [Fact]
    public void Save_spend_and_load_restores_everything_the_record_holds_and_answering_no_keeps_the_spending()
    {
        Sandbox.Run(static game =>
        {
            var data = ProgressRig.Boot(game);
            Furnished.Play(data);
            var cloud = SignIn(game);
            Assert.Equal(CloudSaveResult.Done, Save(game, Photo()));
            // Taken after the save, so it also holds what signing in and saving stored.
            var listing = ProgressRig.Listing(game);
            var state = Furnished.Describe(data);

            // The cover is the photo at a quarter of each side.
            var saved = Services.Folder!.Describe("Autosaved_ships");
            var cover = PagePictures.DecodePng(File.ReadAllBytes(saved.CoverPath!), "cover")!;
            // 1080 / 4 = 270 and 1920 / 4 = 480.
            Assert.Equal((270, 480), (cover.Width, cover.Height));
            // The red and blue bytes of the first pixel, then of the last one: red on top and blue
            // at the bottom show that the cover is not upside down.
            Assert.Equal((255, 0), (cover.Pixels![0], cover.Pixels[2]));
            Assert.Equal((0, 255), (cover.Pixels[^4], cover.Pixels[^2]));
            Assert.StartsWith("Saved game at ", saved.Description, StringComparison.Ordinal);

            // Spending, winning and changing settings after the save.
            Assert.True(data.SpendMoney(500f));
            data.SaveMoney();
            data.SetControlHand(ControlType.LeftHand);
            LevelManager.SetMaxUnlockedLevel(9);
            StatisticsManager.instance!.SaveShipKills();
            var spent = ProgressRig.Listing(game);
            // Guards the test itself: if the changes had left no trace in the store, the
            // comparisons below would prove nothing.
            Assert.NotEqual(listing, spent);

            Assert.Equal("picked", Load(game, cloud, answer: 0));
            // A declined load must leave the spending in place.
            Assert.Equal(spent, ProgressRig.Listing(game));

            Assert.Equal("picked, loaded", Load(game, cloud));
            // Every stored value is back (the load also stores some defaults that were absent).
            Assert.Empty(listing.Split('\n').Except(ProgressRig.Listing(game).Split('\n')));
            // Compares the state in memory as well, since restoring the stored values alone would
            // not show that the running game took them up.
            Assert.Equal(state, Furnished.Describe(data));
            // The autosave is open again for the next save.
            Assert.Equal("Autosaved_ships", cloud.OpenGame!.FileName);
        });
    }

    /// <summary>The ways a saved game's file gets damaged or edited by hand: each must list as damaged and load as nothing.</summary>
    public static TheoryData<string> Damages =>
    [
        "a byte flipped", "truncated", "empty", "not text", "an array", "nested too deep", "larger than any save", "a record the game refuses",
        "version as text", "a later version", "a huge version", "played time as text", "a huge played time", "no data", "data not base64",
        "no checksum", "another game's name", "description a number",
    ];

    /// <summary>
    /// Spoils the sound file at path in the named way. Text cases edit the content read here, and
    /// the Set cases rewrite the parsed JSON with one member changed.
    /// </summary>
    static void Damage(SavedGameFolder folder, string path, string how)
    {
        var text = File.ReadAllText(path);
        var json = System.Text.Json.Nodes.JsonNode.Parse(text)!.AsObject();
        void Set(string member, System.Text.Json.Nodes.JsonNode? value)
        {
            // A null value removes the member; it does not store a JSON null.
            if (value is null) json.Remove(member);
            else json[member] = value;
            File.WriteAllText(path, json.ToJsonString());
        }
        switch (how)
        {
            // Base64 of a record starting with {" begins with "ey". With "ez" the second byte
            // turns from 0x22 into 0x32, so the data still decodes but no longer matches its
            // checksum.
            case "a byte flipped": File.WriteAllText(path, text.Replace("\"data\": \"ey", "\"data\": \"ez", StringComparison.Ordinal)); break;
            case "truncated": File.WriteAllText(path, text[..^40]); break;
            case "empty": File.WriteAllBytes(path, []); break;
            case "not text": File.WriteAllBytes(path, [0xFF, 0xFE, 0x00, 0x7B, 0xC3, 0x28]); break;
            case "an array": File.WriteAllText(path, "[1, 2]"); break;
            // One hundred nested arrays exceed the depth of 64 that System.Text.Json allows by
            // default, though the text is well formed.
            case "nested too deep": File.WriteAllText(path, "{\"version\":" + new string('[', 100) + new string(']', 100) + "}"); break;
            // Drops the closing brace, adds a long member and closes again, so the file stays
            // valid JSON and only its size is wrong.
            case "larger than any save": File.WriteAllText(path, text[..^1] + ", \"pad\": \"" + new string('x', (int)SavedGameFolder.LargestFile) + "\"}"); break;
            case "a record the game refuses":
                // Written through the folder itself, so that name and checksum are right and only
                // the record inside is wrong: text where the money should be a number.
                folder.Write("Autosaved_ships", new SavedGameUpdate(TimeSpan.Zero, "odd", null), "{\"mainData\":{\"playerMoney\":\"lots\"}}"u8.ToArray(), DateTime.UnixEpoch);
                break;
            case "version as text": Set("version", "1"); break;
            case "a later version": Set("version", 2); break;
            // A valid JSON number, but far beyond any built-in integer type.
            case "a huge version": Set("version", System.Text.Json.Nodes.JsonNode.Parse("1e40")); break;
            case "played time as text": Set("playedTime", "an hour"); break;
            case "a huge played time": Set("playedTime", System.Text.Json.Nodes.JsonNode.Parse("1e300")); break;
            case "no data": Set("data", null); break;
            case "data not base64": Set("data", "not*base64"); break;
            case "no checksum": Set("dataSha256", null); break;
            case "another game's name": Set("name", "Autosaved_other"); break;
            // Serves "description a number", and would also catch a new entry in Damages that was
            // given no case of its own.
            default: Set("description", 5); break;
        }
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_saved_game_is_listed_as_damaged_refused_with_a_message_changes_nothing_and_is_kept_aside_by_the_next_save(string damage)
    {
        Sandbox.Run(damage, static (game, damage) =>
        {
            var data = ProgressRig.Boot(game);
            var cloud = SignIn(game);
            // Saved before progress is made, so the running game differs from the file. If a
            // refused load applied any part of it, the listing would change.
            Assert.True(Save(game, null).Saved);
            Furnished.Play(data);
            var listing = ProgressRig.Listing(game);
            var folder = Services.Folder!;
            var path = folder.PathOf("Autosaved_ships")!;
            Damage(folder, path, damage);
            // A record the game refuses is a whole file of this game: it lists as sound and fails as it loads.
            var damaged = damage != "a record the game refuses";
            // Single also checks that the damaged file is still listed and not left out.
            Assert.Equal(damaged, folder.List().Single().IsDamaged);

            Assert.Equal("picked, failed", Load(game, cloud));
            Assert.Contains("damaged", cloud.LastLoadProblem, StringComparison.Ordinal);
            Assert.Equal(listing, ProgressRig.Listing(game));
            // The failed load must leave the autosave open, as the save below depends on it.
            Assert.Equal("Autosaved_ships", cloud.OpenGame!.FileName);

            // The next save into the autosave sets the damaged file aside beside it, as it was, and says so
            // in the log and in the list, where the kept copy loads nothing.
            if (!damaged) return;
            // Read before the save, to check that the copy set aside is the damaged file byte for
            // byte.
            var bytes = File.ReadAllBytes(path);
            Assert.True(Save(game, null).Saved);
            Assert.Equal(bytes, File.ReadAllBytes(path + ".damaged-1"));
            Assert.Contains(game.Logged, l => l.Message.Contains("was damaged and was set aside as Autosaved_ships.save.damaged-1", StringComparison.Ordinal));
            var kept = folder.List().Single(g => g.IsDamaged);
            Assert.Equal(("Autosaved_ships.save.damaged-1", "Damaged saved game, kept as Autosaved_ships.save.damaged-1"), (kept.FileName, kept.Description));
            // Taken again after the save, so that the comparison covers only what loading the kept
            // copy does.
            listing = ProgressRig.Listing(game);
            Assert.Equal("picked, failed", Load(game, cloud, kept: kept.FileName));
            Assert.Contains("damaged", cloud.LastLoadProblem, StringComparison.Ordinal);
            Assert.Equal(listing, ProgressRig.Listing(game));
        });
    }

    /// <summary>
    /// What stands in the way of the save: nothing, no open saved game although signed in, or a
    /// folder that cannot be written to.
    /// </summary>
    public enum Trouble { None, NoOpenSavedGame, CommitFails }

    [Theory]
    [InlineData(Trouble.None)]
    [InlineData(Trouble.NoOpenSavedGame)]
    [InlineData(Trouble.CommitFails)]
    public void The_photo_of_a_save_ends_in_the_tick_only_when_the_save_was_written_and_otherwise_says_why(Trouble trouble)
    {
        Sandbox.Run(trouble, static (game, trouble) =>
        {
            ProgressRig.Boot(game);
            new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
            Cloud_SavedGame cloud;
            if (trouble == Trouble.NoOpenSavedGame)
            {
                // Signed in, but the saved game never opened.
                cloud = new SceneObject("services").Add<Cloud_SavedGame>();
                // Setting the flag by hand skips the sign-in and with it the opening of the saved
                // game, so OpenGame stays empty.
                Cloud_SavedGame.isAuthenticated = true;
            }
            else cloud = SignIn(game);
            if (trouble == Trouble.CommitFails)
            {
                var folder = Services.Folder!.Folder;
                // Done after the sign-in, so that the saved game is already open. A plain file
                // then takes the folder's path, which keeps the folder from simply being made
                // again and makes the write fail.
                Directory.Delete(folder, recursive: true);
                File.WriteAllText(folder, "a file where the folder was");
            }

            var panel = new SceneObject("photo panel");
            UiImage Mark(string name) => new SceneObject(name, panel.Transform).Add<UiImage>();
            var photo = panel.Add<UISaveScreenshot>(p =>
            {
                p.photoImage = Mark("photo");
                p.tickImage = Mark("tick");
                p.failImage = Mark("cross");
                p.text = new SceneObject("caption", panel.Transform).Add<UiText>();
            });
            var snapshot = new SceneObject("snapshot").Add<SavegameScreenShot>(s => s.photoPanel = photo);
            // One frame passes before the first photo, so that the new components have started.
            game.Frames(1);
            // Counts the saves by their log line, which is the trace each SaveGameData call
            // leaves.
            var saves = () => game.Logged.Count(l => l.Message.StartsWith("SaveGameData:", StringComparison.Ordinal));
            snapshot.TakeScreenshot();
            game.Frames(3);
            // Asked again while the first photo is still under way. The count of one save below
            // shows that the second request was ignored.
            snapshot.TakeScreenshot();
            Assert.False(snapshot.CanTakeScreenShot);
            game.WaitUntil(() => photo.ShowsOutcome, 4f);

            Assert.Equal(1, saves());
            // Exactly one of the two marks may be lit: the tick without trouble, the cross with
            // either kind.
            Assert.Equal((trouble == Trouble.None, trouble != Trouble.None), (photo.tickImage!.Object.IsOn, photo.failImage!.Object.IsOn));
            var expected = trouble switch
            {
                Trouble.None => CloudSaveResult.Done,
                Trouble.NoOpenSavedGame => CloudSaveResult.NoSavedGame,
                _ => CloudSaveResult.NotWritten,
            };
            Assert.Equal(expected.Message, photo.text!.Text);
            // Looks on disk as well, so that the tick cannot appear without a file behind it.
            Assert.Equal(trouble == Trouble.None, File.Exists(Path.Combine(Runtime.Require.Store.Folder!, SavedGameFolder.FolderName, "Autosaved_ships.save")));
            // The panel stays up for a while after the outcome; only once a new photo may be taken
            // must the old one be gone.
            game.WaitUntil(() => snapshot.CanTakeScreenShot, 5f);
            Assert.False(photo.photoImage!.Object.IsOn);
        });
    }

    [Fact]
    public void A_first_start_stores_no_sign_in_a_signed_in_player_is_signed_in_again_a_second_after_the_next_start_and_signing_out_ends_that()
    {
        // The folder outlives each Run, so the three runs act as successive starts of the game on
        // one device, each finding what the last one stored.
        using var lives = new GameFolder();
        lives.Run(static game =>
        {
            Cloud_SavedGame.Services = new LocalGameServices(Runtime.Require.Store.Folder, null, null);
            new SceneObject("services").Add<Cloud_SavedGame>();
            game.Seconds(2f);
            // The flag must exist and be 0: Has tells a stored zero from a missing key, which
            // GetInt alone would not.
            Assert.Equal((true, 0, false), (game.Store.Has("statplayservice"), game.Store.GetInt("statplayservice"), Cloud_SavedGame.IsAuthenticated));
            SignIn(game);
            Assert.Equal(1, game.Store.GetInt("statplayservice"));
        });
        lives.Run(static game =>
        {
            Cloud_SavedGame.Services = new LocalGameServices(Runtime.Require.Store.Folder, null, null);
            var cloud = new SceneObject("services").Add<Cloud_SavedGame>();
            // The two waits bracket the delay: nothing after 0.9 seconds, signed in by 1.1.
            game.Seconds(0.9f);
            Assert.False(Cloud_SavedGame.IsAuthenticated);
            game.Seconds(0.2f);
            Assert.True(Cloud_SavedGame.IsAuthenticated);
            game.Frames(2);
            Assert.NotNull(cloud.OpenGame);
            cloud.PlayService_SignOUT();
            // The flag must fall back to 0 along with the sign-in, or the next start would sign in
            // again.
            Assert.Equal((0, false), (game.Store.GetInt("statplayservice"), Cloud_SavedGame.IsAuthenticated));
        });
        lives.Run(static game =>
        {
            // A refused sign-in (no files to keep a profile in) keeps the flag as it was.
            Cloud_SavedGame.Services = new LocalGameServices(null, null, null);
            var cloud = new SceneObject("services").Add<Cloud_SavedGame>();
            // The flag is 0 from the sign-out in the run before, so no sign-in may start by itself
            // in this time.
            game.Seconds(2f);
            Assert.False(Cloud_SavedGame.IsAuthenticated);
            // Set by hand after the wait, so that the refused request below has a 1 it could
            // wrongly clear.
            game.Store.SetInt("statplayservice", 1);
            bool? answer = null;
            cloud.PlayService_SignIN(ok => answer = ok);
            game.Frames(2);
            Assert.Equal((false, 1), (answer, game.Store.GetInt("statplayservice")));

            // A device without game services refuses too, and also on a later frame, as the menus expect.
            Cloud_SavedGame.Services = new OfflineGameServices();
            // Cleared first, or the refusal heard above would pass for this one.
            answer = null;
            cloud.PlayService_SignIN(ok => answer = ok);
            Assert.Null(answer);
            game.Frames(2);
            Assert.Equal((false, false), (answer, Cloud_SavedGame.IsAuthenticated));
        });
    }
}
