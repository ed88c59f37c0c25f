using Brinehold.Content.Battle;
using Logic;
using View;
using ZEM.Shop;
using static Brinehold.Game.Tests.Screens.Tutorial.TutorialBattle;
using Steps = Logic.TutorialManager.TutorialSteps;

namespace Brinehold.Game.Tests.Screens.Tutorial;

/// <summary>The lessons as a player meets them in the battle, and the ways out of them that must leave the screen usable.</summary>
public sealed class TutorialLessonTests
{
    public enum Disruption
    {
        Die,
        Pause,
        Quit,
        Passed,
    }

    // Seconds after the queue's start: early is inside the lesson's lead-in, shown is once its hole is up.
    const float Early = 0.6f;
    const float Shown = 2.5f;

    [Fact]
    public void A_lesson_darkens_all_but_its_button_lifted_over_the_dark_and_the_button_s_press_passes_it_and_gives_the_battle_back() =>
        Sandbox.Run(WithArt, static game =>
        {
            var data = Open(game, level: 3);
            var shield = IngameShop.instance!._shieldControl!;
            Equip(game, data, Steps.UseShield);
            var home = (shield.Transform.Parent, shield.Transform.SiblingIndex);
            game.Seconds(0.3f);
            // The battle holds still while the lesson comes in: no catapult, no enemy fire, no input.
            Assert.Equal((Steps.UseShield, true), (Manager.currentStep, Manager.IsTutorialQeueExecuting));
            Assert.False(GlobalLogic.instance!.playerCatapult!.Enabled);
            Assert.False(GlobalLogic.instance.toggleEnemiesShoot);
            Assert.False(UiInteractions.IsSystemEnabled);
            Assert.Equal("Tutorial", Menu.tutorialText!.Text);

            game.Seconds(1.8f);
            Assert.True(Overlay.Object.IsOnInTree, "the overlay is up");
            Assert.True(UiInteractions.IsSystemEnabled, "input is on again");
            // Under the word, a line says what to do, and it fits.
            Assert.Equal((true, "Click the shield to catch the enemy's shots"), (Menu.tutorialHint!.Object.IsOnInTree, Menu.tutorialHint.Text));
            Assert.Empty(LabelFit.Clipped(Menu.tutorialText.Object));
            Assert.Same(Overlay.Transform.Parent, shield.Transform.Parent);
            Assert.Equal(Overlay.Transform.SiblingIndex + 1, shield.Transform.SiblingIndex);
            // The hole is round the button, the clicking hand's fingertip on it.
            var button = shield.Get<UiRect>()!.WorldBounds;
            Assert.True(button.Contains(Overlay.CurrentPosition), $"the hole at {Overlay.CurrentPosition} is on the button {button}");
            var hand = Menu.tutorialClickHand!;
            Assert.True(hand.IsOnInTree, "the hand shows");
            Assert.True(button.Contains(hand.Transform.Position2), $"the fingertip at {hand.Transform.Position2} is on the button {button}");

            game.Click(ScreenOf(shield.Object));
            game.Frames(2);
            Assert.True(Manager.IsTutorialStatePassed(Steps.UseShield));
            Assert.Equal((home.Parent, home.SiblingIndex), (shield.Transform.Parent, shield.Transform.SiblingIndex));
            Assert.False(Overlay.Object.IsOnInTree);
            Assert.False(hand.IsOnInTree);
            Assert.True(GlobalLogic.instance.playerCatapult.Enabled);
            // The queue is done: "Well Done", the panel leaves, and the first-run tutorial is over.
            game.Seconds(0.6f);
            Assert.Equal(("Well Done", false), (Menu.tutorialText.Text, Menu.tutorialHint.Object.IsOn));
            game.Seconds(2f);
            Assert.False(Menu.tutorialPanel!.IsOnInTree);
            Assert.Equal((false, 1), (Manager.isInTutorial, game.Store.GetInt("Tutorial_Main")));
            Assert.True(GlobalLogic.instance.toggleEnemiesShoot);
            AssertInputFree();
        });

