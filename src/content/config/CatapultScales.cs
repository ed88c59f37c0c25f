using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Config;

/// <summary>
/// How the catapult's upgrade level scales what it throws, read from catapult-scales.json: one factor
/// per level (0 = the wooden look, 1 reinforced, 2 metal), joined by straight lines, for damage and for
/// size; a projectile kind may have rows of its own.
/// </summary>
/// <remarks>
/// A hit must exceed 10 to hurt a ship, and a stone leaves the spoon at 12 to 61 units a second: the
/// damage steps of 1.3 and 1.6 let weak lobs count and cut the hits a part of a few tens of health
/// needs by about a quarter per level. The size steps of 1.1 and 1.2 widen the shot enough to catch
/// rigging and crews it would graze; its mass grows with it, so the launch speed stays.
/// </remarks>
public sealed class CatapultScales
{
    public static readonly TextAsset Asset = TextAsset.File("catapult-scales.json");

    static readonly ShippedFile<CatapultSettings> shipped = new(Asset, static a => Json.Read<CatapultScales>(a.Text).ToSettings());

    public float[] damageByLevel = [1f];
    public float[] sizeByLevel = [1f];
    public Dictionary<ProjectileType, float[]> damageByProjectile = [];
    public Dictionary<ProjectileType, float[]> sizeByProjectile = [];

    /// <summary>The catapult settings every catapult template is given.</summary>
    public static CatapultSettings Shipped => shipped.Value;

    /// <summary>
    /// Throws <see cref="InvalidDataException"/> naming a row that is empty or holds a factor of 0 or
    /// below: its curve would then take every shot's damage or size to nothing, or turn it round.
    /// </summary>
    public void Check()
    {
        DataCheck.Factors(damageByLevel, "a shot does no damage");
        DataCheck.Factors(sizeByLevel, "a shot has no size");
        foreach (var (kind, factors) in damageByProjectile) DataCheck.Factors(factors, $"a {kind} does no damage", $"{nameof(damageByProjectile)}.{kind}");
        foreach (var (kind, factors) in sizeByProjectile) DataCheck.Factors(factors, $"a {kind} has no size", $"{nameof(sizeByProjectile)}.{kind}");
    }

    public CatapultSettings ToSettings() => new()
    {
        _defaultDamageScaleByUpgradeLevel = ByLevel(damageByLevel),
        _defaultSizeScaleByUpgradeLevel = ByLevel(sizeByLevel),
        _damageScalePerProjectile = PerProjectile(damageByProjectile),
        _sizeScalePerProjectile = PerProjectile(sizeByProjectile),
    };

    static Curve ByLevel(float[] factors)
    {
        var points = new (float, float)[factors.Length];
        for (var level = 0; level < factors.Length; level++) points[level] = (level, factors[level]);
        return Curve.Linear(points);
    }

    static CatapultSettings.PorjectileSettings[] PerProjectile(Dictionary<ProjectileType, float[]> rows)
    {
        var entries = new List<CatapultSettings.PorjectileSettings>(rows.Count);
        foreach (var (kind, factors) in rows) entries.Add(new() { _projectile = kind, _scalerByUpgradeLevel = ByLevel(factors) });
        return [.. entries];
    }
}
