using System.Text.Json.Nodes;
using Brinehold.Engine;
using Logic;

namespace ZEM.Offers;

/// <summary>
/// Observable counters of the player's recent results and video use, which the offers watch: loss
/// chains by cause, the win chain, wins, and coin-doubling videos. The in-game menu raises them as
/// battles end; the chain rules keep them consistent with one another. Only the all-time count of
/// coin-doubling videos outlives a launch; it is written whenever the application loses focus. One
/// instance lives for the whole of a running game.
/// </summary>
public sealed partial class GameStatistics : AEngineJsonSavable
{
    static GameStatistics? _instance;

    public Ads _adsStats = new();
    public Gameplay _gameplayStats = new();

    public Ads AdsStats => _adsStats;

    public Gameplay GameplayStats => _gameplayStats;

    /// <summary>The one instance, made, loaded and wired on first use.</summary>
    public static GameStatistics Instance
    {
        get
        {
            if (_instance is null)
            {
                // Kept only once whole: a load or wiring that failed is tried again on the next use, not left unwired.
                var made = new GameStatistics();
                made.Load();
                made.WireChainRules();
                _instance = made;
            }
            FocusSaver.EnsureFor(Runtime.Current);
            return _instance;
        }
    }

    /// <summary>Forgets the instance of a game that has ended; the next use in this game makes and loads a new one.</summary>
    internal static void Prepare() => _instance = null;

    /// <summary>Zeroes every counter but the win chain and the interstitial count, in a fixed order.</summary>
    public void ResetAll()
    {
        _adsStats.OneSessionWatchAdCoinMultiplier.Value = 0;
        _adsStats.TotalWatchAdCoinMultiplier.Value = 0;
        _gameplayStats.CatapultDeathChain.Value = 0;
        _gameplayStats.PlayerDeathsChain.Value = 0;
        _gameplayStats.PlayerDeathByBossChain.Value = 0;
        _gameplayStats.TotalPlayerWins.Value = 0;
        _gameplayStats.TowerDeathChain.Value = 0;
        _gameplayStats.StickmansDeathChain.Value = 0;
    }

    /// <summary>Writes the stored counters: {"_adsStats":{"_totalWatchAdCoinMultiplier":{"_value":n}},"_gameplayStats":{}}.</summary>
    public override void Save()
    {
        var record = new JsonObject
        {
            ["_adsStats"] = new JsonObject
            {
                ["_totalWatchAdCoinMultiplier"] = new JsonObject { ["_value"] = _adsStats.TotalWatchAdCoinMultiplier.Value },
            },
            ["_gameplayStats"] = new JsonObject(),
        };
        Runtime.Require.Store.SetString(PrefsKey, record.ToJsonString());
    }

    /// <summary>
    /// Reads the stored counters; an absent or empty record, or a missing field, leaves zeros, and so does a
    /// record that is not JSON or not of the shape <see cref="Save"/> writes, with a warning.
    /// </summary>
    public override void Load()
    {
        var text = Runtime.Current?.Store.GetString(PrefsKey, "") ?? "";
        if (text.Length == 0) return;
        int? total;
        try
        {
            total = StoredTotal(JsonNode.Parse(text));
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or ArgumentException)
        {
            // Not JSON, or an object naming a member twice, which it tells only when the member is looked up.
            Log.Warning($"The game statistics record cannot be read ({e.Message}); the counters start at 0.");
            return;
        }
        catch (InvalidDataException)
        {
            Log.Warning($"The game statistics record is not of the shape it is written in ({(text.Length <= 80 ? text : text[..80] + "…")}); the counters start at 0.");
            return;
        }
        if (total is { } stored) _adsStats.TotalWatchAdCoinMultiplier.Value = stored;
    }

    // The stored coin-doubling total, null when the record leaves it out. Each level is looked at as what
    // it is before it is looked into, since a node's indexers throw for the other kinds.
    static int? StoredTotal(JsonNode? record)
    {
        var node = record;
        foreach (var name in (ReadOnlySpan<string>)["_adsStats", "_totalWatchAdCoinMultiplier", "_value"])
        {
            if (node is not JsonObject level) throw new InvalidDataException();
            node = level[name];
            if (node is null) return null;
        }
        return node is JsonValue value && value.TryGetValue(out int total) ? total : throw new InvalidDataException();
    }
}
