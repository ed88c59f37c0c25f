namespace Brinehold.Content.Ui;

/// <summary>What a button's colour tells the player. Square plates come in blue, parchment, red and green.</summary>
public enum Role
{
    /// <summary>The main way on.</summary>
    Blue,

    /// <summary>Go, yes, next.</summary>
    Green,

    /// <summary>No, leave.</summary>
    Red,

    /// <summary>Buy, reward.</summary>
    Gold,

    /// <summary>The quieter choice.</summary>
    Parchment,
}