    /// <summary>
    /// An offer that raises the rain of arrows a level puts it in a slot with no charge: its lesson has no
    /// button to point at then and is dropped. The charge the player buys on the bar brings the lesson back,
    /// the hand dragging the skill out, and the drop passes it.
    /// </summary>
    [Fact]
    public void A_skill_slotted_without_a_charge_has_its_lesson_once_a_charge_is_bought_on_the_bar() =>
        Sandbox.Run(WithArt, static game =>
        {
            var data = Open(game, level: 3);
            Manager.MarkTutorialStateAsPassed(Steps.IfWeDie);
            var arrows = data.Shop!.GetProducts<SkillProduct>().First(static p => p.Type == SkillType.RainOfArrows);
            arrows.ForceUnlockProduct();
            arrows.ForceUpgradeProduct();
            arrows.ForceEquipProduct(true);
            game.Seconds(0.2f + Shown);
            Assert.Equal((Steps.None, false, false), (Manager.currentStep, Manager.IsScheduled(Steps.UseSkill), Manager.IsTutorialStatePassed(Steps.UseSkill)));

            var slot = IngameShop.instance!._controls[3]!;
            Assert.Equal((SkillType.RainOfArrows, "x1"), (slot.SkillType, slot.countText!.Text));
            game.ClickWorld(slot.Get<UiRect>()!.WorldCenter);
            game.Seconds(IngameShopControls.PricePanelPopSeconds + 0.1f);
            game.ClickWorld(slot.Get<UiRect>()!.WorldCenter);
            Assert.Equal(1, SkillsControl.instance!.GetBoughtSkillsCount(SkillType.RainOfArrows));
            game.Seconds(0.2f + Shown);
            Assert.Equal(Steps.UseSkill, Manager.currentStep);
            Assert.True(Menu.tutorialHand!.IsOnInTree, "the hand drags the skill out");
            Pass(game, Steps.UseSkill);
        });

    /// <summary>
    /// The button a lesson lifts over the dark swells under the pointer there; put back in its bar by the
    /// press, it settles at its own size once the pointer leaves it, not at the size it had while lifted.
    /// </summary>
    [Theory]
    [InlineData(Steps.UseShield)]
    [InlineData(Steps.UseProjectile)]
    [InlineData(Steps.UseProjectileSecondPhase)]
    public void A_lifted_button_pressed_and_left_comes_back_to_its_own_size_in_its_bar(Steps step) =>
        Sandbox.Run(WithArt, step, static (game, step) =>
        {
            var data = Open(game, level: 3);
            Manager.MarkTutorialStateAsPassed(Steps.IfWeDie);
            Equip(game, data, step);
            var bar = IngameShop.instance!;
            var button = step switch
            {
                Steps.UseShield => bar._shieldControl!.Transform,
                Steps.UseProjectile => bar._controls[1]!.Transform,
                _ => bar._controls[0]!.Transform,
            };
            var size = button.WorldScale;
            game.Seconds(0.2f + Shown);
            Assert.Equal(step, Manager.currentStep);
            game.Move(ScreenOf(button.Object));
            game.Seconds(0.3f);
            Pass(game, step);
            game.Move(new Vector2(960f, 700f));
            game.Seconds(0.5f);
            Assert.InRange(button.WorldScale.X / size.X, 0.999f, 1.001f);
            Assert.InRange(button.WorldScale.Y / size.Y, 0.999f, 1.001f);
        });

