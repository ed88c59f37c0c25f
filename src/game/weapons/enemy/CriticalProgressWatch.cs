namespace Logic;

/// <summary>
/// Watches the day's progress bar for a gun or an archer until the share of the level's ships
/// destroyed after which it may hit critically, then lets go of the bar and tells its shooter once;
/// a shooter that goes first lets go of it itself.
/// </summary>
sealed class CriticalProgressWatch
{
    const float CriticalProgress = 0.4f;

    readonly Action reached;
    ProgressBar? bar;

    /// <summary>Starts watching <paramref name="watched"/>, which may already stand past the share.</summary>
    public CriticalProgressWatch(ProgressBar watched, Action reached)
    {
        this.reached = reached;
        bar = watched;
        watched.OnUpdate += Updated;
        Updated(watched);
    }

    public void Stop()
    {
        if (bar is not null) bar.OnUpdate -= Updated;
        bar = null;
    }

    void Updated(ProgressBar watched)
    {
        if (watched.Percentage < CriticalProgress) return;
        Stop();
        reached();
    }
}
