/*
 * Checks the counted pause that sets the game clock's scale. Push and Pop change a shared count,
 * and the scale and the PauseChanged event follow when the game pauses or resumes; Restore resets
 * only the count, and the Force calls change only the scale. Heard.Listen has to be called before
 * the first push or pop whose event a test expects. The last test covers a separate component that
 * writes a chosen scale to the clock.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Timing;

public sealed class PauseStackTests
{
    static class Heard
    {
        public static readonly List<bool> Changes = [];

        public static void Listen() => PauseStack.PauseChanged += Changes.Add;
    }

    [Fact]
    public void Pauses_are_counted_and_only_the_last_pop_resumes_the_game()
    {
        Sandbox.Run(static game =>
        {
            Heard.Listen();
            PauseStack.Push();
            PauseStack.Push();
            PauseStack.Pop();
            Assert.Equal(1, PauseStack.StackState);
            Assert.Equal(0f, game.Clock.Scale);
            var time = game.Clock.Time;
            game.Frames(10);
            Assert.Equal(time, game.Clock.Time);

            PauseStack.Pop();
            Assert.Equal(0, PauseStack.StackState);
            Assert.Equal(1f, game.Clock.Scale);
            // Two pushes and two pops raise just two events: the first push pauses and the last
            // pop resumes, with nothing announced in between.
            Assert.Equal([true, false], Heard.Changes);
            game.Frames(10);
            Assert.True(game.Clock.Time > time);
        });
    }

    [Fact]
    public void A_surplus_pop_resumes_and_leaves_the_count_at_zero()
    {
        Sandbox.Run(static game =>
        {
            // The clock is stopped without a push, so the count is zero while the game stands
            // still, and the first pop below is already surplus.
            game.Clock.Scale = 0f;
            Heard.Listen();
            PauseStack.Pop();
            PauseStack.Pop();
            Assert.Equal(0, PauseStack.StackState);
            Assert.Equal(1f, game.Clock.Scale);
            // Surplus pops still announce a resume, one event for each.
            Assert.Equal([false, false], Heard.Changes);

            // The count did not go below zero: one push pauses and one pop resumes.
            PauseStack.Push();
            Assert.Equal(0f, game.Clock.Scale);
            PauseStack.Pop();
            Assert.Equal(1f, game.Clock.Scale);
        });
    }

    [Fact]
    public void Restore_forgets_the_pauses_but_not_the_time_scale_and_forcing_leaves_the_count()
    {
        Sandbox.Run(static game =>
        {
            Heard.Listen();
            PauseStack.Push();
            PauseStack.Push();
            PauseStack.Restore();
            Assert.Equal(0, PauseStack.StackState);
            // Restore leaves the clock stopped even though no pause is counted any more.
            Assert.Equal(0f, game.Clock.Scale);

            // With the count forgotten, the next push pauses afresh.
            PauseStack.Push();
            // The second push raised nothing and neither did Restore, so the two events come from
            // the first push and this one.
            Assert.Equal([true, true], Heard.Changes);

            PauseStack.ForceUnpause();
            Assert.Equal(1f, game.Clock.Scale);
            // The count stays at 1 while the clock runs, so after a forced change the count and
            // the scale may disagree.
            Assert.Equal(1, PauseStack.StackState);
            PauseStack.ForcePause();
            Assert.Equal(0f, game.Clock.Scale);
            Assert.Equal(1, PauseStack.StackState);
        });
    }

    [Fact]
    public void A_time_scaler_sets_the_scale_its_designer_chose()
    {
        Sandbox.Run(static game =>
        {
            var scaler = new SceneObject("slow motion").Add<TimeScaler>(t => t._timeScale = 0.25f);
            scaler.SetTimeScale();
            game.Frames(4);
            // At a quarter of normal speed, four frames add up to one frame length of game time.
            Assert.Equal(4 * Clock.FrameLength * 0.25f, game.Clock.Time, 5);
        });
    }
}
