/*
 * Drives the shared interface widgets through simulated pointer and back input and checks their
 * look, sounds and callbacks. Screen builds a canvas seen by a main camera, and the tests hang a
 * button, tabs or dialogs on it. Input is followed by at least a frame before the look is read,
 * because the widgets react as the game runs. The tests run with art loaded, which the sprite
 * comparisons need.
 */
using Brinehold.Content.Ui;
using Brinehold.Game.Tests.Foundation.Audio;

namespace Brinehold.Game.Tests.Screens.Kit;

public sealed class KitTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    static UiCanvas Screen()
    {
        var camera = new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
        // The camera stands back along z, so that what lies at z 0 is in front of it.
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        return Content.Ui.Kit.Canvas("screen", 10, camera);
    }

    /// <summary>
    /// The centre of a 1920 by 1080 screen, where a button lies that is given no place of its own.
    /// </summary>
    static readonly Vector2 Middle = new(960f, 540f);

    [Fact]
    public void A_button_swells_and_shows_its_hover_plate_under_the_pointer_sinks_its_words_while_held_and_clicks_with_its_sound_once_on_release()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var sounds = AudioKit.Manager(game);
            var art = game.Runtime.Art;
            var clicks = 0;
            var button = Content.Ui.Kit.Button(Screen().Transform, "Next", () => clicks++, Role.Green);
            // The pointer starts away from the button, so the caption offset and face read next
            // are those at rest and serve as the baseline for the later checks.
            game.Move(new Vector2(100f, 100f));
            game.Frames(2);
            var rest = button.Caption!.Rect.Offset;
            Assert.Same(art.Sprite("widgets/button-green"), button.Face.Sprite);

            game.Move(Middle);
            // The swelling takes time, so the scale is read after 0.2 seconds and only against a
            // lower bound.
            game.Seconds(0.2f);
            Assert.Same(art.Sprite("widgets/button-green-hover"), button.Face.Sprite);
            Assert.True(button.Transform.LocalScale.X > 1.03f, $"scale {button.Transform.LocalScale.X} under the pointer");

            game.Press(Middle);
            game.Frames(1);
            Assert.Same(art.Sprite("widgets/button-green-pressed"), button.Face.Sprite);
            // The words sink by 5 while held; comparing with the resting offset keeps the check
            // independent of where the layout puts the caption.
            Assert.Equal(rest.Y - 5f, button.Caption.Rect.Offset.Y, 3);
            // Neither the callback nor the sound may come with the press. Both counts go from 0 to
            // 1 across the release.
            Assert.Equal(0, clicks);
            Assert.Equal(0, AudioKit.Playing(sounds, sounds.audioCollection.click));
            game.Release();
            game.Frames(1);
            Assert.Equal(1, clicks);
            Assert.Equal(1, AudioKit.Playing(sounds, sounds.audioCollection.click));
            Assert.Equal(rest, button.Caption.Rect.Offset);

            game.Move(new Vector2(100f, 100f));
            game.Seconds(0.2f);
            Assert.Equal(1f, button.Transform.LocalScale.X, 3);
            Assert.Same(art.Sprite("widgets/button-green"), button.Face.Sprite);

            // The pointer is still away here, so the disabled face comes from the flag alone. The
            // click after it must leave the count at 1.
            button.Interactable = false;
            game.Frames(1);
            Assert.Same(art.Sprite("widgets/button-disabled"), button.Face.Sprite);
            game.Click(Middle);
            Assert.Equal(1, clicks);
        });
    }

    [Fact]
    public void Choosing_a_tab_raises_it_above_the_others_and_clicks_once()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var sounds = AudioKit.Manager(game);
            var chosen = new List<int>();
            var tabs = Content.Ui.Kit.Tabs(Screen().Transform, ["Weapons", "Tower", "Crew"], 0, chosen.Add);
            // Three tabs share a strip 620 wide centred on the screen, about 207 apiece, so the
            // third is centred near 960 + 207. The click at 960 + 204 falls well inside it, and y
            // 550 is within the strip's 90 of height.
            tabs.Object.Get<UiRect>()!.Place(Anchor.Center, new Vector2(620f, 90f));
            game.Frames(1);
            game.Click(new Vector2(960f + 204f, 550f));
            game.Frames(1);
            Assert.Equal([2], chosen);
            var toggles = tabs.GetAllInChildren<UiToggle>();
            Assert.Same(toggles[2], tabs.Active);
            // The chosen tab stands 12 taller than one that is not chosen.
            Assert.Equal(toggles[0].Object.Get<UiRect>()!.Height, toggles[2].Object.Get<UiRect>()!.Height - 12f, 3);
            Assert.Equal(1, AudioKit.Playing(sounds, sounds.audioCollection.click));
        });
    }

    [Fact]
    public void Escape_clicks_the_topmost_button_that_answers_it_only()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var answers = new List<string>();
            var screen = Screen();
            // The dialogs are built in order on one canvas, so "second" lies over "first". Their
            // callbacks only note the name and close nothing, so both buttons are still there to
            // answer when the back key comes.
            foreach (var question in new[] { "first", "second" })
            {
                var dialog = Content.Ui.Kit.Dialog(screen.Transform, question, new Vector2(680f, 380f));
                Content.Ui.Kit.CloseButton(dialog.Transform, () => answers.Add(question)).AnswersEscape();
            }
            game.Frames(2);
            game.Back();
            game.Frames(1);
            Assert.Equal(["second"], answers);
        });
    }

    [Theory]
    [InlineData("Next", 300f, 104f, false)]
    [InlineData("Far too long a caption", 200f, 92f, false)]
    [InlineData("Antidisestablishmentarianism", 120f, 30f, true)]
    public void Words_that_do_not_fit_shrink_or_wrap_and_what_cannot_fit_even_so_is_reported(string caption, float width, float height, bool clipped)
    {
        // The case travels as a tuple argument because the static lambda cannot capture the test's
        // parameters.
        Sandbox.Run(WithArt, (caption, width, height, clipped), static (game, c) =>
        {
            var screen = Screen();
            var button = Content.Ui.Kit.Button(screen.Transform, c.caption, () => { }, size: new Vector2(c.width, c.height));
            game.Frames(1);
            var found = LabelFit.Clipped(screen.Object);
            Assert.Equal(c.clipped, found.Count == 1);
            // A report has to name the caption that was cut off. A caption that fits may have
            // shrunk, but not below the theme's smallest type size.
            if (c.clipped) Assert.Contains(c.caption, found[0]);
            else Assert.True(button.Caption!.FittedSize >= Theme.Type.Smallest);
        });
    }
}
