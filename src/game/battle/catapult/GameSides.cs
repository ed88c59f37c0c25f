namespace Logic;

/// <summary>Whose projectile or body a thing is. A projectile does not hurt a stickman or catapult part of its own side.</summary>
public enum GameSides
{
    Player1 = 0,
    HitAll = 1,
    AI = 2,
}
