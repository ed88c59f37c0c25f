using Brinehold.Content.Battle;
using Logic;
using View;
using ZEM.Utils;
using static Brinehold.Game.Tests.Screens.Tutorial.TutorialBattle;
using Steps = Logic.TutorialManager.TutorialSteps;

namespace Brinehold.Game.Tests.Screens.Tutorial;

/// <summary>The first day's lessons: the aiming hint and its hands, and the end screen's buttons pointed at.</summary>
public sealed class TutorialFirstDayTests
{
    static ShipMain FirstShip() => WavesSpawner.Instance!.AliveEnemies[0].enemy!;

    [Fact]
    public void The_hint_draws_a_flight_that_lands_in_the_first_ship_and_the_player_s_dots_tell_a_hit_from_a_miss() =>
        Sandbox.Run(WithArt, static game =>
        {
            Open(game, level: 1);
            Assert.Equal(Steps.AimingAndHand, Manager.currentStep);
            // The first ship comes and anchors; the hint waits for it and aims where it stops.
            game.WaitUntil(() => WavesSpawner.Instance!.AliveEnemies.Count > 0 && FirstShip().shipMovementController!.arrivedAtDestinationPoint, 60f);
            Manager.IndicateTrajectory();
            Assert.True(Manager.IsHintDrawn);
            Assert.True(Menu.tutorialHand!.IsOnInTree);
            // Under the tutorial's word, a line says what the hand does, and it fits.
            Assert.Equal((true, "Pull back and let go to throw"), (Menu.tutorialHint!.Object.IsOnInTree, Menu.tutorialHint.Text));
            Assert.Empty(LabelFit.Clipped(Menu.tutorialText!.Object));
            Assert.Equal(AimingTipType.Dot, NewDataController.instance!.GetAimingHelp());

            var ship = FirstShip().waterCollider!.Bounds;
            var (start, velocity, gravity, drag) = Manager.HintFlight;
            // The hint's flight comes down into the ship as the physics steps it, drag and all.
            Assert.True(TutorialManager.Lands(start, velocity, gravity, drag, game.Clock.StepLength, ship.Center, ship.Size.X / 2f));
            // Its dots run the whole way down: the last stands on the ship, where the flight comes down into it.
            game.Frames(1);
            var dots = TrajectoryDrawer.Instance!.GetAllInChildren<AimingPointer>().Where(static d => d.Object.IsOnInTree).ToList();
            Assert.NotEmpty(dots);
            var last = dots.MaxBy(static d => d.Transform.Position.X)!.Transform.Position2;
            Assert.True(ship.Contains(last), $"the hint's dots end at {last}, the ship spans {ship.Min}..{ship.Max}");

            // The player's pull is judged against the same ship: the hint's own flight hits, a weak one falls short.
            var args = new CatapultLogic.LaunchEventArgs { _startPosition = start, _launchingVelocity = velocity };
            Raise(args);
            Assert.Equal(AimingPointer.PointerType.Positive, AimingHelper.Instance!.PointerType);
            args._launchingVelocity = velocity * 0.5f;
            Raise(args);
            Assert.Equal(AimingPointer.PointerType.Negative, AimingHelper.Instance.PointerType);

            // The first ship sunk passes the lesson: the hint goes and the player's aiming help comes back.
            Manager.CompleteTutorialStep(Steps.AimingAndHand);
            Assert.False(Manager.IsHintDrawn);
            Assert.Equal(AimingPointer.PointerType.Neutral, AimingHelper.Instance.PointerType);
        });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_hand_demonstrates_a_pull_that_the_dots_call_a_hit_pressed_on_the_catapult_s_side(int hand) =>
        Sandbox.Run(WithArt, hand, static (game, hand) =>
        {
            game.Store.SetInt("ControlHand", hand);
            Open(game, level: 1);
            game.WaitUntil(() => WavesSpawner.Instance!.AliveEnemies.Count > 0 && FirstShip().shipMovementController!.arrivedAtDestinationPoint, 60f);
            Manager.IndicateTrajectory();
            Assert.True(Manager.IsHintDrawn);

            // The slide in screen pixels: the panel under the hand covers the 1920x1080 screen.
            var (anchor, from, to) = Menu.tutorialHand!.Get<TutorialHandMove>()!.Slide;
            static Vector2 Screen(Vector2 anchor, Vector2 offset) =>
                new(anchor.X * Camera.ReferenceWidth + offset.X, Camera.ReferenceHeight - (anchor.Y * Camera.ReferenceHeight + offset.Y));
            var (press, pull) = (Screen(anchor, from), Screen(anchor, to));
            var catapult = Camera.Main!.WorldToScreen(GlobalLogic.instance!.playerCatapult!.Transform.Position2);
            Assert.True(MathF.Sign(press.X - Camera.ReferenceWidth / 2f) == MathF.Sign(catapult.X - Camera.ReferenceWidth / 2f),
                $"the hand presses at {press}, the catapult stands at {catapult}");

            // A player who copies the hand holds a pull the dots call a hit.
            game.Press(press);
            for (var i = 1; i <= 10; i++)
            {
                game.Move(Vector2.Lerp(press, pull, i / 10f));
                game.Frames(1);
            }
            game.Frames(2);
            Assert.Equal(AimingPointer.PointerType.Positive, AimingHelper.Instance!.PointerType);
            game.Release();
        });

