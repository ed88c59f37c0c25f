/*
 * Checks TutorialManager's queue of requested steps and the way a battle begins, passes and ends
 * them. The first two tests call the manager and a TutorialStateValidator directly after a boot,
 * while the others let a loaded battle start the steps and then look at currentStep, isInTutorial
 * and IsTutorialQeueExecuting. TutorialManager.Instance is read only after a boot, and read anew
 * in each run. The last test runs two games over one folder, so the queue has to come back from
 * what the first run stored.
 */
using Logic;
using Steps = Logic.TutorialManager.TutorialSteps;

namespace Brinehold.Game.Tests.Screens.Tutorial;

/// <summary>The tutorial's requested steps and how a battle starts and ends them.</summary>
public sealed class TutorialStartTests
{
    /// <summary>
    /// The two frames come before the read of GameMenuControl.instance, so the scene's objects have
    /// had a chance to start. The null-forgiving mark checks nothing: a scene without the control
    /// would show only where the caller uses the result.
    /// </summary>
    static GameMenuControl Battle(Testing.Game game, int level)
    {
        MenuFixture.Boot(game, level);
        // Booted in a scene of its own; the battle proper is "GameScene", whose leaving ends the first-run tutorial.
        game.Runtime.Scenes.Load("GameScene");
        game.Frames(2);
        return GameMenuControl.instance!;
    }

    [Fact]
    public void Requests_wait_behind_older_ones_the_projectile_steps_play_last_and_a_repeat_or_passed_step_changes_nothing() =>
        Sandbox.Run(static game =>
        {
            MenuFixture.Boot(game);
            var tutorial = TutorialManager.Instance!;
            var changes = 0;
            tutorial.OnTutorialStepQueueChanged += () => changes++;
            // Passed before it is ever requested, so the UseResin request in the list below has to
            // be ignored.
            tutorial.MarkTutorialStateAsPassed(Steps.UseResin);
            foreach (var step in new[] { Steps.UseSkill, Steps.UseProjectile, Steps.UseShield, Steps.UseSkill, Steps.UseResin, Steps.UseProjectileSecondPhase })
                tutorial.ScheduleTutorialStep(step);
            // Six requests make four changes: the second UseSkill is a repeat and UseResin is
            // already passed. The handler was listening during that early pass too, so passing a
            // step that is not queued raises no change.
            Assert.Equal(4, changes);

            // Played from the end: the skill first, then the shield, the projectile, its second phase.
            var played = new List<Steps>();
            // Peeking does not remove a step. Only marking it as passed brings up the next one, so
            // without that call the loop would never reach None.
            for (var next = tutorial.PeekNextStep(); next != Steps.None; next = tutorial.PeekNextStep())
            {
                played.Add(next);
                tutorial.MarkTutorialStateAsPassed(next);
            }
            // The projectile was requested before the shield yet plays after it, while the skill,
            // requested first, still leads.
            Assert.Equal([Steps.UseSkill, Steps.UseShield, Steps.UseProjectile, Steps.UseProjectileSecondPhase], played);
        });

    [Fact]
    public void A_step_validator_answers_whether_the_tutorial_stands_at_its_step_through_all_its_events_in_order() =>
        Sandbox.Run(static game =>
        {
            MenuFixture.Boot(game);
            var tutorial = TutorialManager.Instance!;
            var heard = new List<string>();
            var validator = new Brinehold.Engine.SceneObject("lesson switch").Add<TutorialStateValidator>(v => v._state = Steps.UseShield);
            // All four listeners write to one list, so the comparison at the end also fixes their
            // order: the plain event, the bound event with the result, then the one for that
            // outcome.
            validator.OnValidateEvent += r => heard.Add($"event {r}");
            validator.OnValidate.Add(r => heard.Add($"bound {r}"));
            validator.OnValide.Add(() => heard.Add("valid"));
            validator.OnInvalide.Add(() => heard.Add("invalid"));

            // The step is set by hand, without the queue, so the answer depends only on comparing
            // currentStep with the validator's _state.
            tutorial.currentStep = Steps.UseShield;
            Assert.True(validator.Validate());
            tutorial.currentStep = Steps.UseSkill;
            validator.ValidateEvent();
            Assert.Equal(["event True", "bound True", "valid", "event False", "bound False", "invalid"], heard);
        });

