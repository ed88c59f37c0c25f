namespace Logic;

/// <summary>
/// An enemy weapon that fires at the player: a cannon, a launcher, an archer or a summoner. Its ship
/// hands it the settings row of its kind; it fires only while <see cref="CanShoot"/> is set. Its two
/// guaranteed-share outcomes decide which shots hit and which hits are critical.
/// </summary>
public interface IShooter
{
    bool CanShoot { get; set; }

    RandomizerConstraint HitConstraint { get; set; }

    RandomizerConstraint CritHitConstraint { get; set; }

    ShipPropertiesTemplate.CannonData Settings { get; set; }

    CannonType Type { get; }
}
