using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Content.Weapons;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Weapons;

/// <summary>
/// An enemy shot that falls short into the sea neither bursts nor stays: it sinks and goes back to its
/// pool, whether it settles on the open sea's bottom or strikes the shore's foot under the water and
/// slides down it.
/// </summary>
public sealed class SunkShotTests : ContentFixture
{
    [Theory]
    [InlineData("MortarBomb", 0f)]
    [InlineData("MortarBomb", -25.5f)]
    [InlineData("CannonBall", -25.5f)]
    public void An_enemy_shot_that_falls_into_the_sea_is_back_in_its_pool(string name, float x)
    {
        Load(BattleScene.Name);
        Runtime.Scenes.Active.Find<WavesSpawner>()?.Object.SetOn(false);
        Projectile shot = name == "MortarBomb" ? ObjectPools.GetOrCreate(Shots.MortarBomb) : ObjectPools.GetOrCreate(Shots.CannonBall);
        shot.UseLegacyPool = false;
        shot.InitAsEnemyProjectile();
        shot.Transform.SetParent(null);
        shot.Transform.Position = new Vector3(x, -8f, 0f);
        shot.Object.SetOn(true);
        shot.Launch(new Vector2(-2f, -16f));
        for (var i = 0; i < 60 * 2 && !shot.IsInWater; i++) Frames(1);
        Assert.True(shot.IsInWater, $"the {name} never reached the sea: it is at {shot.Transform.Position}");
        for (var i = 0; i < 60 * 20 && !shot.IsInPool; i++) Frames(1);
        Assert.True(shot.IsInPool, $"the {name} lies at {shot.Transform.Position}, in the water {shot.IsInWater}, on the ground {shot.IsOnGround}");
        Assert.False(shot is ProjectileBomb { isExploding: true }, $"the {name} burst under water");
    }
}
