using Brinehold.Engine;

namespace Logic;

/// <summary>
/// The settings of the map's generator, which lays the map's content out from the campaign's level
/// list: a node for every level in the top or bottom row, a ship picture beside it, water strips and
/// repeating backgrounds up to the map's right border. Lengths are world units.
/// </summary>
public sealed class EditorMapGenerator : Component
{
    public Transform? _backgroundRoot;

    public MapScroller? scroller;

    public MapSpriteMask? _mask;

    public Transform? _mapRightBorder;

    /// <summary>Room left beyond the last node before the map's right border.</summary>
    public float _mapRightBorderPaddingRight = 10f;

    public Transform? _topLevelsRoot;

    public Transform? _botLevelsRoot;

    /// <summary>Gaps along x between neighbouring objects of a row.</summary>
    public RangedFloat _spacingX = new(1f, 3f);

    public RangedFloat _spacingY = new(1f, 3f);

    /// <summary>How far a node may sit above or below its row's line.</summary>
    public RangedFloat _randomY = new(-0.5f, 0.5f);

    /// <summary>Height above the water at which flying ships hover.</summary>
    public float _flyingShipHeight = 15f;

    public Transform? _shipsTopRoot;

    public Transform? _shipsBotRoot;

    /// <summary>The campaign's levels, in level order.</summary>
    public LevelsData? _levelsData;

    public Transform? _levelsStartPositionProvider;

    /// <summary>How much higher the top row's nodes stand than its water line.</summary>
    public float _topLevelsShiftY = 5f;

    /// <summary>Collision layers of the top and the bottom row's objects.</summary>
    public string _topObjectsLayer = "EnemyTop";

    public string _botObjectsLayer = "Ship";
}