    /// <summary>
    /// A lifted button clicked in the moment the pointer comes to it swells and goes back to its bar at
    /// once: while the pointer rests there it keeps its size on the screen and reads the right way round,
    /// in either hand (the bar is turned over in the right hand and its buttons turned back).
    /// </summary>
    [Theory]
    [InlineData(ControlType.LeftHand)]
    [InlineData(ControlType.RightHand)]
    public void A_lifted_button_clicked_at_once_keeps_its_size_and_its_reading_in_its_bar(ControlType hand) =>
        Sandbox.Run(WithArt, hand, static (game, hand) =>
        {
            game.Store.SetInt("ControlHand", (int)hand);
            var data = Open(game, level: 3);
            Manager.MarkTutorialStateAsPassed(Steps.IfWeDie);
            Equip(game, data, Steps.UseProjectile);
            var button = IngameShop.instance!._controls[1]!.Transform;
            var size = button.WorldScale;
            game.Seconds(0.2f + Shown);
            Assert.Equal(Steps.UseProjectile, Manager.currentStep);
            Pass(game, Steps.UseProjectile);
            game.Seconds(0.3f);
            Assert.Same(IngameShop.instance._controls[2]!.Transform.Parent, button.Parent);
            Assert.InRange(button.WorldScale.X / size.X, 1f, 1.1f);
            Assert.InRange(button.WorldScale.Y / size.Y, 1f, 1.1f);
        });

