using Brinehold.Engine;

namespace Logic;

/// <summary>Starts the analytics service before its scene's first frame.</summary>
public sealed class AnalyticsInitializator : Component
{
    protected override void OnBegin() => FirebaseRootWrap.Initialize();
}
