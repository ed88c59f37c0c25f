using Brinehold.Engine;

namespace RezOdav.UMP;

/// <summary>The local consent service's form: it asks whether the game may keep its local event log, and goes once answered.</summary>
public sealed class ConsentForm : Component
{
    public UiButton? keepButton;
    public UiButton? refuseButton;

    Action<bool>? answered;

    public bool IsOpen => answered is not null && Object.IsOnInTree;

    /// <summary>Waits for one answer: true keeps the log, false refuses it.</summary>
    public void Ask(Action<bool> onAnswer)
    {
        answered = onAnswer;
        keepButton?.Clicked.Add(() => Answer(true));
        refuseButton?.Clicked.Add(() => Answer(false));
    }

    /// <summary>Closes the form unanswered.</summary>
    public void Close()
    {
        answered = null;
        Object.Destroy();
    }

    void Answer(bool keep)
    {
        var then = answered;
        if (then is null) return;
        Close();
        then(keep);
    }
}
