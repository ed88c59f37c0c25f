namespace Logic;

/// <summary>The kind of a hand-placed shop slot; its name is part of the slot's stored lock key.</summary>
public enum ShopSlotType
{
    Catapult = 0,
    Helmet = 1,
    Weapon = 2,
    Shield = 3,
    Skill = 4,
    Upgrade = 5,
}
