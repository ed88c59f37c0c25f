using Brinehold.Engine;

namespace Logic;

/// <summary>Reports that the screen it sits on offers the endless mode.</summary>
public sealed class EndlessModePropositionLogger : Component
{
    public void LogEndlessModeProposed() => FirebaseEvents.Scenes.LogEndlessModeProposed();
}
