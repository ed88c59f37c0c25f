using Brinehold.Engine;

namespace Logic;

/// <summary>The base of an icon presenter placed on an object, with named parameters set by chained calls.</summary>
public abstract class AIconPresentable : Component, IIconPresentable
{
    public Dictionary<string, object?> parameters = [];

    public abstract Sprite? Sprite { get; }

    public abstract void PresentItself(UiImage presenter);

    /// <summary>Stores <paramref name="value"/> under <paramref name="name"/>, replacing an older one.</summary>
    public void AddParameter<T>(string name, T value) => parameters[name] = value;

    public AIconPresentable WithParameter<T>(string name, T value)
    {
        AddParameter(name, value);
        return this;
    }
}
