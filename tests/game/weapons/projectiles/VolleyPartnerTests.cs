using Logic;

namespace Brinehold.Game.Tests.Weapons.Projectiles;

/// <summary>
/// The double catapult throws its main shot with a default stone that starts inside it. A barrel or a
/// fire stone bursts on any other shot it meets, but not on the partner it was thrown with.
/// </summary>
public sealed class VolleyPartnerTests
{
    static readonly Template<ProjectileBarrel> Barrel = ShotRig.Round<ProjectileBarrel>("barrel", ProjectileType.Barrel);

    static readonly Template<ProjectileFire> FireStone = ShotRig.Round<ProjectileFire>("fire stone", ProjectileType.FireStone);

    [Theory]
    [InlineData(ProjectileType.Barrel, true)]
    [InlineData(ProjectileType.Barrel, false)]
    [InlineData(ProjectileType.FireStone, true)]
    [InlineData(ProjectileType.FireStone, false)]
    public void A_barrel_or_fire_stone_thrown_with_a_stone_spares_it_only_as_its_volley_partner(ProjectileType kind, bool partners) =>
        Sandbox.Run(((int)kind, partners), static (game, row) =>
        {
            game.Load("volley", () => ShotRig.Battle());
            var at = new Vector2(0f, 5f);
            var velocity = new Vector2(6f, 2f);
            var stone = ShotRig.Throw(ShotRig.Stone, at + new Vector2(0.3f, 0f), velocity);
            Projectile main = (ProjectileType)row.Item1 == ProjectileType.Barrel
                ? ShotRig.Throw(Barrel, at, velocity)
                : ShotRig.Throw(FireStone, at, velocity);
            // As the catapult does for the shots of one launch: the first spares the later ones.
            if (row.partners) main.DontDestroyOnCollisionWith(stone);
            main.Body!.GravityScale = stone.Body!.GravityScale = 0f;
            game.Seconds(0.5f);

            Assert.Equal(!row.partners, main.isDestroyed);
            Assert.Equal(!row.partners, main.IsInPool);
            Assert.False(stone.isDestroyed);
        });
}
