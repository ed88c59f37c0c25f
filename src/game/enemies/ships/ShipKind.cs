/*
 * Names ship templates by explicit numbers, so members can be reordered freely, but renumbering
 * one would make stored records point to another ship or to none. Surface ships use 100 to 118 and
 * 150 to 152, submarines 200 to 204, and flying ships 300 to 311. A new kind needs a number that
 * is not already taken.
 */
namespace Logic;

public abstract partial class ShipMain
{
    /// <summary>The template kind of a ship; the numbers are stored in level records and are not contiguous.</summary>
    public enum ShipKind
    {
        /// <summary>
        /// ShipMain.shipKind starts at this value. Zero is not a member, so a zeroed field is not
        /// None and matches no kind.
        /// </summary>
        None = -1,
        Ship_1B_Water = 100,
        Ship_1B_Water_KamikadzeRower = 102,
        Ship_1B_Water_KamikadzeEngine = 103,
        Ship_2B_Water = 104,
        Ship_3B_Water = 105,
        Ship_4B_Water1_1 = 106,
        Ship_4B_Water2_1 = 107,
        Ship_3B_Water_BigGun_1 = 108,
        Ship_3B_Water_BigGun_2 = 109,
        Ship_3B_Water_BigGun_3 = 110,
        Ship_3B_Water_2 = 111,
        Ship_2B_Water_2 = 112,
        Ship_4B_Water1_2 = 113,
        Ship_4B_Water2_2 = 114,
        Ship_3B_Water_Mortier_1 = 115,
        Ship_3B_Water_Mortier_2 = 116,
        Ship_2B_Water_KamikadzeRower = 117,
        Ship_2B_Water_KamikadzeEngine = 118,
        Ship_4B_Water_Boss1 = 150,
        Ship_4B_Water_Boss2 = 151,
        Ship_5B_Water_Boss3 = 152,
        Submarine_1B_Water = 200,
        Submarine_2B_Water = 201,
        Submarine_4B_Water = 202,
        Submarine_2B_Water_Periscope = 203,
        Submarine_3B_Water_Periscope = 204,
        Ship_1B_Flying = 300,
        Ship_2B_Flying = 301,
        Ship_3B_Flying = 302,
        Ship_4B_Flying_Boss = 303,
        Ship_5B_Flying_Boss = 304,
        Ship_2B_Flying_BigGun_1 = 305,
        Ship_2B_Flying_BigGun_2 = 306,
        Ship_2B_Flying_BigGun_3 = 307,
        Ship_2B_Flying_2 = 308,
        Ship_1B_Flying_Cannon_1 = 309,
        Ship_1B_Flying_Cannon_2 = 310,
        Ship_3B_Flying_2 = 311,
    }
}
