/*
 * Drives the skill slots with a simulated pointer and checks when a drag fires its skill, when it
 * is dropped, and what it costs. Most tests fill the slots through Battle, drag from a button's
 * place on the screen, and then read three things: the rains in the scene, the charges left and
 * the dragged button. The tests differ in what breaks into the drag: the battle's end, a return to
 * the button, a refusal, a pause or a very quick start.
 */
using Logic;
using View;

namespace Brinehold.Game.Tests.Battle.Skills;

/// <summary>The skill slots of the battle's item bar, dragged and released through the pointer.</summary>
public sealed class SkillDragTests
{
    /// <summary>
    /// The skill buttons follow the free stone at index 0 and the two weapon slots at 1 and 2, so
    /// skill slot 0 is control 3.
    /// </summary>
    static IngameShopControls SkillButton(int slot) => IngameShop.instance!._controls[3 + slot]!;

    static Vector2 ScreenOf(Testing.Game game, IngameShopControls button) => game.ScreenOf(button.Get<UiRect>()!.WorldCenter);

    /// <summary>
    /// Fills the slots in order with three charges of each skill. The store is written before the
    /// battle opens, so the item bar comes up with the skills in place.
    /// </summary>
    static void Battle(Testing.Game game, params SkillType[] slots)
    {
        for (var s = 0; s < slots.Length; s++)
        {
            game.Store.SetInt("skillSlot_" + s, (int)slots[s]);
            game.Store.SetInt("skill_" + (int)slots[s], 3);
        }
        SkillFixture.Battle(game, 30);
    }

    /// <summary>
    /// Counts the rains in the active scene at this moment, not those fired so far.
    /// </summary>
    static int Rains(Testing.Game game) => game.Runtime.Scenes.Active.FindAll<RainOfProjectiles>().Count;

    [Fact]
    public void A_drag_the_battle_ends_under_is_forgotten_so_a_drag_after_the_revive_fires() =>
        Sandbox.Run(SkillFixture.WithArt, static game =>
        {
            Battle(game, SkillType.RainOfStones);
            var button = SkillButton(0);
            var battle = GlobalLogic.instance!;
            var from = ScreenOf(game, button);
            game.Press(from);
            game.Move(from + new Vector2(0f, -300f));
            game.Frames(3);
            Assert.True(SkillsControl.instance!.dragStarted);
            // The battle's end is flagged by hand while the pointer is still down. The move and
            // release that follow belong to a dead drag, so they must neither fire nor take one of
            // the three charges.
            battle.willEndGame = true;
            game.Move(from + new Vector2(200f, -400f));
            game.Frames(3);
            game.Release();
            game.Frames(2);
            Assert.Equal(0, Rains(game));
            Assert.Equal(3, SkillsControl.instance.GetBoughtSkillsCount(SkillType.RainOfStones));
            Assert.Null(SkillsControl.instance.DraggedButton);

            // The revive clears willEndGame, so the button can be dragged again.
            battle.ContinueGameAfterDeath();
            game.Frames(30);
            // The start is measured afresh after the revive; only the target still counts from the
            // old position.
            game.Drag(ScreenOf(game, button), from + new Vector2(300f, -450f), 0.4f);
            Assert.Equal(1, Rains(game));
            Assert.Equal(2, SkillsControl.instance.GetBoughtSkillsCount(SkillType.RainOfStones));
        });

