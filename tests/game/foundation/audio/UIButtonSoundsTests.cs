/*
 * Checks that a click sounds once, one frame after the release, whether UIButtonSounds is
 * registered to the button's click or hears it through its own handler. A button that is no longer
 * interactable must add no sound.
 */
using Logic;

namespace Brinehold.Game.Tests.Foundation.Audio;

public sealed class UIButtonSoundsTests
{
    /// <summary>
    /// Places a button in the middle of a canvas and sets exactly one of the two ways of hearing a
    /// click. The layout is refreshed at once, because the returned screen point is worked out from
    /// the button's world centre.
    /// </summary>
    static (UiButton Button, Vector2 Screen) Button(bool registerToClick)
    {
        var eye = new SceneObject("Camera");
        var camera = eye.Add<Camera>(c => c.IsMain = true);
        var canvas = new SceneObject("Canvas").Add<UiCanvas>(c => c.Camera = camera);
        var rect = new SceneObject("button", canvas.Transform).Add<UiRect>(r => r.Place(new(0.5f), new(240, 90), default, new(0.5f)));
        rect.Object.Add<UiImage>();
        var button = rect.Object.Add<UiButton>();
        rect.Object.Add<UIButtonSounds>(s => (s._registerToButtonClick, s._onClick) = (registerToClick, !registerToClick));
        Runtime.Require.Ui.RefreshLayout();
        return (button, camera.WorldToScreen(rect.WorldCenter));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_click_on_an_interactable_button_sounds_one_frame_later_whichever_way_it_is_heard(bool registerToClick)
    {
        Sandbox.Run(registerToClick, static (game, registerToClick) =>
        {
            var manager = AudioKit.Manager(game);
            var clicks = manager.audioCollection.click;
            var (button, at) = Button(registerToClick);
            game.Press(at);
            game.Release();
            Assert.Equal(0, AudioKit.Playing(manager, clicks));
            game.Frames(1);
            Assert.Equal(1, AudioKit.Playing(manager, clicks));

            button.Interactable = false;
            game.Click(at);
            game.Frames(2);
            // The first click's two-second clip is still playing, so a count of 1 means that
            // nothing was added.
            Assert.Equal(1, AudioKit.Playing(manager, clicks));
        });
    }
}
