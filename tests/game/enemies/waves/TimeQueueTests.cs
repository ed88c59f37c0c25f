/*
 * Checks how the queue spaces out actions: one added to an idle queue runs inside Enqueue itself,
 * and later ones follow at random gaps as the game clock advances. Both tests attach the queue to
 * a scene component through Init before they enqueue anything.
 */
using Logic;

namespace Brinehold.Game.Tests.Enemies.Waves;

public sealed class TimeQueueTests
{
    sealed class Host : Component;

    [Fact]
    public void The_first_action_after_a_quiet_spell_runs_at_once_and_later_ones_one_per_one_to_one_and_a_half_seconds()
    {
        Sandbox.Run(static game =>
        {
            var queue = new TimeQueue();
            queue.Init(new SceneObject("host").Add<Host>());
            var ran = new List<(string Name, float Time)>();
            foreach (var name in new[] { "a", "b", "c" }) queue.Enqueue(() => ran.Add((name, game.Clock.Time)));
            // No frame has passed yet, so "a" ran during its own Enqueue while "b" and "c" wait.
            Assert.Equal(["a"], ran.Select(r => r.Name));
            Assert.True(queue.Any);
            game.WaitUntil(() => ran.Count == 3, 5f);
            Assert.Equal(["a", "b", "c"], ran.Select(r => r.Name));
            for (var i = 1; i < 3; i++) Assert.InRange(ran[i].Time - ran[i - 1].Time, 1f - 0.05f, 1.5f + 0.05f);
            Assert.False(queue.Any);

            // Quiet again once the drain finds nothing: the next action runs at once.
            game.Seconds(2f);
            // Two seconds outlast the longest gap of 1.5, so nothing is left to hold "d" back.
            var before = ran.Count;
            queue.Enqueue(() => ran.Add(("d", game.Clock.Time)));
            Assert.Equal(before + 1, ran.Count);
        });
    }

    [Fact]
    public void A_pause_holds_the_queue()
    {
        Sandbox.Run(static game =>
        {
            var queue = new TimeQueue();
            queue.Init(new SceneObject("host").Add<Host>());
            var ran = 0;
            queue.Enqueue(() => ran++);
            queue.Enqueue(() => ran++);
            game.Clock.Scale = 0f;
            // Three seconds are twice the longest gap, so a queue that ignored the clock's scale
            // would have run the second action by now.
            game.Seconds(3f);
            Assert.Equal(1, ran);
            game.Clock.Scale = 1f;
            game.WaitUntil(() => ran == 2, 2f);
        });
    }
}