    [Fact]
    public void A_release_near_the_button_fires_nothing_and_leaves_the_area_hidden() =>
        Sandbox.Run(SkillFixture.WithArt, static game =>
        {
            Battle(game, SkillType.RainOfArrows);
            var button = SkillButton(0);
            var area = GameMenuControl.instance!.skillArea!;
            var from = ScreenOf(game, button);
            // Out over the sea the area follows the pointer; back by the button it goes away.
            game.Press(from);
            game.Move(from + new Vector2(400f, -500f));
            game.Frames(3);
            Assert.True(area.Object.IsOn);
            Assert.Equal(game.WorldOf(from + new Vector2(400f, -500f)).X, area.rect!.Transform.Position.X, 1);
            // Only 30 pixels from where the press began, which counts as back at the button.
            game.Move(from + new Vector2(30f, 0f));
            game.Frames(3);
            Assert.False(area.Object.IsOn);
            game.Release();
            game.Frames(2);
            Assert.Equal(0, Rains(game));
            Assert.False(area.Object.IsOn);
            Assert.Equal(3, SkillsControl.instance!.GetBoughtSkillsCount(SkillType.RainOfArrows));
        });

    /// <summary>
    /// A drag the button refuses, for want of a charge or while it recharges, shakes the button: out
    /// over the sea it shows neither the area nor the icon, and its release leaves nothing standing.
    /// </summary>
    [Fact]
    public void A_refused_drag_shows_neither_the_area_nor_the_icon_and_fires_nothing() =>
        Sandbox.Run(SkillFixture.WithArt, static game =>
        {
            // The slot is filled here and not through Battle, which would give it three charges;
            // this refusal needs none.
            game.Store.SetInt("skillSlot_0", (int)SkillType.RainOfStones);
            game.Store.SetInt("skill_" + (int)SkillType.RainOfStones, 0);
            SkillFixture.Battle(game, 30);
            var button = SkillButton(0);
            var area = GameMenuControl.instance!.skillArea!;
            var skills = SkillsControl.instance!;
            var from = ScreenOf(game, button);
            // One whole refused drag, from press to release. It runs twice, first with no charge
            // and then during a recharge, so it has to leave the pointer up and nothing dragged.
            void DragOutAndLook()
            {
                game.Press(from);
                game.Move(from + new Vector2(400f, -500f));
                game.Frames(3);
                Assert.False(area.Object.IsOn || button._dragIcon!.Object.IsOn);
                Assert.Null(skills.DraggedButton);
                game.Release();
                game.Frames(2);
                Assert.False(area.Object.IsOn || button._dragIcon.Object.IsOn);
            }

            DragOutAndLook();
            Assert.Equal(0, Rains(game));
            Assert.Equal(0, skills.GetBoughtSkillsCount(SkillType.RainOfStones));

            // Two charges are bought and the good drag spends one. The one left over means that
            // the next refusal can come only from the recharge, not from an empty slot.
            skills.BuySkill(SkillType.RainOfStones, 2);
            game.Drag(from, from + new Vector2(400f, -500f), 0.4f);
            Assert.Equal(1, Rains(game));
            Assert.True(button.isSkillRecharging);
            DragOutAndLook();
            // The one rain is that of the good drag; the refused one added none and left the last
            // charge alone.
            Assert.Equal(1, Rains(game));
            Assert.Equal(1, skills.GetBoughtSkillsCount(SkillType.RainOfStones));
        });

    [Fact]
    public void A_pause_in_the_middle_of_a_drag_ends_it_and_takes_the_area_and_the_icon_away() =>
        Sandbox.Run(SkillFixture.WithArt, static game =>
        {
            Battle(game, SkillType.RainOfArrows);
            var button = SkillButton(0);
            var menu = GameMenuControl.instance!;
            var from = ScreenOf(game, button);
            game.Press(from);
            game.Move(from + new Vector2(400f, -500f));
            game.Frames(3);
            Assert.True(menu.skillArea!.Object.IsOn && button._dragIcon!.Object.IsOn);
            // The pause comes with the pointer still down and the area showing. The drag has to
            // end by itself, since the release arrives only later and must then find nothing to
            // fire.
            menu.PauseGame();
            game.Frames(2);
            Assert.False(menu.skillArea.Object.IsOn || button._dragIcon.Object.IsOn);
            Assert.Null(SkillsControl.instance!.DraggedButton);
            game.Release();
            game.Frames(2);
            Assert.Equal(0, Rains(game));
            Assert.Equal(3, SkillsControl.instance.GetBoughtSkillsCount(SkillType.RainOfArrows));
        });