    [Fact]
    public void The_pause_menu_opened_over_the_first_lesson_stands_over_its_word_line_and_hand_and_its_resume_gives_the_lesson_back() =>
        Sandbox.Run(WithArt, static game =>
        {
            Open(game, level: 1);
            game.Seconds(0.5f);
            Assert.Equal(Steps.AimingAndHand, Manager.currentStep);
            SceneObject[] lesson = [Menu.tutorialText!.Object, Menu.tutorialHint!.Object, Menu.tutorialHand!];
            Assert.All(lesson, static o => Assert.True(o.IsOnInTree, $"{o.Name} shows"));
            game.Click(ScreenOf(Menu.gamePanel!.Transform.Find("pause")!.Object));
            game.Seconds(0.6f);
            Assert.True(Menu.IsInPauseMenu);

            // What is drawn on top is what the pointer finds: each piece of the lesson, made to catch it, lies under the menu.
            foreach (var piece in lesson)
            {
                var graphic = piece.Get<UiGraphic>()!;
                graphic.HitTarget = true;
                game.Frames(1);
                var hit = game.Runtime.Ui.HitTest(Camera.Main!.WorldToScreen(graphic.Rect.WorldCenter), out _);
                Assert.True(hit is not null && hit.Transform.IsChildOf(Menu.pausePanel!.Transform), $"{hit?.Name} lies over {piece.Name}'s middle");
                graphic.HitTarget = false;
            }

            game.Click(ScreenOf(Menu.pausePanel!.GetAllInChildren<UiButton>().Single(static b => b.Object.Name == "Resume").Object));
            game.Seconds(1f);
            Assert.False(Menu.IsInPauseMenu);
            Assert.Equal(1f, game.Clock.Scale);
            Assert.Equal(Steps.AimingAndHand, Manager.currentStep);
            Assert.All(lesson, static o => Assert.True(o.IsOnInTree, $"{o.Name} shows again"));
        });

    // The catapult's aiming event as a charge raises it.
    static void Raise(CatapultLogic.LaunchEventArgs args)
    {
        var field = typeof(CatapultLogic).GetField("Aiming", System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic);
        var handler = (CatapultLogic.LaunchHandler?)field!.GetValue(null);
        handler?.Invoke(args);
    }

