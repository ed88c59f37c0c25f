using System.Diagnostics.CodeAnalysis;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Holds the game's balance constants, read from one JSON text asset into <see cref="data"/> when the
/// first instance wakes, and the switch that decides whether the debug tools exist at all. Kept across
/// scene loads; a later copy removes only its own component and leaves the record alone.
/// </summary>
public sealed partial class GameBalance : Component
{
    /// <summary>The asset's name; nothing reads it.</summary>
    public const string BALANCE_FILE_NAME = "balance";

    const string MissingRecord = "GameBalance.data == null";

    static GameBalance? _instance;

    /// <summary>The balance JSON, set by content.</summary>
    public TextAsset? _balanceAsset;

    /// <summary>The parsed record; null when the asset's text is empty. Readers that must survive that test for it.</summary>
    public static Data? data;

    /// <summary>True when the record's IS_DEBUG_MODE is exactly 1. An empty asset leaves it as it was.</summary>
    public static bool IS_DEBUG_MODE;

    public static GameBalance? Instance => _instance;

    /// <summary>
    /// The record, for a reader with a built-in value of its own: when there is none, logs the warning
    /// every such reader writes and returns false, and the reader uses its built-in value.
    /// </summary>
    public static bool TryGetData([NotNullWhen(true)] out Data? record)
    {
        record = data;
        if (record is null) Log.Warning(MissingRecord);
        return record is not null;
    }

    /// <summary>Replaces the record with a new one read from the asset. The battle menu's reload calls it again.</summary>
    public void LoadBalance()
    {
        data = SerializeBalanceData();
        if (data is not null) IS_DEBUG_MODE = data.IS_DEBUG_MODE == 1;
    }

    /// <summary>A new record from the asset's text; null when there is no text. Absent keys read as 0, unknown keys are ignored.</summary>
    public Data? SerializeBalanceData()
    {
        var text = _balanceAsset?.Text;
        return string.IsNullOrEmpty(text) ? null : Json.Read<Data>(text);
    }

    /// <summary>Flips GOD_MODE between 0 and 1 in memory; any other value stays. Nothing is written back to the asset.</summary>
    public static void ToggleGodMode()
    {
        if (data is null) return;
        data.GOD_MODE = data.GOD_MODE switch
        {
            0 => 1,
            1 => 0,
            var other => other,
        };
    }

    protected override void OnWake()
    {
        if (_instance.IsAlive() && _instance != this)
        {
            Destroy();
            return;
        }
        _instance = this;
        Object.KeepAcrossScenes();
        LoadBalance();
    }
}
