/*
 * Checks the tutorial's hand and its cutout overlay in small scenes built by hand, with no battle
 * loaded. Each test passes a static builder to game.Load, steps one frame so that the components
 * are running, then looks its objects up in the active scene, because the builder cannot hand them
 * out. Canvas and Hand make the shared parts. The hand tests cover timing, pausing and turning;
 * the overlay tests cover the size of a hole, its click callback, and lifting a button out of its
 * row and back.
 */
using Logic;
using Pointing = Logic.RectFlipperByRelativePosition.PointingDirection;

namespace Brinehold.Game.Tests.Screens.Tutorial;

/// <summary>The hand pointer's motions and turns, and the overlay's holes, on a bare canvas.</summary>
public sealed class HandAndCutoutTests
{
    static readonly TexturePage Page = new(1, "hands", 8, 8, null);
    static readonly Sprite Point = new("point", Page, 0, 0, 4, 4, Vector2.Zero, 1f);
    /// <summary>
    /// Has to differ from Point, because the click test counts the beat by comparing the image's
    /// sprite from frame to frame.
    /// </summary>
    static readonly Sprite Press = new("press", Page, 4, 0, 4, 4, Vector2.Zero, 1f);

    static UiCanvas Canvas()
    {
        new SceneObject("camera").Add<Camera>(c => { c.IsMain = true; c.HalfHeight = 22f; });
        return new SceneObject("canvas") { Layer = Layers.Ui }.Add<UiCanvas>();
    }

    static TutorialHandMove Hand(Transform parent, TutorialHandMove.HandAction action, Vector3 offset = default)
    {
        var o = new SceneObject("hand", parent) { Layer = Layers.Ui };
        o.Add<UiRect>(r => r.Size = new Vector2(40f));
        o.Add<UiImage>(i => i.Sprite = Point);
        o.Add<RectFlipperByRelativePosition>();
        return o.Add<TutorialHandMove>(h =>
        {
            h.handAction = action;
            h.offset = offset;
            h.pointingHandSprite = Point;
            h.dragHandSprite = Press;
        });
    }

    [Fact]
    public void A_pointing_hand_reaches_its_far_point_in_a_second_and_a_clicking_hand_keeps_its_beat_in_a_paused_game() =>
        Sandbox.Run(static game =>
        {
            game.Load("Hands", static () =>
            {
                var canvas = Canvas();
                Hand(canvas.Transform, TutorialHandMove.HandAction.PointingObject, new Vector3(0f, 50f, 0f)).Object.Name = "pointing";
                Hand(canvas.Transform, TutorialHandMove.HandAction.Click).Object.Name = "clicking";
            });
            game.Frames(1);
            var pointing = game.Runtime.Scenes.Active.FindAll<TutorialHandMove>().Single(static h => h.Name == "pointing");
            var clicking = game.Runtime.Scenes.Active.FindAll<TutorialHandMove>().Single(static h => h.Name == "clicking");
            var rest = UiPlacement.Arranged(pointing.Get<UiRect>()!);
            var start = game.Clock.Time;
            // Stops half a frame short of one second, so rounding in the clock cannot cost an
            // extra frame. The hand is then at or next to its far point of 50, and the range from
            // 45 allows for the frames around it.
            game.WaitUntil(() => game.Clock.Time - start >= 1f - 0.5f / 60f);
            game.Frames(1);
            Assert.InRange(UiPlacement.Arranged(pointing.Get<UiRect>()!).Y - rest.Y, 45f, 50f);
            // Out takes one second and back another, so at 2 s the motion is at its start again.
            Assert.Equal(0f, TutorialHandMove.PingPong(2f, 1f), 4);

            PauseStack.Push();
            var image = clicking.Get<UiImage>()!;
            var changes = 0;
            var last = image.Sprite;
            // 180 frames are three seconds, and 3 / 0.7 is about 4.3, so the phase decides between
            // four and five changes. The hand has already run for about a second; counted from its
            // start, the changes fall near 1.4, 2.1, 2.8 and 3.5 s.
            for (var i = 0; i < 3 * 60; i++)
            {
                game.Frames(1);
                if (image.Sprite != last) changes++;
                last = image.Sprite;
            }
            // Three seconds of real time in a paused game: a picture change every 0.7 s.
            Assert.Equal(4, changes);
            // Matches the Push above, so the pause ends with the test.
            PauseStack.Pop();
        });

    [Fact]
    public void A_hand_not_made_for_clicking_does_not_show_at_a_click_and_a_turn_starts_from_the_authored_pose() =>
        Sandbox.Run(static game =>
        {
            game.Load("Hands", static () => Hand(Canvas().Transform, TutorialHandMove.HandAction.PointingObject).Object.SetOn(false));
            game.Frames(1);
            // The hand was switched off in the builder, so the search must include inactive
            // objects.
            var hand = game.Runtime.Scenes.Active.Find<TutorialHandMove>(includeInactive: true)!;
            hand.HandClick(new Vector3(5f, 5f, 0f));
            Assert.False(hand.Object.IsOn);

            var flipper = hand.Get<RectFlipperByRelativePosition>()!;
            var scale = hand.Transform.LocalScale;
            flipper.Point(Pointing.RightTop);
            Assert.Equal(-scale.X, hand.Transform.LocalScale.X);
            // Coming straight after a mirrored turn, this one must begin from the authored scale.
            // Built on the last pose, it would keep the negative x.
            flipper.Point(Pointing.LeftBot);
            Assert.Equal(scale, hand.Transform.LocalScale);
            Assert.Equal(90f, hand.Transform.Angle, 3);
            flipper.Point(Pointing.Default);
            Assert.Equal(0f, hand.Transform.Angle, 3);
        });