    [Fact]
    public void The_hit_range_brackets_the_pull_that_lands_in_the_box_and_no_pull_hits_a_box_out_of_reach()
    {
        var spoon = new Vector2(-36f, -1f);
        var arm = new Vector2(-1.5f, 1.5f);
        var fall = new Vector2(0f, -9.81f);
        const float mass = 8f;
        // Where one of the tried pulls lands on the line 14 units below the spoon, as the catapult throws it.
        const float pull = 1f + 0.11f * 45;
        var velocity = Model.GameMath.GetShootVector(GameSides.Player1, pull, CatapultLogic.CatapultType.Simple, false, -1, 1f) / mass;
        var turn = (Model.GameMath.CalculateAngle(pull) + 70f) * MathF.PI / 180f;
        var seat = spoon + new Vector2(arm.X * MathF.Cos(turn) - arm.Y * MathF.Sin(turn), arm.X * MathF.Sin(turn) + arm.Y * MathF.Cos(turn));
        var t = Physics.GetTime(-14f - seat.Y, velocity.Y, fall.Y);
        var box = new Vector2(seat.X + velocity.X * t, -14f);
        var half = new Vector2(2f, 1f);

        var range = TutorialManager.HitRange(CatapultLogic.CatapultType.Simple, spoon, arm, -70f, box, half, fall, mass, 1f);
        Assert.True(range.Found);
        Assert.InRange(velocity.Length(), range.StartVelocity.Length(), range.EndVelocity.Length());
        Assert.InRange(Model.GameMath.CalculateAngle(pull), range.StartAngle, range.EndAngle);

        var none = TutorialManager.HitRange(CatapultLogic.CatapultType.Simple, spoon, arm, -70f, new Vector2(900f, -14f), half, fall, mass, 1f);
        Assert.False(none.Found);
    }

    [Fact]
    public void A_player_who_does_not_aim_for_five_seconds_gets_the_hand_again_and_aiming_then_passes_the_lesson() =>
        Sandbox.Run(WithArt, static game =>
        {
            Open(game, level: 1);
            Manager.CompleteTutorialStep(Steps.AimingAndHand);
            Manager.SetTutorialStep(Steps.AimingIfStay);
            // Aiming within the five seconds keeps the idle hand away for good.
            game.Seconds(2f);
            Manager.SetIsAiming(true);
            Manager.DisableLevelAimingAndHand();
            game.Seconds(4f);
            Assert.False(Manager.showedDelayedHand);
            Assert.Equal(Steps.AimingIfStay, Manager.currentStep);

            // A release arms it again; five idle seconds bring the hand and the hint back.
            Manager.IsAiming = false;
            Manager.SetIsAiming(false);
            game.Seconds(5.2f);
            Assert.True(Manager.showedDelayedHand);
            Assert.True(Menu.tutorialHand!.IsOnInTree);
            // The next charge passes the lesson and takes the hand down.
            Manager.SetIsAiming(true);
            Manager.DisableLevelAimingAndHand();
            Assert.True(Manager.IsTutorialStatePassed(Steps.AimingIfStay));
            Assert.Equal(Steps.None, Manager.currentStep);
            game.Seconds(1f);
            Assert.False(Menu.tutorialHand.IsOnInTree);
        });

    [Fact]
    public void The_first_win_points_at_the_next_day_whose_press_opens_day_two() =>
        Sandbox.Run(WithArt, static game =>
        {
            Open(game, level: 1);
            Manager.CompleteTutorialStep(Steps.AimingAndHand);
            Menu.EndGame(isPlayerDead: false, delay: 0f);
            game.Frames(1);
            Assert.Equal(Steps.GoToNextLevel2, Manager.currentStep);
            Assert.True(Menu.disableInteractionsImage!.IsOnInTree);
            game.Seconds(1.2f);
            var next = Menu.goToNextLevelButton!;
            Assert.True(Overlay.Object.IsOnInTree);
            Assert.Same(Overlay.Transform.Parent, next.Transform.Parent);
            Assert.True(next.Get<UiRect>()!.WorldBounds.Contains(Overlay.CurrentPosition));
            Assert.True(Menu.tutorialClickHand!.IsOnInTree);
            Assert.True(next.Get<UiRect>()!.WorldBounds.Contains(Menu.tutorialClickHand.Transform.Position2));

            ClickWhenReachable(game, next);
            game.Frames(1);
            Assert.False(Overlay.Object.IsOn);
            game.WaitUntil(() => LevelManager.Instance!.CurrentLevel == 2 && GameMenuControl.instance is { IsLevelPlaying: true }, 15f);
            Assert.True(TutorialManager.Instance!.IsTutorialStatePassed(Steps.GoToNextLevel2));
        });

