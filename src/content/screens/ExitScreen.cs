using System.Numerics;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;
using View;

namespace Brinehold.Content.Screens;

/// <summary>
/// The question before the game leaves, over the veiled shore: "Leave Brinehold?", with an invitation
/// to rate the game on the way out. Stay (or Escape), green as every way on, goes back to the menu;
/// both rating answers, Rate &amp; leave and the red Leave, quit the game.
/// </summary>
public static class ExitScreen
{
    static readonly Vector2 PanelSize = new(1040f, 420f);
    static readonly Vector2 AnswerSize = new(280f, 96f);
    const float PopSeconds = 0.25f;

    public static SceneObject Build(Transform canvas, GUIControl_MainMenu menu)
    {
        var screen = Kit.Layer("exit", canvas);
        Kit.Veil(screen.Transform);
        var panel = Kit.Panel(screen.Transform, PanelSize, name: "question");
        panel.Rect.Place(Anchor.Center, PanelSize, new Vector2(0f, -20f));
        // The question's own coming in: the one effect of the exit screen's animated part.
        panel.PopsIn(PopSeconds, onShow: false);

        var question = Kit.Label(panel.Body, "Leave Brinehold?", Theme.Text.OnParchment.Sized(Theme.Type.Title), new Vector2(PanelSize.X - 160f, 70f));
        question.Rect.Place(Anchor.Top, question.Rect.Size, new Vector2(0f, -14f), Anchor.Top);
        var stars = Kit.Row(panel.Body, 10f, "stars");
        stars.Object.Get<UiRect>()!.Place(Anchor.Top, new Vector2(5f * Theme.Size.Star.X + 40f, Theme.Size.Star.Y), new Vector2(0f, -96f), Anchor.Top);
        for (var i = 0; i < 5; i++) Kit.Star(stars.Transform, earned: true);
        var invitation = Kit.Label(panel.Body, "Enjoying the game? Rate it on your way out!", Theme.Text.Quiet, new Vector2(PanelSize.X - 160f, 50f));
        invitation.Rect.Place(Anchor.Top, invitation.Rect.Size, new Vector2(0f, -180f), Anchor.Top);

        var answers = Kit.Row(panel.Transform, Theme.Size.Gap, "answers");
        answers.Object.Get<UiRect>()!.Place(Anchor.Bottom, new Vector2(PanelSize.X, AnswerSize.Y), new Vector2(0f, 10f), Anchor.Center);
        Kit.Button(answers.Transform, "Stay", menu.ReturnFromExit, Role.Green, size: AnswerSize).AnswersEscape();
        // Entry 0 leaves without the rating question; entries 1 and 2 are its two answers, shown from the start.
        var leave = Kit.Button(answers.Transform, "Leave", menu.GameExit, Role.Red, size: AnswerSize);
        var noRate = Kit.Button(answers.Transform, "Leave", menu.RateButtonNo, Role.Red, size: AnswerSize);
        var rate = Kit.Button(answers.Transform, "Rate & leave", menu.RateButtonYes, Role.Gold, size: AnswerSize);
        Popups.RateUsReport(rate, FirebaseEvents.RateUsButtonType.StaticButton);
        menu.rateStates = [leave.Object, rate.Object, noRate.Object];
        menu.exitStates = [panel.Object];
        menu.exitControl = screen;
        screen.SetOn(false);
        return screen;
    }
}