    [Fact]
    public void A_hole_round_a_button_is_its_share_of_the_screen_plus_the_padding_and_a_second_click_calls_back_no_more() =>
        Sandbox.Run(static game =>
        {
            game.Load("Overlay", static () =>
            {
                var canvas = Canvas();
                var button = new SceneObject("button", canvas.Transform) { Layer = Layers.Ui };
                button.Add<UiRect>(r => r.Size = new Vector2(192f, 108f));
                button.Add<UiImage>();
                button.Add<UiButton>();
                var overlay = new SceneObject("overlay", canvas.Transform) { Layer = Layers.Ui };
                overlay.Add<UiRect>().Fill();
                overlay.Add<CutoutImage>(i => i.Color = Palette.Ink.WithAlpha(0.7f));
                overlay.Add<UICutoutImage>();
                overlay.SetOn(false);
                // The manager sits on the canvas, which stays on, while the overlay it controls
                // starts switched off.
                canvas.Object.Add<CutoutManager>(m => m.cutoutImage = overlay.Get<UICutoutImage>());
            });
            game.Frames(1);
            var manager = CutoutManager.Instance!;
            var overlay = manager.cutoutImage!;
            // Hiding the second hole of a hidden overlay leaves it hidden.
            overlay.HideAdditionalPosition();
            Assert.False(overlay.Object.IsOn);

            var button = game.Runtime.Scenes.Active.Find<UiButton>()!;
            var calls = 0;
            // Without animation the hole has its final size at once, so it can be read before
            // another frame runs.
            manager.Cutout(button, () => calls++, animate: false, moveToTop: false);
            Assert.True(overlay.Object.IsOn);
            // The button covers 192 / 1920 = 0.1 of the screen's width and 108 / 1080 = 0.1 of its
            // height; the padding adds 0.02 across and 0.01 down.
            Assert.Equal(0.12f, overlay.CurrentSize.X, 3);
            Assert.Equal(0.11f, overlay.CurrentSize.Y, 3);
            Assert.Equal(0.12f, overlay.Material!.GetFloat(CutoutMaterial.X), 3);
            Assert.True(overlay.Material.IsKeywordEnabled(CutoutMaterial.Circular));
            // The first click uses the callback up; the second must find it gone.
            button.Click();
            button.Click();
            Assert.Equal(1, calls);

            // The second hole keeps the overlay up with the main hole alone once it is hidden.
            overlay.ShowAdditionalPosition(new Vector2(3f, 3f), new Vector2(0.07f, 0.07f), animate: false);
            Assert.Equal(0.07f, overlay.Material.GetFloat(CutoutMaterial.Y), 3);
            overlay.HideAdditionalPosition();
            Assert.True(overlay.Object.IsOn);
            Assert.Equal(0f, overlay.Material.GetFloat(CutoutMaterial.Y));
            Assert.Equal(0.12f, overlay.Material.GetFloat(CutoutMaterial.X), 3);
        });

    [Fact]
    public void A_button_lifted_twice_before_the_overlay_goes_returns_to_its_row_once_with_its_copy_gone() =>
        Sandbox.Run(static game =>
        {
            game.Load("Lift", static () =>
            {
                var canvas = Canvas();
                var row = new SceneObject("row", canvas.Transform) { Layer = Layers.Ui };
                row.Add<UiRect>(r => r.Size = new Vector2(600f, 120f));
                row.Add<UiLayout>();
                // Three buttons, so that the middle one has neighbours on both sides and a wrong
                // return would change its index.
                for (var i = 0; i < 3; i++)
                {
                    var b = new SceneObject($"button{i}", row.Transform) { Layer = Layers.Ui };
                    b.Add<UiRect>(r => r.Size = new Vector2(100f, 100f));
                    b.Add<UiImage>();
                }
                var overlay = new SceneObject("overlay", canvas.Transform) { Layer = Layers.Ui };
                overlay.Add<UiRect>().Fill();
                overlay.Add<CutoutImage>(i => i.Color = Palette.Ink.WithAlpha(0.7f));
                overlay.Add<UICutoutImage>();
                overlay.SetOn(false);
            });
            game.Frames(1);
            var scene = game.Runtime.Scenes.Active;
            var overlay = scene.Find<UiCanvas>()!.GetInChildren<UICutoutImage>(includeInactive: true)!;
            var row = scene.Find<UiLayout>()!;
            var button = row.Transform.Children[1];
            var circle = UICutoutImage.CutoutShape.Circular;
            // A lesson shown again while it is up lifts its button a second time.
            overlay.Show(button, true, circle, Vector2.Zero, new Vector2(0.2f), false, true);
            overlay.Show(button, true, circle, Vector2.Zero, new Vector2(0.2f), false, true);
            // While lifted, the button is a sibling of the overlay, and its row's layout is off so
            // that it cannot rearrange what is left.
            Assert.Same(overlay.Transform.Parent, button.Parent);
            Assert.False(row.Enabled);
            // One Hide answers both Shows. The second lift must not take the overlay's parent for
            // the button's home, or the button would go back there and not to the row, and a
            // second copy could stay behind.
            overlay.Hide();
            game.Frames(1);
            Assert.Same(row.Transform, button.Parent);
            Assert.Equal(1, button.SiblingIndex);
            Assert.True(row.Enabled);
            // A destroyed copy may still be listed among the children, so only living ones count.
            Assert.DoesNotContain(row.Transform.Children, static c => c.Object.Name.EndsWith("(copy)", StringComparison.Ordinal) && !c.Object.IsDestroyed);
        });
}
