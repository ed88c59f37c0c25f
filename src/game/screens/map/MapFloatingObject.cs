using Brinehold.Engine;

namespace Logic;

/// <summary>Something floating on the level map's water that reacts to taps. The map prepares each one once it is set up.</summary>
public class MapFloatingObject : Component
{
    /// <summary>Readies the object once the map has been set up.</summary>
    public virtual void Init()
    {
    }
}
