using Brinehold.Engine;

namespace Logic;

/// <summary>
/// A plain record that keeps itself as one JSON text in the store. A derived record declares its fields;
/// <see cref="Save"/> and <see cref="Load"/> write and read all of them at once, at moments the record
/// chooses.
/// </summary>
public abstract class AEngineJsonSavable
{
    /// <summary>
    /// By default the full type name (a nested type joined to its enclosing one by "+") followed by
    /// "_AEngineJsonSavable". The key is stored data: renaming or moving a record loses what it saved.
    /// </summary>
    public virtual string PrefsKey => GetType().FullName + "_AEngineJsonSavable";

    public virtual void Save() => Runtime.Require.Store.SetString(PrefsKey, Json.Write(this));

    /// <summary>Overwrites the fields the stored text names and leaves the others; arrays are replaced whole. Nothing stored changes nothing.</summary>
    public virtual void Load()
    {
        var text = Runtime.Require.Store.GetString(PrefsKey, "");
        if (text.Length > 0) Json.ReadInto(text, this);
    }
}