    /// <summary>The clicking hand over a shot's button stays whole on the screen, in either hand (the bar runs in from the right in the right hand).</summary>
    [Theory]
    [InlineData(Steps.UseProjectile, 0)]
    [InlineData(Steps.UseProjectile, 1)]
    [InlineData(Steps.UseProjectileSecondPhase, 0)]
    [InlineData(Steps.UseProjectileSecondPhase, 1)]
    public void The_clicking_hand_over_a_bar_button_stays_on_the_screen(Steps step, int hand) =>
        Sandbox.Run(WithArt, FormattableString.Invariant($"{step} {hand}"), static (game, text) =>
        {
            var parts = text.Split(' ');
            game.Store.SetInt("ControlHand", int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
            var step = Enum.Parse<Steps>(parts[0]);
            var data = Open(game, level: 3);
            Manager.MarkTutorialStateAsPassed(Steps.IfWeDie);
            Equip(game, data, step);
            game.Seconds(0.2f + Shown);
            Assert.Equal(step, Manager.currentStep);
            // The picture's corners, as the tilted and turned hand puts them on the screen.
            var picture = Menu.tutorialClickHand!.Get<UiRect>()!;
            Vector2[] corners = [.. new Vector2[] { new(0f, 0f), new(1f, 0f), new(0f, 1f), new(1f, 1f) }.Select(c => Camera.Main!.WorldToScreen(picture.WorldPoint(c)))];
            var (min, max) = (corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
            Assert.True(min.X >= 0f && min.Y >= 0f && max.X <= Camera.ReferenceWidth && max.Y <= Camera.ReferenceHeight, $"the hand spans {min} to {max}");
        });

    [Fact]
    public void A_lesson_that_stops_the_catapult_under_a_pull_takes_the_pull_s_dots_away() =>
        Sandbox.Run(WithArt, static game =>
        {
            var data = Open(game, level: 6);
            Manager.MarkTutorialStateAsPassed(Steps.IfWeDie);
            game.Seconds(1f);
            static int Dots() => Runtime.Require.Scenes.Active.FindAll<AimingPointer>().Count(static d => d.Object.IsOnInTree);
            // The player draws a pull and holds it: the dots show.
            var from = new Vector2(760f, 440f);
            game.Press(from);
            for (var i = 1; i <= 20; i++)
            {
                game.Move(from + new Vector2(-4f * i, 3f * i));
                game.Frames(1);
            }
            Assert.True(Dots() > 0, "the held pull shows its dots");
            // The resin's lesson holds the battle under the pull.
            Equip(game, data, Steps.UseResin);
            game.Seconds(0.2f + Shown);
            Assert.Equal(Steps.UseResin, Manager.currentStep);
            Assert.Equal(0, Dots());
            game.Release();
        });

    public static TheoryData<Steps, Disruption, float> Ways()
    {
        var ways = new TheoryData<Steps, Disruption, float>();
        foreach (var step in new[] { Steps.UseShield, Steps.UseSkill, Steps.UseProjectile, Steps.UseProjectileSecondPhase, Steps.UseResin })
            foreach (var way in Enum.GetValues<Disruption>())
                foreach (var at in new[] { Early, Shown })
                    ways.Add(step, way, at);
        return ways;
    }

    /// <summary>
    /// However a lesson is left (the player dies, pauses, quits to the map, or passes it some other way),
    /// early in its lead-in or once it shows, nothing raised later keeps the screen dark or input shut.
    /// </summary>
    [Theory]
    [MemberData(nameof(Ways))]
    public void Leaving_a_lesson_in_any_way_at_any_moment_never_leaves_input_blocked(Steps step, Disruption way, float at) =>
        Sandbox.Run(WithArt, FormattableString.Invariant($"{step} {way} {at}"), static (game, text) =>
        {
            var parts = text.Split(' ');
            var c = (step: Enum.Parse<Steps>(parts[0]), way: Enum.Parse<Disruption>(parts[1]), at: float.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture));
            // The resin's button shows from the day boarding warriors come.
            var data = Open(game, level: c.step == Steps.UseResin ? 6 : 3);
            Manager.MarkTutorialStateAsPassed(Steps.IfWeDie);
            Equip(game, data, c.step);
            game.Seconds(0.2f + c.at);
            Assert.Equal(c.step, Manager.currentStep);
            // What the lesson asks is said in full on its line under the word "Tutorial".
            if (c.at == Shown) Assert.Empty(LabelFit.Clipped(Menu.tutorialHint!.Object));
            switch (c.way)
            {
                case Disruption.Die:
                    Die();
                    game.Seconds(3f);
                    // The lost day's panel shows over the battle and its buttons answer.
                    Assert.True(Menu.youLoosePanel!.IsOnInTree);
                    AssertInputFree();
                    Assert.True(Manager.IsScheduled(c.step) && !Manager.IsTutorialStatePassed(c.step));
                    ClickWhenReachable(game, Menu.youLoosePanel.GetAllInChildren<UiButton>().Single(static b => b.Object.Name == "map").Object);
                    game.WaitUntil(() => game.Runtime.Scenes.Active.Name == "MapScene", 15f);
                    break;
                case Disruption.Pause:
                    Menu.PauseGame();
                    game.Seconds(3f);
                    // Once the lesson shows, the pause menu stands over its darkening and takes the press
                    // itself; early in the lead-in, input is still shut and no pause comes.
                    Assert.Equal(c.at == Shown, Menu.IsInPauseMenu);
                    if (Menu.IsInPauseMenu) game.Click(ScreenOf(Menu.pausePanel!.GetAllInChildren<UiButton>().Single(static b => b.Object.Name == "Resume").Object));
                    game.Seconds(Shown);
                    Assert.False(Menu.IsInPauseMenu);
                    // The lesson goes on where it stood: the dark takes a press off its button, and its button takes the press.
                    Assert.True(Overlay.Object.IsOnInTree && UiInteractions.IsSystemEnabled);
                    game.Click(ScreenOf(Menu.gamePanel!.Transform.Find("pause")!.Object));
                    Assert.False(Menu.IsInPauseMenu);
                    Pass(game, c.step);
                    game.Seconds(1f);
                    AssertInputFree();
                    break;
                case Disruption.Quit:
                    Menu.OnMenuButtonBackClick();
                    game.WaitUntil(() => game.Runtime.Scenes.Active.Name == "MapScene", 5f);
                    Assert.False(Manager.IsTutorialQeueExecuting);
                    break;
                case Disruption.Passed:
                    Manager.CompleteTutorialStep(c.step);
                    game.Seconds(3f);
                    AssertInputFree();
                    break;
            }
            if (game.Runtime.Scenes.Active.Name != "MapScene") return;
            // Nothing of the lesson follows into the map, and the map answers.
            game.WaitUntil(() => !LoadingScreen.Instance!.IsShown, 5f);
            game.Seconds(2f);
            Assert.True(UiInteractions.IsSystemEnabled);
            Assert.Equal(Steps.None, Manager.currentStep);
        });

    // The lesson's own press: the highlighted button, or for a skill its drop on the battlefield.
    static void Pass(Testing.Game game, Steps step)
    {
        var bar = IngameShop.instance!;
        switch (step)
        {
            case Steps.UseShield:
                game.Click(ScreenOf(bar._shieldControl!.Object));
                break;
            case Steps.UseProjectile:
                game.Click(ScreenOf(bar._controls[1]!.Object));
                break;
            case Steps.UseProjectileSecondPhase:
                game.Click(ScreenOf(bar._controls[0]!.Object));
                break;
            case Steps.UseResin:
                game.Click(ScreenOf(CutoutManager.Instance!.ActiveResinControl!.Object));
                break;
            case Steps.UseSkill:
                var slot = CutoutManager.Instance!.ActiveSkillControls[0];
                game.Drag(ScreenOf(slot.Object), Camera.Main!.WorldToScreen(TutorialManager.SkillDragEnd()), 0.5f);
                break;
        }
        game.Frames(2);
        Assert.True(Manager.IsTutorialStatePassed(step), $"{step} passed by its own press");
    }

    [Fact]
    public void A_queue_start_that_finds_its_steps_gone_when_its_time_comes_touches_nothing() =>
        Sandbox.Run(WithArt, static game =>
        {
            var data = Open(game, level: 3);
            Equip(game, data, Steps.UseShield);
            // A second start asked while the first is on its way, and the step passed between them.
            game.Seconds(0.1f);
            Manager.StartExequtingTutorialQueue();
            game.Seconds(0.15f);
            Assert.True(Manager.IsTutorialQeueExecuting);
            Manager.CompleteTutorialStep(Steps.UseShield);
            Assert.False(Manager.IsTutorialQeueExecuting);
            game.Seconds(2f);
            Assert.False(Manager.IsTutorialQeueExecuting);
            AssertInputFree();
        });

    [Fact]
    public void Leaving_a_battle_while_its_queue_plays_lets_the_next_battle_play_a_new_request() =>
        Sandbox.Run(WithArt, static game =>
        {
            var data = Open(game, level: 3);
            Equip(game, data, Steps.UseShield);
            game.Seconds(0.5f);
            Assert.True(Manager.IsTutorialQeueExecuting);
            Menu.OnMenuButtonBackClick();
            game.WaitUntil(() => game.Runtime.Scenes.Active.Name == "MapScene", 5f);
            Assert.False(Manager.IsTutorialQeueExecuting);

            // A lesson asked for in the next battle plays, as the unfinished one does.
            game.Runtime.Scenes.Load(BattleScene.Name);
            game.Frames(2);
            game.Seconds(0.3f);
            Assert.Equal(Steps.UseShield, Manager.currentStep);
            Manager.CompleteTutorialStep(Steps.UseShield);
            Equip(game, NewDataController.instance!, Steps.UseProjectile);
            game.Seconds(0.3f);
            Assert.Equal((Steps.UseProjectile, true), (Manager.currentStep, Manager.IsTutorialQeueExecuting));
        });

    [Fact]
    public void A_lesson_whose_button_is_missing_leaves_the_queue_unpassed_and_the_next_one_plays() =>
        Sandbox.Run(WithArt, static game =>
        {
            var data = Open(game, level: 3);
            // No boarding warrior has struck in this battle: the resin lesson has nobody to show.
            Manager.ScheduleTutorialStep(Steps.UseResin);
            Equip(game, data, Steps.UseShield);
            game.Seconds(0.3f);
            Assert.Equal(Steps.UseShield, Manager.currentStep);
            Assert.False(Manager.IsScheduled(Steps.UseResin));
            Assert.False(Manager.IsTutorialStatePassed(Steps.UseResin));
        });
}
