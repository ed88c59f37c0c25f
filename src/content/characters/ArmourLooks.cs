using Brinehold.Engine;
using Logic;
using ZEM.Shop;

namespace Brinehold.Content.Characters;

/// <summary>
/// What each helmet and mail of the shop looks like worn, from the gear drawing: a helmet is one sprite
/// on the head, a mail its torso piece and the same shoulder piece on both arms. The drawing gives each
/// piece its place in the shop (data-level, 1 for the first), which is its enum value plus one.
/// </summary>
public static class ArmourLooks
{
    const string Drawing = "gear";

    /// <summary>The worn helmet, as the product's icon at every level: the crew shows its product's icon.</summary>
    public static Sprite? Helmet(HelmetType type) => Find((int)type, "helmet");

    public static ArmourSet Mail(MailType type)
    {
        var shoulder = Find((int)type, "shoulder");
        return new ArmourSet(null, Find((int)type, "mail"), shoulder, shoulder);
    }

    /// <summary>Dresses a product from the catalogue with its worn look.</summary>
    public static void Dress(ShopProduct product)
    {
        switch (product)
        {
            case HelmetProduct helmet:
                var sprite = Helmet(helmet.Type);
                foreach (var upgrade in helmet._upgrades) upgrade._icon = sprite;
                break;
            case MailProduct mail:
                mail._armourSet = Mail(mail.Type);
                break;
        }
    }

    // A runtime without art dresses nothing.
    static Sprite? Find(int index, string kind)
    {
        if (index < 0 || Runtime.Current is not { } runtime || !runtime.Art.TryGetDrawing(Drawing, out var drawing)) return null;
        var level = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var part in drawing.Parts)
            if (part.Name.StartsWith(kind + "-", StringComparison.Ordinal) && part.Data.TryGetValue("level", out var l) && l == level)
                return runtime.Art.Sprite($"{Drawing}/{part.Name}");
        return null;
    }
}
