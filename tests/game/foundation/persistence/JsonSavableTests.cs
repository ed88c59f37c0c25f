/*
 * Checks how AEngineJsonSavable stores a record's public fields as JSON text under one key and
 * reads them back. Two small record types cover the two ways a key is chosen, and Progress is also
 * loaded from a table of partial and damaged texts. Save and Load work on the store of the running
 * game, so every use sits inside a Run.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Persistence;

public sealed class JsonSavableTests
{
    /// <summary>
    /// Does not override PrefsKey, so it is stored under its type name.
    /// </summary>
    public sealed class Progress : AEngineJsonSavable
    {
        public int wins;
        public float bestTime;
        public string name = "";
        public int[] steps = [];
    }

    /// <summary>
    /// Chooses its own key by overriding PrefsKey, so the type name plays no part.
    /// </summary>
    public sealed class Queue : AEngineJsonSavable
    {
        public int[] steps = [];

        public override string PrefsKey => "TUTORIAL_MANAGER_TutoralStepsQueue";
    }

    /// <summary>
    /// The full type name, with + before a nested type, then a fixed suffix. Renaming or moving
    /// Progress changes the key, and this text must follow.
    /// </summary>
    const string ProgressKey = "Brinehold.Game.Tests.Foundation.Persistence.JsonSavableTests+Progress_AEngineJsonSavable";

    [Fact]
    public void A_saved_record_comes_back_into_a_fresh_one_after_a_restart_under_its_type_name()
    {
        // Keeps the stored data between the two Run calls, which stand for the game before and
        // after a restart.
        using var restarts = new GameFolder();
        restarts.Run(static game =>
        {
            new Progress { wins = 3, bestTime = 41.5f, name = "Brig", steps = [2, 5] }.Save();
            new Queue { steps = [7] }.Save();
            // The exact text matters: fields in the order they are declared, and no spaces.
            Assert.Equal("""{"wins":3,"bestTime":41.5,"name":"Brig","steps":[2,5]}""", game.Store.GetString(ProgressKey));
        });
        restarts.Run(static game =>
        {
            var progress = new Progress();
            progress.Load();
            // Arrays inside a tuple would be compared by reference, so the steps are joined into
            // text first.
            Assert.Equal((3, 41.5f, "Brig", "2,5"), (progress.wins, progress.bestTime, progress.name, string.Join(",", progress.steps)));
            var queue = new Queue();
            queue.Load();
            Assert.Equal([7], queue.steps);
            Assert.Equal("""{"steps":[7]}""", game.Store.GetString("TUTORIAL_MANAGER_TutoralStepsQueue"));
        });
    }

    /// <summary>
    /// A field missing from the text keeps its value, an unknown one is ignored, and an array is
    /// replaced, not merged: [4] over [1, 2, 3] gives [4].
    /// </summary>
    [Fact]
    public void Loading_overwrites_only_what_is_stored_and_replaces_arrays_whole()
    {
        Sandbox.Run(static game =>
        {
            // Stored text, then what a record holding (1, 2, "old", [1, 2, 3]) holds after loading it.
            (string? Stored, int Wins, float Best, string Name, int[] Steps)[] cases =
            [
                (null, 1, 2f, "old", [1, 2, 3]),
                ("", 1, 2f, "old", [1, 2, 3]),
                ("""{"wins":9}""", 9, 2f, "old", [1, 2, 3]),
                ("""{"steps":[4],"name":"new","unknown":1}""", 1, 2f, "new", [4]),
                ("""{"steps":[]}""", 1, 2f, "old", []),
                // Damaged texts change nothing, not even the values before the fault.
                ("{not json", 1, 2f, "old", [1, 2, 3]),
                ("""{"wins":5,"steps":"many"}""", 1, 2f, "old", [1, 2, 3]),
                ("[4]", 1, 2f, "old", [1, 2, 3]),
                // A null in a field that never holds one is damage too.
                ("""{"wins":5,"name":null}""", 1, 2f, "old", [1, 2, 3]),
                ("""{"wins":5,"steps":null}""", 1, 2f, "old", [1, 2, 3]),
            ];
            foreach (var (stored, wins, best, name, steps) in cases)
            {
                // Null stands for an absent key, which differs from an empty text; deleting also
                // clears what an earlier case stored.
                if (stored is null) game.Store.Delete(ProgressKey);
                else game.Store.SetString(ProgressKey, stored);
                // A new record for each case, so no case sees values loaded by the one before.
                var progress = new Progress { wins = 1, bestTime = 2f, name = "old", steps = [1, 2, 3] };
                progress.Load();
                Assert.Equal((wins, best, name, string.Join(",", steps)),
                    (progress.wins, progress.bestTime, progress.name, string.Join(",", progress.steps)));
            }

            // The tutorial's queue, which every battle asks for its next step, stays a queue.
            game.Store.SetString("TUTORIAL_MANAGER_TutoralStepsQueue", """{"_stepsQueueList":null}""");
            var queue = new TutorialManager.TutoralStepsQueue();
            queue.Load();
            // With a null list stored, the queue must still answer as an empty one and accept a
            // new step.
            Assert.Equal(TutorialManager.TutorialSteps.None, queue.Peek());
            Assert.True(queue.Enqueue(TutorialManager.TutorialSteps.UseProjectile));
        });
    }
}
