namespace Logic;

/// <summary>The device's own key-value store of texts, which outlives the game's saves. Both calls may throw when the store fails.</summary>
public interface IDeviceKeyStore
{
    /// <summary>The text under <paramref name="key"/>; empty when there is none.</summary>
    string GetString(string key);

    void SetString(string key, string value);
}
