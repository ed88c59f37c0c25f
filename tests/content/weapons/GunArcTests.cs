using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Content.Weapons;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Weapons;

/// <summary>
/// The ships' guns aim by flight time: the longer the flight, the higher the arc. A shot whose arc
/// reaches the battlefield's top wall is put away there and never comes down on the tower, so every
/// gun's slowest shot at the highest point it aims at must peak below that wall.
/// </summary>
public sealed class GunArcTests : ContentFixture
{
    // A ship's deck at sea, where the guns fire from; the catapult on the tower's deck.
    static readonly Vector2 Muzzle = new(30f, -10f);
    static readonly Vector2 Catapult = new(-35f, -2f);

    public static TheoryData<string> Guns => ["deck cannon", "big gun", "mortar", "boss gun"];

    static (ShootRangeProperties Aim, Template Shot) Of(string gun) => gun switch
    {
        "deck cannon" => (Cannons.Deck.Specimen._shootProps!, Cannons.Deck.Specimen.projectilePrefab!),
        "big gun" => (EnemyAim.Of(GunLoad.BigGun.Aim), GunLoad.BigGun.Shot),
        "mortar" => (EnemyAim.Of(GunLoad.Mortar.Aim), GunLoad.Mortar.Shot),
        _ => (EnemyAim.Of(GunLoad.BossGun.Aim), GunLoad.BossGun.Shot),
    };

    [Theory]
    [MemberData(nameof(Guns))]
    public void Each_guns_slowest_shot_peaks_below_the_top_wall(string gun)
    {
        var (aim, shot) = Of(gun);
        var gravity = new Vector2(0f, shot.SpecimenObject.Require<Body>().GravityScale * Runtime.Physics.Gravity.Y);
        // The highest point of every box the gun aims at: hits, misses and critical hits.
        var highest = aim._targetShootConstraints.Concat(aim._missShootConstraints).Concat(aim._criticalShootConstraints).Max(static c => c._topConstraint.Y);
        var flight = aim._projectileManFlyingDuration;
        var velocity = ZEM.Utils.Physics.GetVelocity(Muzzle, Catapult + new Vector2(0f, highest), flight, gravity);
        var peak = Muzzle.Y + velocity.Y * velocity.Y / (2f * -gravity.Y);
        Assert.True(peak < Battlefield.TopWallY, $"the {gun}'s {flight} s shot peaks at {peak:0.0}, above the top wall at {Battlefield.TopWallY}");
    }
}
