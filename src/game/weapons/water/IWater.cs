namespace Logic;

/// <summary>Marks an object whose colliders are water.</summary>
public interface IWater
{
}
