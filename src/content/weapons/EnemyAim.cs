using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>
/// The accuracy records of the enemy weapons, read from enemy-aim.json: boxes of offsets from the
/// catapult where a hit, a miss and a critical hit land, and the flight time or speed of the shot.
/// </summary>
/// <remarks>
/// The catapult stands on the tower's deck near (-35, -2). A hit lands on it; a miss falls short into
/// the sea before the shore or long over the tower, so that an early level's cannons are heard and
/// seen but never touch the crew; a critical hit lands on the crew's heads. The big guns' and the
/// bosses' misses that do not fall short batter the tower's wall under the deck instead: siege guns
/// wear the tower down even where they may not hit the crew.
/// </remarks>
public sealed class EnemyAim
{
    public static readonly TextAsset Asset = TextAsset.File("enemy-aim.json");

    static readonly ShippedTable<EnemyAim> shipped = new(Asset, static a => Json.Read<File>(a.Text).aims, "record");

    public sealed class Box
    {
        public float[] bot = [0f, 5f];
        public float[] top = [0f, 10f];
    }

    public Box[] hit = [new()];
    public Box[] miss = [];
    public Box[] critical = [];
    /// <summary>Launch at a drawn speed instead of a drawn flight time.</summary>
    public bool bySpeed;
    public float[] speed = [50f, 60f];
    public float[] duration = [1f, 10f];

    internal sealed class File
    {
        public Dictionary<string, EnemyAim> aims = [];
    }

    /// <summary>The record of a weapon kind; a kind the file lacks is reported and gets the built-in record.</summary>
    public static ShootRangeProperties Of(string kind) => shipped.Find(kind)?.ToProperties() ?? new ShootRangeProperties();

    ShootRangeProperties ToProperties() => new()
    {
        _targetShootConstraints = Boxes(hit),
        _missShootConstraints = Boxes(miss),
        _criticalShootConstraints = Boxes(critical),
        _calculationType = bySpeed ? ShootRangeProperties.CalcVelocityType.ByAbsolutSpeed : ShootRangeProperties.CalcVelocityType.ByAbsoluteTime,
        _projectileMinFlyingSpeed = speed[0],
        _projectileManFlyingSpeed = speed[1],
        _projectileMinFlyingDuration = duration[0],
        _projectileManFlyingDuration = duration[1],
    };

    static ShootRangeProperties.Constraint[] Boxes(Box[] boxes)
    {
        var constraints = new ShootRangeProperties.Constraint[boxes.Length];
        for (var i = 0; i < boxes.Length; i++)
            constraints[i] = new ShootRangeProperties.Constraint
            {
                _botConstraint = new Vector2(boxes[i].bot[0], boxes[i].bot[1]),
                _topConstraint = new Vector2(boxes[i].top[0], boxes[i].top[1]),
            };
        return constraints;
    }
}