    [Fact]
    public void The_first_day_begins_with_aiming_the_first_kill_passes_it_and_leaving_the_battle_ends_the_first_run_tutorial() =>
        Sandbox.Run(static game =>
        {
            var menu = Battle(game, level: 1);
            var tutorial = TutorialManager.Instance!;
            Assert.True(tutorial.isInTutorial);
            Assert.Equal(Steps.AimingAndHand, tutorial.currentStep);
            game.Seconds(1f);
            // The aiming step is current although a second has passed and no queue runs, so the
            // first day's step does not depend on the queue.
            Assert.False(tutorial.IsTutorialQeueExecuting);

            var passed = new List<Steps>();
            // Subscribed after the battle has loaded, so the list holds only what is passed from
            // here on.
            tutorial.OnTutorialStepPassed += passed.Add;
            // Every ship's destruction reports the step; only the first counts.
            tutorial.CompleteTutorialStep(Steps.AimingAndHand);
            tutorial.CompleteTutorialStep(Steps.AimingAndHand);
            Assert.Equal([Steps.AimingAndHand], passed);
            Assert.Equal(Steps.None, tutorial.currentStep);
            // Passing the step clears currentStep but does not end the tutorial; that happens when
            // the battle is left.
            Assert.True(tutorial.isInTutorial);

            menu.OnMenuButtonBackClick();
            game.WaitUntil(() => game.Runtime.Scenes.Active.Name == "MapScene", 5f);
            Assert.False(tutorial.isInTutorial);
            Assert.Equal(1, game.Store.GetInt("Tutorial_Main"));
            // Nothing in this test completes AimingIfStay, so ending the tutorial is what marks it
            // as passed.
            Assert.True(tutorial.IsTutorialStatePassed(Steps.AimingIfStay));
        });

    [Fact]
    public void A_later_day_plays_the_requested_steps_and_a_step_with_nothing_to_point_at_leaves_the_queue_unpassed_and_ends_the_tutorial() =>
        Sandbox.Run(static game =>
        {
            MenuFixture.Boot(game);
            TutorialManager.Instance!.ScheduleTutorialStep(Steps.UseSkill);
            Battle(game, level: 2);
            // Battle has booted the menu a second time, so the manager is fetched again instead of
            // being kept from before the request.
            var tutorial = TutorialManager.Instance!;
            // Day 2 shows the first day's steps no more.
            Assert.All([Steps.AimingAndHand, Steps.AimingIfStay, Steps.GoToNextLevel2], s => Assert.True(tutorial.IsTutorialStatePassed(s)));
            // No time has run since Battle returned, so the queue has not yet made any step
            // current.
            Assert.Equal(Steps.None, tutorial.currentStep);
            // This battle has no item bar: the skill step has no button to show, so it is dropped unpassed.
            game.Seconds(0.3f);
            Assert.False(tutorial.IsScheduled(Steps.UseSkill));
            Assert.False(tutorial.IsTutorialStatePassed(Steps.UseSkill));
            Assert.False(tutorial.IsTutorialQeueExecuting);
            // With its only step dropped the queue has nothing left, and the tutorial ends and is
            // stored as done just as after a first run.
            Assert.False(tutorial.isInTutorial);
            Assert.Equal(1, game.Store.GetInt("Tutorial_Main"));
            // Input, held while the queue started, comes back half a second on.
            game.Seconds(0.5f);
            Assert.True(UiInteractions.IsSystemEnabled);
        });

    [Fact]
    public void The_queue_is_kept_across_runs_and_a_death_during_a_queued_step_ends_the_tutorial_keeping_the_step()
    {
        // Both runs share this folder. The second run never calls Equip, so it can know of
        // UseShield only from what the first one saved.
        using var lives = new GameFolder(TutorialBattle.WithArt);
        lives.Run(static game =>
        {
            var data = TutorialBattle.Open(game, level: 3);
            TutorialBattle.Equip(game, data, Steps.UseShield);
            Assert.True(TutorialManager.Instance!.IsScheduled(Steps.UseShield));
        });
        lives.Run(static game =>
        {
            TutorialBattle.Open(game, level: 3);
            var tutorial = TutorialManager.Instance!;
            game.Seconds(0.3f);
            Assert.Equal(Steps.UseShield, tutorial.currentStep);
            // The death is announced through the event alone; no damage is dealt, so only the
            // tutorial's answer to the event is tested.
            EventManager.ZEMEvents.FirePlayerDeathEvent();
            Assert.Equal((false, false, Steps.None), (tutorial.IsTutorialQeueExecuting, tutorial.isInTutorial, tutorial.currentStep));
            // Unlike a step with nothing to point at, one cut short by death stays scheduled and
            // unpassed, so it can play again.
            Assert.True(tutorial.IsScheduled(Steps.UseShield));
            Assert.False(tutorial.IsTutorialStatePassed(Steps.UseShield));
            // Dead, the queue does not start; after the respawn it does.
            tutorial.StartExequtingTutorialQueue();
            game.Seconds(0.3f);
            Assert.False(tutorial.IsTutorialQeueExecuting);
            EventManager.ZEMEvents.FireOnPlayerRespawnEvent();
            // The start is asked for again because the earlier request, made while dead, was
            // refused; the test does not rely on the respawn alone to restart the queue.
            tutorial.StartExequtingTutorialQueue();
            game.Seconds(0.3f);
            Assert.Equal(Steps.UseShield, tutorial.currentStep);
        });
    }
}
