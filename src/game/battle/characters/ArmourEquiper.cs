using Brinehold.Engine;
using ZEM.Shop;

namespace Logic;

/// <summary>
/// Dresses a crew member in the helmet and the mail the player wears: four sprite slots, filled from an
/// armour set; a slot the set leaves empty keeps what it shows.
/// </summary>
public sealed class ArmourEquiper : Component
{
    public ArmourPart? _helmet;
    public ArmourPart? _leftShoulder;
    public ArmourPart? _righrShoulder;
    public ArmourPart? _mail;

    /// <summary>Every slot shows nothing.</summary>
    public void Unequip()
    {
        foreach (var part in Slots()) if (part is not null) part.Sprite = null;
    }

    public void Equip(ArmourSet? set)
    {
        if (set is null) return;
        Put(_helmet, set.Helmet);
        Put(_leftShoulder, set.LeftShoulder);
        Put(_righrShoulder, set.RightShoulder);
        Put(_mail, set.Mail);
    }

    public void Equip(ArmourProduct? armour)
    {
        if (armour is not null) Equip(armour.ArmourSet);
    }

    /// <summary>Undressed, then dressed in the worn helmet and mail of the shop's products; one not found dresses nothing.</summary>
    public void Equip()
    {
        Unequip();
        if (NewDataController.instance is not { } data || !data.IsAlive() || data._shop is not { } shop) return;
        var helmet = data.GetCurrentHelmetIndex();
        Equip(shop.GetProducts<HelmetProduct>().FirstOrDefault(p => (int)p.Type == helmet));
        var mail = data.EquipedMail;
        Equip(shop.GetProducts<MailProduct>().FirstOrDefault(p => p.Type == mail));
    }

    ArmourPart?[] Slots() => [_helmet, _leftShoulder, _righrShoulder, _mail];

    static void Put(ArmourPart? part, Sprite? sprite)
    {
        if (part is not null && sprite is not null) part.Sprite = sprite;
    }
}
