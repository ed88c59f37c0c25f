namespace Logic;

/// <summary>The analytics events the game sends, and the values they carry.</summary>
public static class FirebaseEvents
{
    /// <summary>The kind of play an event reports: a campaign level or the endless mode.</summary>
    public enum PlayerGameMode
    {
        Unknown = 0,
        Campain = 1,
        Endless = 2,
    }
}
