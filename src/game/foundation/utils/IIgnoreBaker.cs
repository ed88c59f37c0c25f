namespace ZEM.Utils;

/// <summary>A marker that keeps a component's object out of the sprite-baking tool; it has no operations.</summary>
public interface IIgnoreBaker
{
}
