namespace Brinehold.Engine;

/// <summary>
/// The hand-over between the game thread, which posts a frame's commands, and the audio thread,
/// which takes everything posted so far. Each side holds the lock only to append or to swap two
/// lists, so neither waits on the other's work, and nothing is allocated once the lists have grown.
/// </summary>
sealed class VoiceInbox
{
    /// <summary>
    /// Commands the audio side may fall behind by. Past this nobody is pulling (no device, a stall):
    /// the backlog is dropped and the renderer is rebuilt from the current state instead.
    /// </summary>
    public const int Capacity = 4096;

    readonly object gate = new();
    List<VoiceCommand> posted = new(256);

    /// <summary>Game thread. False when the backlog overflowed and was replaced by a reset.</summary>
    public bool Post(List<VoiceCommand> batch)
    {
        if (batch.Count == 0) return true;
        lock (gate)
        {
            if (posted.Count + batch.Count > Capacity)
            {
                posted.Clear();
                posted.Add(VoiceCommand.Reset);
                return false;
            }
            posted.AddRange(batch);
            return true;
        }
    }

    /// <summary>Audio thread. Swaps the posted commands into <paramref name="into"/>, which must be empty.</summary>
    public void Take(ref List<VoiceCommand> into)
    {
        lock (gate) (posted, into) = (into, posted);
    }
}
