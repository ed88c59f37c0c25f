namespace RezOdav.ConsentFlow;

/// <summary>One step of the consent flow: whether this launch runs it, and its start with the completion it reports to.</summary>
public interface IConsentStep
{
    bool IsRequired { get; }

    void Init(Action onComplete);
}
