/*
 * Exercises four validator components inside a sandboxed game: the scene name gate, the unlocked
 * level gate, the current level limit and the water hit check. Listeners append short texts to one
 * static list, and Heard drains it, so an assertion sees what was raised since the last drain and
 * in which order. Code listeners write "event ...", while those attached through Listen write
 * "bound ..." and then the outcome. A step that raises something must therefore be drained before
 * the next one is judged.
 */
using CustomEngineEvents;
using Logic;
using ZEM.Utils;

namespace Brinehold.Game.Tests.Foundation.Components;

public sealed class ValidatorTests
{
    /// <summary>
    /// Static because the sandbox bodies and most listeners are static lambdas, which cannot
    /// capture a local list. xUnit runs the tests of one class one after another by default, so
    /// they can share it.
    /// </summary>
    static readonly List<string> heard = [];

    /// <summary>
    /// The order of the Add calls here does not matter, since they go to three separate events. The
    /// order of the texts in the list is the order in which the validator raises them: the result
    /// first, then one of the two outcomes.
    /// </summary>
    static void Listen(BoolEvent onValidate, BoundEvent onValide, BoundEvent onInvalide)
    {
        onValidate.Add(static r => heard.Add($"bound {r}"));
        onValide.Add(static () => heard.Add("valide"));
        onInvalide.Add(static () => heard.Add("invalide"));
    }

    static string[] Heard()
    {
        // Copied before the clear, because returning the list itself would hand the caller an
        // emptied one.
        string[] all = [.. heard];
        heard.Clear();
        return all;
    }

    [Fact]
    public void The_scene_validator_matches_the_active_scene_by_exact_name_and_raises_all_its_events_each_time()
    {
        Sandbox.Run(static game =>
        {
            // "mainscene" differs from an allowed name only in case and must fail, which pins the
            // comparison as case sensitive. "MapScene" is the second allowed name, so a check of
            // just the first entry would be caught.
            foreach (var (scene, valid) in new[] { ("GameScene", false), ("MapScene", true), ("mainscene", false), ("MainScene", true) })
            {
                game.Load(scene, static () => { });
                var validator = new SceneObject("gate").Add<CurrentSceneValidator>(static v =>
                {
                    v._allowedScenes = ["MainScene", "MapScene"];
                    v.OnValidateEvent += static r => heard.Add($"event {r}");
                    Listen(v.OnValidate, v.OnValide, v.OnInvalide);
                });
                Assert.Equal(valid, validator.Validate());
                validator.ValidateScene();
                // One round is the code event, the bound event, then the outcome. Validate and
                // ValidateScene each cause a full round, so for MapScene the list holds "event
                // True", "bound True", "valide" twice over. A cached result that stayed silent on
                // the second call would fail.
                string[] once = [$"event {valid}", $"bound {valid}", valid ? "valide" : "invalide"];
                Assert.Equal([.. once, .. once], Heard());
            }
        });
    }

    [Fact]
    public void The_free_gift_gate_compares_the_last_unlocked_level_unless_a_video_has_lifted_it()
    {
        Sandbox.Run(static game =>
        {
            (CompareEquation.Operation Operation, int Value, int Level, bool Valid)[] cases =
            [
                (CompareEquation.Operation.Less, 10, 12, false),
                (CompareEquation.Operation.Less, 10, 9, true),
                (CompareEquation.Operation.LessOrEquals, 5, 6, false),
                (CompareEquation.Operation.Equals, 5, 5, true),
                (CompareEquation.Operation.GreaterOrEquals, 3, 3, true),
                (CompareEquation.Operation.Greater, 3, 3, false),
            ];
            var gate = new SceneObject("gate").Add<MaxUnlockedLevelValidation>(static g => g._validateOnEnable = false);
            // The unlocked level is the left operand and the gate's value the right one: Less with
            // value 10 passes level 9 and refuses level 12. One gate serves all cases, so the
            // operation and the value are rewritten before each check.
            foreach (var (operation, value, level, valid) in cases)
            {
                (gate._compareOperation, gate._value) = (operation, value);
                LevelManager.SetMaxUnlockedLevel(level);
                Assert.Equal(valid, gate.Validate());
            }

            (gate._compareOperation, gate._value) = (CompareEquation.Operation.Less, 10);
            LevelManager.SetMaxUnlockedLevel(12);
            // With level 12 and "less than 10" the comparison fails, so a True here can come only
            // from the stored flag. Exactly 1 lifts the gate; 2 does not, and going back to 0
            // closes it again, so the flag is read anew at each call.
            foreach (var (stored, valid) in new[] { (2, false), (1, true), (0, false) })
            {
                game.Store.SetInt("freeGiftUnlockAds", stored);
                Assert.Equal((valid, valid), (gate.Validate(), gate.IsUnlockedByAds()));
            }
            Assert.Equal(10, gate.Value);
        });
    }

