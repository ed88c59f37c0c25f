namespace Logic;

/// <summary>What a thing is made of; projectiles choose their reaction by it.</summary>
public enum GameMaterial
{
    Wood = 0,
    Stone = 1,
    Metal = 2,
    SinglePart = 3,
    Balloon = 4,
}
