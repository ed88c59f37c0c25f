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

    /// <summary>
    /// Overwrites the fields the stored text names and leaves the others; arrays are replaced whole. Nothing
    /// stored changes nothing, and neither does a text that does not read (not JSON, or a value that does
    /// not fit its field): that is logged as a warning, so a damaged record never stops its owner waking.
    /// </summary>
    public virtual void Load()
    {
        var text = Runtime.Require.Store.GetString(PrefsKey, "");
        if (text.Length == 0) return;
        try
        {
            // A spare record takes the text first, so a fault halfway through leaves this one whole.
            Json.ReadInto(text, Activator.CreateInstance(GetType())!);
        }
        catch (JsonReadException e)
        {
            Log.Warning($"The stored \"{PrefsKey}\" does not read, so it is left as it was: {e.Message}");
            return;
        }
        Json.ReadInto(text, this);
    }
}
