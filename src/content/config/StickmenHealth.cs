using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Config;

/// <summary>The stickmen's base health, read from stickmen-health.json.</summary>
/// <remarks>
/// 20 for both sides, the game's stickman. A stone or cannonball at mid speed kills outright (its
/// force is its speed, three times on the head) while debris, fire and weak lobs only wound. The
/// player's crew is otherwise as frail as the enemy's: its helmet and mail add their health on top,
/// a large share of 20, which is what they are bought for. Arrows take a share of the maximum and so
/// stay as deadly whatever the base.
/// </remarks>
public static class StickmenHealth
{
    public static readonly TextAsset Asset = TextAsset.File("stickmen-health.json");

    static readonly ShippedFile<StickmansHpSettings> shipped = new(Asset, static a => Json.Read<StickmansHpSettings>(a.Text));

    public static StickmansHpSettings Shipped => shipped.Value;
}
