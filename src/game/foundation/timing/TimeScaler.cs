using Brinehold.Engine;

namespace Logic;

/// <summary>A designer's hook that sets the game's time scale directly, past the pause count.</summary>
public sealed class TimeScaler : Component
{
    public float _timeScale = 1f;

    public void SetTimeScale() => Runtime.Require.Clock.Scale = _timeScale;
}
