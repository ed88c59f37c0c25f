using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>What a gun fires and how: its accuracy record, its shot, its kind (which balance row sets its health and rate), its flash and its report (the big guns' deep boom).</summary>
public sealed record GunLoad(string Aim, Template Shot, CannonType Kind, CannonMain.CannonParticleType Flash, AudioClipKey Report = AudioClipKey.Gorsewall2_CannonShoot)
{
    /// <summary>A deck gun drawn into its ship: the deck cannon's balls and aim.</summary>
    public static readonly GunLoad DeckGun = new("cannon", Shots.CannonBall, CannonType.SingleNormalCannon, CannonMain.CannonParticleType.Small);

    /// <summary>The huge barrel of a gun ship: heavy balls on a flat, fast arc.</summary>
    public static readonly GunLoad BigGun = new("big-gun", Shots.CannonBall, CannonType.SingleNormalCannon, CannonMain.CannonParticleType.Large);

    /// <summary>A mortar: bombs lobbed high, that burst where they fall.</summary>
    public static readonly GunLoad Mortar = new("mortar", Shots.MortarBomb, CannonType.SingleMortierCannon, CannonMain.CannonParticleType.Medium);

    /// <summary>A boss's gun: balls from whichever barrel still stands.</summary>
    public static readonly GunLoad BossGun = new("boss-gun", Shots.CannonBall, CannonType.SingleNormalCannon, CannonMain.CannonParticleType.Large);
}
