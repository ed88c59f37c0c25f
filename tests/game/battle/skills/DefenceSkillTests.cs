using Brinehold.Content.Config;
using Brinehold.Content.Skills;
using Brinehold.Content.Weapons;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Game.Tests.Battle.Skills;

public sealed class DefenceSkillTests
{
    /// <summary>
    /// The dome is the tower's explosion shield from its first frame to its shrinking; an enemy shot
    /// and an enemy arrow flying into it are destroyed with one pulse, a player's stone flies through,
    /// and the dome is gone well inside its cooldown.
    /// </summary>
    [Fact]
    public void The_mega_shield_swallows_enemy_shots_lets_the_players_pass_and_shields_the_tower_for_its_time() =>
        Sandbox.Run(SkillFixture.WithArt, static game =>
        {
            SkillFixture.Battle(game, 5);
            var tower = UpgradesControl.instance!.towerInGame!;
            var start = game.Runtime.Clock.Time;
            var dome = SkillFixture.Fire(DefenceSkills.MegaShield, SkillType.MegaShield, 2, null);
            game.Frames(1);
            Assert.Same(dome, tower.ActiveShield);
            game.Seconds(0.4f);
            Assert.True(dome._collider2D!.Enabled);

            var centre = dome.Transform.Position2;
            var enemyBall = Shots.CannonBall.Spawn(new Vector3(centre + new Vector2(12f, 0f), 0f));
            enemyBall.launchFrom = GameSides.AI;
            var stone = Shots.SimpleStone.Spawn(new Vector3(centre + new Vector2(12f, -1.5f), 0f));
            var arrow = Arrows.Arrow.Spawn(new Vector3(centre + new Vector2(12f, 1.5f), 0f));
            foreach (var body in new[] { enemyBall.Body!, stone.Body!, arrow.Get<Body>()! })
            {
                body.GravityScale = 0f;
                body.Velocity = new Vector2(-25f, 0f);
            }
            var released = false;
            arrow.OnDestroyed += _ => released = true;
            var pulses = 0;
            var wasReacting = false;
            for (var i = 0; i < 60; i++)
            {
                game.Frames(1);
                if (dome.isReacting && !wasReacting) pulses++;
                wasReacting = dome.isReacting;
            }
            Assert.True(enemyBall.returnToPoolCalled, "the enemy shot flew through the dome");
            Assert.True(released, $"the enemy arrow flew through the dome to {arrow.Transform.Position}");
            Assert.Equal(1, pulses);
            Assert.True(!stone.returnToPoolCalled && stone.Transform.Position.X < centre.X - 10f, $"the player's stone stopped at {stone.Transform.Position}");

            var stats = SkillUpgrades.Shipped.MegaShield.GetStats(2)!;
            game.WaitUntil(() => dome.IsDestroyed, stats.Duration + 2f);
            var life = game.Runtime.Clock.Time - start;
            Assert.Null(tower.ActiveShield);
            Assert.InRange(life, stats.Duration, stats.Cooldown - 1f);
        });

    /// <summary>
    /// The heal repairs a random few broken parts by level, all of them and the door at the top
    /// level; with nothing broken it leaves the tower as it is, a battered door included.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 6, 2, 3)]
    [InlineData(4, 9, 7, 9)]
    [InlineData(5, 8, 8, 8)]
    public void The_heal_repairs_broken_tower_parts_by_its_level(int level, int broken, int fewest, int most) =>
        Sandbox.Run(SkillFixture.WithArt, (level, broken, fewest, most), static (game, c) =>
        {
            SkillFixture.Battle(game, 5);
            var tower = UpgradesControl.instance!.towerInGame!;
            var walls = tower.towerParts.Where(p => !p.isDoor && !p.isCriticalPart).Take(c.broken).ToList();
            Assert.Equal(c.broken, walls.Count);
            foreach (var part in walls) part.DestroyPart(false, false);
            tower.DamageOnTowerDoor(1f);
            var door = tower.doorCurrentHP;
            game.Frames(2);
            Assert.Equal(c.broken, tower.brokenParts.Count);

            SkillFixture.Fire(DefenceSkills.TowerHeal, SkillType.TowerHeal, c.level, null);
            game.Frames(2);
            var repaired = c.broken - tower.brokenParts.Count;
            Assert.InRange(repaired, c.fewest, c.most);
            if (c.broken == 0) Assert.Equal(door, tower.doorCurrentHP);
            else if (c.level == 5) Assert.Equal(tower.doorMaxHP, tower.doorCurrentHP);
        });
}
