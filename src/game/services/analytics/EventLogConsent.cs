using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The player's answer on the local event log, given in the consent form: kept (1) or refused (0).
/// A refusal empties the journal and no line is written while it stands; before any answer the
/// journal is kept, as it never leaves the machine.
/// </summary>
public static class EventLogConsent
{
    public const string Key = "RezOdav_EventLogKept";

    /// <summary>Whether the running game may write its journal.</summary>
    public static bool Allows()
    {
        var store = Runtime.Current?.Store;
        return store is null || !store.Has(Key) || store.GetInt(Key) != 0;
    }

    /// <summary>Whether an answer has been given, and which.</summary>
    public static bool? Given()
    {
        var store = Runtime.Current?.Store;
        return store is not null && store.Has(Key) ? store.GetInt(Key) != 0 : null;
    }

    public static void Answer(bool keep)
    {
        var store = Runtime.Require.Store;
        store.SetInt(Key, keep ? 1 : 0);
        if (!keep) LocalAnalytics.Erase(store.Folder);
        DRUAnalyticsManager.EventLogAnswered(keep);
        store.Save();
    }
}
