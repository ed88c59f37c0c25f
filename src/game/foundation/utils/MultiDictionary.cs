namespace ZEM.Utils;

/// <summary>
/// A dictionary of lists: each key holds its values in the order they were added, duplicates allowed.
/// A key stays once added, with an empty list after its last value goes, until it is removed or the
/// whole map is cleared. The lists handed out are the map's own: changing them changes the map.
/// </summary>
public sealed class MultiDictionary<TKey, TValue> where TKey : notnull
{
    readonly Dictionary<TKey, List<TValue>> _dictionary = [];

    public void Add(TKey key, TValue value)
    {
        if (!_dictionary.TryGetValue(key, out var list)) _dictionary[key] = list = [];
        list.Add(value);
    }

    /// <summary>Removes the key with all its values.</summary>
    public bool Remove(TKey key) => _dictionary.Remove(key);

    /// <summary>Removes the first equal value of the key; the key stays, also with nothing left.</summary>
    public bool Remove(TKey key, TValue value) => _dictionary.TryGetValue(key, out var list) && list.Remove(value);

    public void Clear() => _dictionary.Clear();

    /// <summary>True also for a key whose list is empty.</summary>
    public bool ContainsKey(TKey key) => _dictionary.ContainsKey(key);

    /// <summary>The key's first value; false with the default when the key is absent or holds nothing.</summary>
    public bool TryGetValue(TKey key, out TValue? value)
    {
        if (_dictionary.TryGetValue(key, out var list) && list.Count > 0)
        {
            value = list[0];
            return true;
        }
        value = default;
        return false;
    }

    /// <summary>The key's first value, or the default when the key is absent or holds nothing.</summary>
    public TValue? this[TKey key] => TryGetValue(key, out var value) ? value : default;

    /// <summary>The key's own list; false with none when the key is absent or holds nothing.</summary>
    public bool TryGetAllValues(TKey key, out List<TValue>? values)
    {
        if (_dictionary.TryGetValue(key, out var list) && list.Count > 0)
        {
            values = list;
            return true;
        }
        values = null;
        return false;
    }

    /// <summary>The key's own list, which may be empty; none when the key is absent.</summary>
    public List<TValue>? GetAllValues(TKey key) => _dictionary.TryGetValue(key, out var list) ? list : null;

    /// <summary>The first key, in the map's order, whose list holds an equal value.</summary>
    public bool TryGetKey(TValue value, out TKey? key)
    {
        foreach (var (k, list) in _dictionary)
        {
            if (!list.Contains(value)) continue;
            key = k;
            return true;
        }
        key = default;
        return false;
    }

    public IEnumerable<TKey> Keys => _dictionary.Keys;

    /// <summary>Every value, key after key, each key's in list order; read when enumerated.</summary>
    public IEnumerable<TValue> Values
    {
        get
        {
            foreach (var list in _dictionary.Values)
                foreach (var value in list) yield return value;
        }
    }

    /// <summary>Each key's list, in the map's order; read when enumerated.</summary>
    public IEnumerable<IEnumerable<TValue>> ValuesPerKey => _dictionary.Values;

    /// <summary>Keys, those without values included.</summary>
    public int KeysCount => _dictionary.Count;

    /// <summary>Values under all keys together.</summary>
    public int VluesCount
    {
        get
        {
            var count = 0;
            foreach (var list in _dictionary.Values) count += list.Count;
            return count;
        }
    }
}
