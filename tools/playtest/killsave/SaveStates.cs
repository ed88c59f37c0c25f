using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>
/// The numbered states the kill test saves, one after another: state k holds "state" = k, coins, a
/// number of passed levels that grows and shrinks with k (so keys come and go), and a text whose length
/// changes with k (so the file's length does). Any state can be told from its neighbours, and from a
/// mix of two.
/// </summary>
static class SaveStates
{
    const int MostLevels = 120;

    /// <summary>Changes the store's values into state <paramref name="k"/>.</summary>
    public static void Write(KeyValueStore store, int k)
    {
        var levels = 20 + k * 37 % (MostLevels - 20);
        for (var n = 0; n < MostLevels; n++)
        {
            if (n < levels) store.SetInt("ShipsLevel_" + n, 1);
            else store.Delete("ShipsLevel_" + n);
        }
        store.SetFloat("Money", k * 0.5f);
        store.SetString("journal", Journal(k));
        store.SetInt("state", k);
    }

    /// <summary>Every key and its value as the store reads them back, in key order, as a short fingerprint.</summary>
    public static string Fingerprint(KeyValueStore store)
    {
        var text = new StringBuilder();
        foreach (var key in store.Keys)
        {
            text.Append(key).Append('=').Append(store.GetInt(key).ToString(CultureInfo.InvariantCulture)).Append('|')
                .Append(store.GetFloat(key).ToString("R", CultureInfo.InvariantCulture)).Append('|').Append(store.GetString(key)).Append('\n');
        }
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16];
    }

    /// <summary>The fingerprint state <paramref name="k"/> has, made in memory; 0 is the empty store.</summary>
    public static string FingerprintOf(int k)
    {
        using var store = new KeyValueStore();
        if (k > 0) Write(store, k);
        return Fingerprint(store);
    }

    static string Journal(int k)
    {
        var length = 200 + k * 7919 % 6000;
        var text = new StringBuilder(length);
        for (var i = 0; i < length; i++) text.Append((char)('a' + (k + i * 31) % 26));
        return text.ToString();
    }
}
