using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;
using View;

namespace Brinehold.Content.Screens;

/// <summary>
/// The main menu's saved games: a panel with the local profile's sign-in (its icon, its face, the
/// state "Signed In" or "Signed Out" under its name, and the button that signs in or out), Save and Load (working only while signed in), the best scores, and the line that
/// says all of it stays on this computer; and the photo that every save takes of the menu, which lands
/// on the screen tilted and ends in the tick when the save was written, or in the reason when it was not.
/// </summary>
public static class SavedGamesScreen
{
    static readonly Vector2 PanelSize = new(1000f, 640f);
    static readonly Vector2 BandSize = new(872f, 120f);
    // Wide enough that "Scores", beside its trophy, reads in the type of Save and Load.
    static readonly Vector2 ActionSize = new(274f, 104f);
    static readonly Vector2 SignInSize = new(240f, 96f);
    const float StateType = 30f;
    const string SignInCaption = "Sign in", SignOutCaption = "Sign out";
    static readonly Vector2 BadgeSize = new(92f, 100f);
    static readonly Vector2 CornerSize = new(124f, 130f);

    /// <summary>The panel, switched off, and the photo of a save, on the menu's canvas.</summary>
    public static SceneObject Build(UiCanvas canvas, GUIControl_MainMenu menu)
    {
        var layer = Kit.Layer("saved games", canvas.Transform);
        Kit.Veil(layer.Transform);
        var panel = Kit.Panel(layer.Transform, PanelSize, "Saved games");
        panel.Rect.Place(Anchor.Center, PanelSize, new Vector2(0f, -20f));
        // The questions it asks and the best scores it opens stand alone: its words would show beside the
        // smaller question, and its close button beside the board's.
        panel.Object.Add<GivesWayToPopups>();
        var close = Kit.CloseButton(panel.Transform, () => layer.SetOn(false)).AnswersEscape();
        close.Rect.Place(Anchor.TopRight, Theme.Size.Close, new Vector2(10f, 10f), Anchor.Center);

        var (band, name, _) = Kit.StatisticRow(panel.Body, "Local profile", "", size: BandSize);
        band.Rect.Place(Anchor.Top, BandSize, new Vector2(0f, -30f), Anchor.Top);
        // The profile's badge: its plate turns green and its crewman comes to life while signed in.
        var badge = Kit.Plate(band.Transform, "square-parchment", BadgeSize, "profile badge");
        badge.HitTarget = false;
        badge.Rect.Place(Anchor.Left, BadgeSize, new Vector2(14f, 4f), Anchor.Left);
        var state = Kit.Icon(badge.Transform, "profile-out", 64f);
        state.Rect.Place(Anchor.Center, state.Rect.Size, new Vector2(0f, 6f));
        name.Styled(Theme.Text.OnParchment);
        name.Rect.Fill(BadgeSize.X + 34f, BandSize.Y * 0.5f - 6f, SignInSize.X + 40f, 8f);
        // Under the name, the state: "Signed" and the profile's "In" or "Out"; the button says what a press does.
        var stateLook = Theme.Text.Quiet.Sized(StateType);
        var signedWidth = Kit.Measure("Signed", stateLook).X;
        var signed = Kit.Label(band.Transform, "Signed", stateLook, new Vector2(signedWidth, 44f), HorizontalAlign.Left);
        signed.Rect.Place(Anchor.Left, signed.Rect.Size, new Vector2(BadgeSize.X + 34f, -20f), Anchor.Left);
        var inOrOut = Kit.Label(band.Transform, "Out", stateLook, new Vector2(90f, 44f), HorizontalAlign.Left);
        inOrOut.Rect.Place(Anchor.Left, inOrOut.Rect.Size, new Vector2(BadgeSize.X + 34f + signedWidth + 2f, -20f), Anchor.Left);
        var signIn = Kit.Button(band.Transform, SignInCaption, static () => { }, Role.Blue, size: SignInSize);
        signIn.Rect.Place(Anchor.Right, SignInSize, new Vector2(-12f, 0f), Anchor.Right);

        var actions = Kit.Row(panel.Body, Theme.Size.Gap, "actions");
        actions.Object.Get<UiRect>()!.Place(Anchor.Top, new Vector2(BandSize.X, ActionSize.Y), new Vector2(0f, -200f), Anchor.Top);
        var save = Kit.Button(actions.Transform, "Save", menu.CloudSaveButton_Click, Role.Green, "check", ActionSize);
        var load = Kit.Button(actions.Transform, "Load", menu.CloudLoadButton_Click, Role.Blue, "replay", ActionSize);
        Kit.Button(actions.Transform, "Scores", () => Leaderboard.Instance?.ShowLeaderboard(null), Role.Parchment, "trophy", ActionSize);
        var hint = Kit.Paragraph(panel.Body, "Sign in to save your progress with a picture of the shore, and to load it back.", Theme.Text.Quiet, new Vector2(BandSize.X, 100f));
        hint.Rect.Place(Anchor.Top, hint.Rect.Size, new Vector2(0f, -330f), Anchor.Top);
        SavedGameScreens.Note(panel.Body, BandSize.X);

        var art = Runtime.Require.Art;
        layer.Add<PlayGamesUIControl>(p =>
        {
            p._loginImage = state;
            p._loginButtonImage = badge;
            p._settingsButtonLogIn = signIn.Button;
            p._loginText = inOrOut;
            p.settingsCloudSaveButton = save.Button;
            p.settingsCloudLoadButton = load.Button;
            p._loggedOutButton = art.Sprite(Theme.Art.Widgets + "square-parchment");
            p._loggedInButton = art.Sprite(Theme.Art.Widgets + "square-green");
            p._loggedOutIcon = art.Sprite(Theme.Art.Icons + "profile-out");
            p._loggedInIcon = art.Sprite(Theme.Art.Icons + "profile");
            p.OnLogIn.AddAuthored(on =>
            {
                hint.Text = on
                    ? "Save keeps your progress with a picture of the shore; Load brings a saved game back."
                    : "Sign in to save your progress with a picture of the shore, and to load it back.";
                signIn.Caption!.Text = on ? SignOutCaption : SignInCaption;
            });
        });
        menu.savegameScreenShot = SavePhoto.Build();
        layer.SetOn(false);
        return layer;
    }

    /// <summary>The main screen's way to the panel: a square button with the profile on it, at <paramref name="at"/> from the top-left corner.</summary>
    public static KitButton CornerButton(Transform screen, SceneObject panel, Vector2 at)
    {
        var button = Kit.SquareButton(screen, "profile", () => panel.SetOn(true), Role.Blue, CornerSize);
        button.Rect.Place(Anchor.TopLeft, CornerSize, at, Anchor.TopLeft);
        return button;
    }
}
