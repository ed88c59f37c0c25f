namespace Logic;

/// <summary>Whether a battle is being played. Never stored: every run starts in the menus.</summary>
public enum GameMode
{
    None = 0,
    Single = 1,
}
