using Logic;

namespace Brinehold.Game.Tests.Screens.Popups;

/// <summary>A scene with a camera, a main canvas and the pop-up manager, whose templates hold only what the manager needs.</summary>
static class PopupRig
{
    /// <summary>A pop-up with the named buttons (y, n, o for yes, no, ok) and a fading child for each effect length.</summary>
    public static Template<T> Popup<T>(string name, string buttons, params float[] effectSeconds) where T : PopupMenu, new() =>
        new(name, o =>
        {
            o.Add<UiRect>().Place(new Vector2(0.5f), new Vector2(600f, 400f), new Vector2(30f, 40f));
            var popup = o.Add<T>();
            foreach (var b in buttons)
            {
                var button = new SceneObject(b.ToString(), o.Transform).Add<UiButton>();
                button.Object.Add<UiRect>();
                if (b == 'y') popup.yesButton = button;
                if (b == 'n') popup.noButton = button;
                if (b == 'o') popup.okButton = button;
            }
            foreach (var seconds in effectSeconds)
            {
                var faded = new SceneObject("fade " + seconds, o.Transform);
                faded.Add<UiRect>();
                faded.Add<UiGroup>(g => g.Alpha = 0f);
                faded.Add<FadeTweenEffect>(f => (f.animationDuration, f.updateType) = (seconds, TweenUpdate.Unscaled));
            }
            return popup;
        });

    public static readonly Template<Toast> ToastTemplate = new("toast", o =>
    {
        var rect = o.Add<UiRect>();
        var text = new SceneObject("text", o.Transform).Add<UiText>();
        return o.Add<Toast>(t => (t._rect, t._text) = (rect, text));
    });

    /// <summary>Loads the scene with the manager; in "GameScene" an in-game menu whose message parents sit on the canvas.</summary>
    public static PopupMenuManager Load(Testing.Game game, string scene, ControlType hand = ControlType.LeftHand)
    {
        new SceneObject("loader").Add<DRU_ScenesLoader>();
        game.Store.SetInt("ControlHand", (int)hand);
        game.Load(scene, () =>
        {
            new SceneObject("data").Add<NewDataController>();
            var camera = new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
            // The right-handed battle camera is turned about y, as the application controller turns it.
            if (hand == ControlType.RightHand) camera.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
            var canvas = new SceneObject("canvas") { Tag = "MainCanvas" }.Add<UiCanvas>();
            new SceneObject("references").Add<ReferencesHolder>(r => r.mainCanvas = canvas);
            if (scene == "GameScene")
            {
                var messages = new SceneObject("messages", canvas.Transform);
                messages.Add<UiRect>().Fill();
                var toasts = new SceneObject("toasts", canvas.Transform);
                toasts.Add<UiRect>().Fill();
                new SceneObject("menu").Add<GameMenuControl>(m => (m.messagesParent, m.messagesPanel) = (messages.Transform, toasts.Transform));
            }
        });
        var manager = new SceneObject("popups").Add<PopupMenuManager>(m =>
        {
            m.popupPrefab = Popup<PopupMenu>("simple", "yno");
            m.rewardPopupPrefab = Popup<PopupMenu>("reward", "o");
            m.toastPrefab = ToastTemplate;
            m.rateUsPopupPrefab = Popup<PopupMenu>("rate us", "yn");
            m._popUps.SimplePopupPrefab = Popup<PopupMenu>("typed", "o");
        });
        game.Frames(1);
        return manager;
    }
}
