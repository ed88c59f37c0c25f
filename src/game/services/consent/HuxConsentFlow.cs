namespace RezOdav.ConsentFlow;

/// <summary>
/// The consent steps in order, one at a time: a step not required this launch is dropped, a required
/// one runs until it reports completion, then the next; after the last, the flow's own completion.
/// With no required step the completion runs inside <see cref="Start"/>. A step that never reports
/// holds the flow.
/// </summary>
public sealed class HuxConsentFlow
{
    Action? onFinished;
    readonly Queue<IConsentStep> steps = new();

    public void Start(Action? onFinished, IEnumerable<IConsentStep> steps)
    {
        this.onFinished = onFinished;
        foreach (var step in steps) this.steps.Enqueue(step);
        ShowNext();
    }

    void ShowNext()
    {
        while (steps.Count > 0)
        {
            var step = steps.Dequeue();
            if (!step.IsRequired) continue;
            step.Init(ShowNext);
            return;
        }
        onFinished?.Invoke();
    }
}