    [Fact]
    public void The_free_gift_gate_speaks_only_through_its_bound_events_and_does_so_on_enable_when_asked()
    {
        Sandbox.Run(static game =>
        {
            LevelManager.SetMaxUnlockedLevel(12);
            // The listeners are attached in the configure callback, which runs before the
            // component is enabled. Attached after Add returned, they would miss the validation
            // that enabling sets off.
            var gate = new SceneObject("gate").Add<MaxUnlockedLevelValidation>(static g =>
            {
                g.OnValidateEvent += static r => heard.Add($"event {r}");
                Listen(g.OnValidate, g.OnValide, g.OnInvalide);
            });
            // The code listener is attached too, yet no "event False" appears: this gate raises
            // its bound events alone, unlike the scene validator.
            Assert.Equal(["bound False", "invalide"], Heard());

            // Here Validate merely answers; ValidateEvent is the call that raises. Code that needs
            // the listeners told must use the latter.
            gate.Validate();
            Assert.Empty(Heard());

            // The menu's early unlock: store the flag, then validate for the events.
            game.Store.SetInt("freeGiftUnlockAds", 1);
            gate.ValidateEvent();
            // The level is still 12, which gave False on enable, so the stored flag alone turned
            // the answer to True.
            Assert.Equal(["bound True", "valide"], Heard());

            // Switched off first, so that the toggle of Enabled is shown to be silent before the
            // same kind of toggle is expected to speak.
            gate._validateOnEnable = false;
            gate.Enabled = false;
            gate.Enabled = true;
            Assert.Empty(Heard());
            gate._validateOnEnable = true;
            // Turning the whole object off and on enables its components again, so it triggers the
            // validation just as the component's own switch would.
            gate.Object.SetOn(false);
            gate.Object.SetOn(true);
            Assert.Equal(["bound True", "valide"], Heard());
        });
    }

    [Fact]
    public void The_level_limit_is_clamped_into_the_level_list_and_kept_so()
    {
        Sandbox.Run(static game =>
        {
            var levels = new LevelsData();
            for (var i = 0; i < 50; i++) levels._levels.Add(new LevelScenarioData());
            var limit = new SceneObject("limit").Add<CurrentLevelValidation>(static v => Listen(v.OnValidate, v.OnValide, v.OnInvalide));
            // With no level list assigned the limit keeps its default of 79, as there is nothing
            // to clamp it to.
            Assert.Equal(79, limit._maxAllowedLevel);

            // Without the level progress store there is no current level to compare.
            limit.Validate();
            Assert.Empty(Heard());
            Assert.Equal(LogLevel.Warning, game.Logged[^1].Level);

            var store = new SceneObject("levels").Add<LevelManager>();

            (int Current, bool Valid)[] unlisted = [(79, true), (80, false)];
            foreach (var (current, valid) in unlisted)
            {
                store.CurrentLevel = current;
                limit.Validate();
                Assert.Equal([$"bound {valid}", valid ? "valide" : "invalide"], Heard());
            }
            Assert.Equal(79, limit._maxAllowedLevel);

            limit._levels = levels;
            (int Current, bool Valid)[] listed = [(49, true), (50, false)];
            // Fifty levels have indexes 0 to 49, so the default 79 is pulled down to 49 during
            // Validate. The clamped number is written back to the field, as the check after the
            // loop shows, and level 50 now fails.
            foreach (var (current, valid) in listed)
            {
                store.CurrentLevel = current;
                limit.Validate();
                Assert.Equal([$"bound {valid}", valid ? "valide" : "invalide"], Heard());
            }
            Assert.Equal(49, limit._maxAllowedLevel);

            limit._maxAllowedLevel = 10;
            store.CurrentLevel = 11;
            limit.Validate();
            // A limit already inside the list stays at 10. The list of heard texts is "bound
            // False" followed by "invalide", so index 1 is the outcome.
            Assert.Equal((10, "invalide"), (limit._maxAllowedLevel, Heard()[1]));
        });
    }

    [Fact]
    public void The_water_validator_answers_for_its_stickman_found_above_it_unless_one_is_named()
    {
        Sandbox.Run(static game =>
        {
            // No CharacterLogic sits on this object or above it, so the answer is False rather
            // than an exception. Validate and ValidateEvent both raise the code event, hence two
            // entries.
            var orphan = new SceneObject("orphan").Add<CharacterWaterHitValidator>(static v => v.OnValidateEvent += static r => heard.Add($"event {r}"));
            Assert.False(orphan.Validate());
            orphan.ValidateEvent();
            Assert.Equal(["event False", "event False"], Heard());

            var swimmer = new SceneObject("swimmer").Add<CharacterLogic>();
            var limb = new SceneObject("leg", swimmer.Transform);
            // Nothing is assigned, so the component finds its character on the parent object. The
            // swimmer must exist and be the parent before this line.
            var found = limb.Add<CharacterWaterHitValidator>();
            var other = new SceneObject("other").Add<CharacterLogic>();
            // This one also sits under the swimmer, so the lookup would find a character; the one
            // assigned in the callback must win over it. The lambda is not static because it
            // captures that other character.
            var named = new SceneObject("named", swimmer.Transform).Add<CharacterWaterHitValidator>(v => v._charackter = other);
            Assert.Same(swimmer, found._charackter);

            Assert.Equal((false, false), (found.Validate(), named.Validate()));
            swimmer.onWaterHit = true;
            Assert.Equal((true, false), (found.Validate(), named.Validate()));
            other.onWaterHit = true;
            Assert.True(named.Validate());

            // The destroyed character still had its water flag set, so the False comes from its
            // being destroyed and not from the flag.
            other.Object.DestroyNow();
            Assert.False(named.Validate());
        });
    }
}
