using Brinehold.Engine;

namespace Logic;

/// <summary>Reports a use of the rate-us control it sits on.</summary>
public sealed class RateUsEventLogger : Component
{
    public FirebaseEvents.RateUsButtonType _buttonType;

    public void LogEvent() => FirebaseEvents.Scenes.LogRateUsButtonPressed(_buttonType);
}
