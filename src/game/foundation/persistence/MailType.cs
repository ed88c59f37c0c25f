namespace Logic;

/// <summary>
/// The crew's mail armour, from the lightest to the heaviest. A value indexes the mail table and its
/// stored key ("mails_" + value); the shop's lock keys name it by member name. -1 is no mail.
/// </summary>
public enum MailType
{
    None = -1,
    Shirt = 0,
    Gambeson = 1,
    LeatherJerkin = 2,
    StuddedLeather = 3,
    RingMail = 4,
    ChainMail = 5,
    ScaleMail = 6,
    Brigandine = 7,
    HalfPlate = 8,
    PlateArmour = 9,
}
