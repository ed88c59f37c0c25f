namespace Logic;

/// <summary>
/// An enemy weapon that fires at the player: a cannon, a launcher, an archer or a summoner. Its ship
/// hands it the settings row of its kind; it fires only while <see cref="CanShoot"/> is set.
/// </summary>
public interface IShooter
{
    CannonType Type { get; }

    ShipPropertiesTemplate.CannonData Settings { get; set; }

    bool CanShoot { get; set; }
}
