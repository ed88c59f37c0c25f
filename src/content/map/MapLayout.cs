using Brinehold.Engine;

namespace Brinehold.Content.Map;

/// <summary>
/// The map's generation data, read from map.json: how many days, the seed that lays them, the rows'
/// water lines, the spacing and spread of what floats in a row, the water strips and the map's ends.
/// Lengths are world units; odd days float in the top row, even days in the bottom one. The days come
/// in pages a view wide, each page's days laid in its middle, clear of the page arrows at its edges.
/// </summary>
public sealed class MapLayout
{
    public static readonly TextAsset Asset = TextAsset.File("map.json");

    static readonly ShippedFile<MapLayout> shipped = new(Asset, static a => Json.Read<MapLayout>(a.Text));

    public int days = 80;
    public int seed = 11;
    /// <summary>Half the camera's view height.</summary>
    public float halfHeight = 22f;
    public float firstDayX;
    /// <summary>Distance along x from one day to the next on a page; a row holds every other day.</summary>
    public float dayStep = 9.6f;
    /// <summary>Days on a page: the map opens on the current day's page, and each page's days and ships lie whole inside it.</summary>
    public int pageDays = 6;
    /// <summary>World y of the top row's, the bottom row's and the far sea's water lines.</summary>
    public float topLine = 0.8f;
    public float botLine = -14.6f;
    public float farLine = 7.1f;
    public float randomYMin = -0.4f;
    public float randomYMax = 0.4f;
    /// <summary>The clear water between neighbours in a row: a ship and its barrel, the next barrel, what drifts.</summary>
    public float spacingXMin = 1f;
    public float spacingXMax = 3f;
    /// <summary>The size of a day's barrel, its signs and its tap area against the map sheet's drawing.</summary>
    public float dayScale = 1f;
    /// <summary>How far right of its place a node and a ship may drift.</summary>
    public float nodeSpread = 1.5f;
    public float shipSpread = 3f;
    /// <summary>How far a boss day's water reaches into the next day's of its row, on its page.</summary>
    public float bossReach = 4f;
    /// <summary>The share of days with a ship picture beside them.</summary>
    public float shipChance = 0.9f;
    /// <summary>Water strips stay at most about 20 wide, so each is found under its own buckets.</summary>
    public float stripWidth = 19.6f;
    public float topStripDepth = 7.4f;
    public float botStripDepth = 8f;
    /// <summary>Sea before the first page, and the least beyond the last day before the map's right border (which is never short of the last page's end).</summary>
    public float leftPadding;
    public float rightBorderPadding = 10f;
    public float flyingShipHeight = 15f;
    public float topLevelsShiftY;
    /// <summary>World units per frame while an edge arrow is held.</summary>
    public float moveSpeed = 0.8f;
    public int maxRightOffset;
    /// <summary>How strongly the sea shows over what floats below its line.</summary>
    public float underwaterAlpha = 0.35f;
    /// <summary>The size of a ship's picture beside its day, by the battle ship it stands for.</summary>
    public Dictionary<string, float> shipScales = [];

    public static MapLayout Shipped => shipped.Value;

    public float ShipScale(string ship) => shipScales.TryGetValue(ship, out var scale) ? scale : 1f;
}
