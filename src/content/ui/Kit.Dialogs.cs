using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Content.Ui;

public static partial class Kit
{
    static readonly Vector2 QuestionPanel = new(680f, 380f);

    /// <summary>
    /// A question over the veil with two answers on the panel's lower edge: the red one to refuse on
    /// the left, the green one to agree on the right. Escape answers no.
    /// </summary>
    public static KitPanel Confirm(Transform parent, string question, Action yes, Action no, string yesCaption = "Yes", string noCaption = "No", string? title = null)
    {
        var panel = Dialog(parent, "question", QuestionPanel, title);
        Paragraph(panel.Body, question, Theme.Text.OnParchment.Sized(Theme.Type.Title), QuestionPanel - new Vector2(160f, 200f))
            .Rect.Place(Anchor.Top, QuestionPanel - new Vector2(160f, 200f), new Vector2(0f, -20f));
        var answers = Row(panel.Transform, name: "answers");
        answers.Rect().Place(Anchor.Bottom, new Vector2(QuestionPanel.X, Theme.Size.SmallButton.Y), new Vector2(0f, 10f), Anchor.Center);
        var refuse = Button(answers.Transform, noCaption, no, Role.Red, size: Theme.Size.SmallButton);
        Button(answers.Transform, yesCaption, yes, Role.Green, size: Theme.Size.SmallButton);
        refuse.AnswersEscape();
        return panel;
    }

    static UiRect Rect(this Component c) => c.Object.Get<UiRect>()!;
}
