namespace Brinehold.Engine;

/// <summary>A handle to a running routine; stopping it is safe at any time, also after it has ended.</summary>
public sealed class Routine
{
    internal Routine(Component host, IEnumerator<Wait?> body, long order)
    {
        Host = host;
        Body = body;
        Order = order;
    }

    public Component Host { get; }

    internal IEnumerator<Wait?> Body { get; }

    /// <summary>Start order: routines due together resume in it.</summary>
    internal long Order { get; }

    internal Wait? Current { get; set; }

    internal float Due { get; set; }

    internal long QueuedFrame { get; set; }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Runtime.Current?.Routines.Forget(this);
        try
        {
            Body.Dispose();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{Host} routine dispose");
        }
    }

    internal void Finish() => IsRunning = false;
}