    [Fact]
    public void The_first_death_points_at_try_again_leaving_its_likeness_in_place_and_its_press_replays_the_day() =>
        Sandbox.Run(WithArt, static game =>
        {
            Open(game, level: 1);
            Manager.CompleteTutorialStep(Steps.AimingAndHand);
            Die();
            game.Seconds(2.1f);
            Assert.Equal(Steps.IfWeDie, Manager.currentStep);
            var replay = Menu.replayButton!;
            var row = replay.Parent!;
            game.Seconds(0.8f);
            Assert.True(Overlay.Object.IsOnInTree, "the overlay is up");
            Assert.Same(Overlay.Transform.Parent, replay.Transform.Parent);
            Assert.Contains(row.Children, static c => c.Name.EndsWith("(copy)", StringComparison.Ordinal));
            var bounds = replay.Get<UiRect>()!.WorldBounds;
            Assert.True(bounds.Contains(Menu.tutorialClickHand!.Transform.Position2), $"the fingertip at {Menu.tutorialClickHand.Transform.Position2} is on {bounds}");

            var first = GlobalLogic.instance;
            ClickWhenReachable(game, replay);
            game.Frames(1);
            // The overlay's going puts the button back where it was and drops the likeness.
            Assert.Same(row, replay.Parent);
            Assert.DoesNotContain(row.Children, static c => c.Name.EndsWith("(copy)", StringComparison.Ordinal) && !c.IsDestroyed);
            game.WaitUntil(() => GlobalLogic.instance is { } battle && battle != first && GameMenuControl.instance is { IsLevelPlaying: true }, 15f);
            Assert.True(TutorialManager.Instance!.IsTutorialStatePassed(Steps.IfWeDie));
        });

    /// <summary>
    /// The endless mode's first death points at trying again as a day's does, with the round hole the
    /// end screen's buttons get; while the mode must rest, no lesson.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_the_endless_mode_the_first_death_points_at_try_again_unless_the_mode_must_rest(bool resting) =>
        Sandbox.Run(WithArt, resting, static (game, resting) =>
        {
            Open(game, level: 3);
            // As the main menu starts it: level mode off, the battle through the loading screen.
            LevelManager.Instance!.ToggleLevelMode(false);
            LoadingScreen.Instance!.LoadScene(BattleScene.Name);
            game.WaitUntil(() => GameMenuControl.instance is { IsLevelPlaying: true } && !LoadingScreen.Instance.IsShown, 10f);
            Assert.False(LevelManager.Instance.IsInLevelMode);
            Manager.ResetTutorialState(Steps.IfWeDie);
            if (resting) EndlessModeLocker.Instance!.ForceLockEndlessMode();
            Die();
            game.Seconds(2.9f);
            Assert.True(Menu.youLoosePanel!.IsOnInTree);
            if (resting)
            {
                Assert.Equal(Steps.None, Manager.currentStep);
                Assert.False(Overlay.Object.IsOn);
                return;
            }
            Assert.Equal(Steps.IfWeDie, Manager.currentStep);
            var replay = Menu.replayButton!;
            Assert.True(Overlay.Object.IsOnInTree);
            Assert.False(Overlay.Material!.IsKeywordEnabled(CutoutMaterial.Rectangular));
            var bounds = replay.Get<UiRect>()!.WorldBounds;
            Assert.True(bounds.Contains(Menu.tutorialClickHand!.Transform.Position2));

            var first = GlobalLogic.instance;
            ClickWhenReachable(game, replay);
            game.WaitUntil(() => GlobalLogic.instance is { } battle && battle != first && GameMenuControl.instance is { IsLevelPlaying: true }, 15f);
            Assert.True(Manager.IsTutorialStatePassed(Steps.IfWeDie));
            Assert.False(LevelManager.Instance.IsInLevelMode);
        });
}
