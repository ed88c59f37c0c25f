namespace Brinehold.Engine;

/// <summary>
/// Something with a tint that tweens and clips may change: interface images and texts implement it
/// so that colour and fade tweens reach them without the tween code knowing their kind.
/// </summary>
public interface IColored
{
    Color Color { get; set; }
}