    // One skill's use recharges all three buttons for the time of the one that fired; a button already
    // recharging keeps its own recharge.
    [Fact]
    public void A_use_recharges_every_skill_button_for_the_fired_skills_time() =>
        Sandbox.Run(SkillFixture.WithArt, static game =>
        {
            Battle(game, SkillType.RainOfArrows, SkillType.RainOfStones);
            var arrows = SkillButton(0);
            var stones = SkillButton(1);
            // With equal times the test could not tell whose recharge the stones button was given.
            Assert.NotEqual(arrows.rechargeTime, stones.rechargeTime);
            game.Drag(ScreenOf(game, arrows), ScreenOf(game, arrows) + new Vector2(500f, -500f), 0.4f);
            Assert.True(arrows.isSkillRecharging && stones.isSkillRecharging);
            // The recharge is shared but the cost is not: the arrows go from 3 to 2 and the stones
            // keep their 3.
            Assert.Equal("2", arrows.countText!.Text);
            Assert.Equal("3", stones.countText!.Text);

            game.Seconds(arrows.rechargeTime + 0.2f);
            Assert.False(arrows.isSkillRecharging || stones.isSkillRecharging);
            Assert.Equal(0f, stones.rechargeVeil!.FillAmount, 2);

            // A long recharge is started by hand on the stones button. Had the next use of the
            // arrows replaced it with their own time, the button would be ready at the last check.
            stones.StartSkillRecharge(30f);
            game.Drag(ScreenOf(game, arrows), ScreenOf(game, arrows) + new Vector2(500f, -500f), 0.4f);
            // Two uses out of three charges leave one, which shows that the second drag did fire.
            Assert.Equal(1, SkillsControl.instance!.GetBoughtSkillsCount(SkillType.RainOfArrows));
            game.Seconds(arrows.rechargeTime + 0.2f);
            Assert.False(arrows.isSkillRecharging);
            Assert.True(stones.isSkillRecharging);
        });

    /// <summary>
    /// A quick hand sets off from the slot in the very frame it presses: the press is still the
    /// slot's, so the skill is dragged out and fires where it is let go, and the catapult neither
    /// aims nor throws.
    /// </summary>
    [Fact]
    public void A_drag_that_sets_off_in_its_press_frame_takes_the_skill_and_leaves_the_catapult_alone() =>
        Sandbox.Run(SkillFixture.WithArt, static game =>
        {
            Battle(game, SkillType.RainOfArrows);
            var button = SkillButton(0);
            var from = ScreenOf(game, button);
            var catapultMoves = 0;
            void Count(CatapultLogic.LaunchEventArgs _) => catapultMoves++;
            // These events are static, so the handlers come off in the finally block; a failed
            // assertion would otherwise leave them counting in later tests.
            CatapultLogic.Aiming += Count;
            CatapultLogic.Shoot += Count;
            try
            {
                // The press and the first move share a frame. The pointer is already 100 pixels
                // from the press point (60 across, 80 along y) when the slot first sees it.
                game.PressMovingTo(from, from + new Vector2(60f, -80f));
                Assert.True(SkillsControl.instance!.dragStarted, "the press did not start the skill's drag");
                // Ten steps of 40 pixels on each axis, a frame apiece, take the pointer from the
                // first offset of (60, -80) to (460, -480), where it is let go.
                for (var i = 1; i <= 10; i++)
                {
                    game.Move(from + new Vector2(60f + 40f * i, -80f - 40f * i));
                    game.Frames(1);
                }
                game.Release();
                game.Frames(2);
            }
            finally
            {
                CatapultLogic.Aiming -= Count;
                CatapultLogic.Shoot -= Count;
            }
            Assert.Equal(1, Rains(game));
            Assert.Equal(0, catapultMoves);
        });
}
