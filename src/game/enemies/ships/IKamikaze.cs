namespace Logic;

/// <summary>A boat that carries a bomb to the shore; its bomb asks whether its blast spares the rest of the ship.</summary>
public interface IKamikaze
{
    bool DestroyOnlySelf { get; }
}
