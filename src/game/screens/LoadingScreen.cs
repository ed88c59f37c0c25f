using Brinehold.Engine;

namespace View;

/// <summary>
/// The full-screen overlay, kept across scenes, through which every scene change after start-up goes:
/// it hands the scene loader the scene to load and waits for the load it gets back.
/// </summary>
public class LoadingScreen : Component
{
    /// <summary>Receives the load the scene loader has just started, to wait for it and let it activate.</summary>
    public delegate void StartLoading(SceneLoad load);
}
