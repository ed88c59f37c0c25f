using Brinehold.Content.Characters;
using Logic;

namespace Brinehold.Game.Tests.Battle.Characters;

/// <summary>The shipped stickmen: limbs the clips turn while alive, a ragdoll that holds together at death.</summary>
public sealed class StickmanTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    static void Ground()
    {
        var floor = new SceneObject("ground") { Tag = Utilities.TAGS.GROUND };
        floor.Transform.Position = new Vector3(0f, -1f, 0f);
        floor.Add<Body>(b => b.Type = BodyType.Static);
        floor.Add<BoxCollider>(c => c.Size = new Vector2(40f, 2f));
        new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
    }

    [Fact]
    public void A_pirates_clip_moves_his_kinematic_limbs_and_his_death_lets_them_fall_together()
    {
        Sandbox.Run(WithArt, static game =>
        {
            Ground();
            var rower = Stickmen.Pirate.Rower.Spawn(new Vector3(0f, 0f, 0f));
            var arm = rower.Object.Find(StickmanRigPaths.ArmFront)!.Transform;
            game.Frames(2);
            var before = arm.LocalAngle;
            game.Seconds(0.5f);
            Assert.NotEqual(before, arm.LocalAngle, 1);
            Assert.All(rower.kinematicParts, b => Assert.True(b.IsKinematic));
            Assert.Equal(CharacterLogic.EnemyType.Rower, rower.enemyType);
            Assert.Equal(GameSides.AI, rower.playerSide);

            rower.UnitHit(rower.maxHealth, null);
            Assert.True(rower.isKilled);
            Assert.Equal("stickman/face-dead", rower._face!.Sprite!.Name);
            Assert.All(rower.kinematicParts, b => Assert.True(b.IsDynamic));
            Assert.All(rower.joints, j => Assert.True(j.Enabled));
            game.Seconds(2f);
            // On the ground, each limb still within reach of the trunk.
            var trunk = rower.kinematicParts[0].Position;
            Assert.InRange(trunk.Y, -0.5f, 3f);
            Assert.All(rower.kinematicParts, b => Assert.True(Vector2.Distance(b.Position, trunk) < 4f, $"{b.Name} at {b.Position}, trunk at {trunk}"));
        });
    }

    /// <summary>A pooled stickman is switched off and on again: his limbs still pass through one another.</summary>
    [Fact]
    public void A_stickmans_limbs_keep_ignoring_each_other_after_he_is_switched_off_and_on()
    {
        Sandbox.Run(WithArt, static game =>
        {
            Ground();
            var rower = Stickmen.Pirate.Rower.Spawn(new Vector3(0f, 0f, 0f));
            var limbs = rower.Object.GetAllInChildren<Collider>(includeInactive: true);
            Assert.True(limbs.Count > 5);
            AllApart(limbs, "spawned");
            game.Frames(2);
            rower.Object.SetOn(false);
            game.Frames(1);
            rower.Object.SetOn(true);
            AllApart(limbs, "switched on again");
        });

        static void AllApart(List<Collider> limbs, string when)
        {
            for (var i = 0; i < limbs.Count; i++)
                for (var j = i + 1; j < limbs.Count; j++)
                    Assert.True(limbs[i].IsIgnoring(limbs[j]), $"{when}: {limbs[i].Name} meets {limbs[j].Name}");
        }
    }

    /// <summary>A drowned body is pushed down until it lies on the floor; there it rests and sleeps.</summary>
    [Fact]
    public void A_drowned_body_sinks_to_the_floor_and_sleeps_there()
    {
        Sandbox.Run(WithArt, static game =>
        {
            Ground();
            var rower = Stickmen.Pirate.Rower.Spawn(new Vector3(0f, 6f, 0f));
            game.Frames(2);
            rower.UnitHit(rower.maxHealth, null);
            rower.OnWaterHit();
            var trunk = rower.kinematicParts[0];
            game.Seconds(0.2f);
            Assert.True(trunk.Velocity.Y < rower._minDrownSpeed * 0.5f, $"sinks at {trunk.Velocity.Y}");
            game.Seconds(5f);
            Assert.InRange(trunk.Position.Y, -0.5f, 1.5f);
            Assert.False(trunk.IsAwake, $"still awake at {trunk.Position}, moving {trunk.Velocity}");
        });
    }

    /// <summary>A hat that ties itself to what it lands on is put on as its wearer's: his death wakes the tie.</summary>
    [Fact]
    public void A_hat_that_ties_itself_down_is_its_wearers_and_wakes_when_he_dies()
    {
        Sandbox.Run(WithArt, static game =>
        {
            Ground();
            var rower = Stickmen.Pirate.Rower.Spawn(new Vector3(0f, 0f, 0f));
            var o = new SceneObject("hat");
            o.Add<Body>(b => b.Type = BodyType.Kinematic);
            var tie = o.Add<AttachTransformOnRigidbodMinVelocity>();
            o.Add<StickmanHat>().Initialize(rower, null);
            game.Frames(2);
            Assert.Same(rower, tie.Character);
            Assert.False(tie.Enabled);
            rower.StickmanDeath(rower);
            Assert.True(tie.Enabled);
        });
    }

    /// <summary>
    /// A hat knocked off goes as a light thing goes, whichever of its ways it takes: up no higher than
    /// two of its wearers and back down past where it left within a second and a half, not drifting
    /// high for seconds.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_knocked_off_hat_pops_up_a_little_and_falls_back_at_once(int way)
    {
        Sandbox.Run(WithArt, way, static (game, way) =>
        {
            Ground();
            var rower = Stickmen.Pirate.Rower.Spawn(new Vector3(0f, 0f, 0f));
            game.Frames(2);
            var hat = rower.GetInChildren<StickmanHat>()!;
            hat._behaviours = [hat._behaviours[way]];
            rower.UnitHit(rower.maxHealth, null);
            var from = hat.Transform.Position.Y;
            hat.Launch(rower);
            var peak = from;
            for (var frame = 0; frame < 90; frame++)
            {
                game.Frames(1);
                peak = MathF.Max(peak, hat.Transform.Position.Y);
            }
            // A stickman stands 4 units tall.
            Assert.True(peak - from < 8f, $"rose {peak - from} units");
            Assert.True(hat.Transform.Position.Y < from, $"still at {hat.Transform.Position.Y}, left from {from}");
        });
    }

    [Fact]
    public void The_crews_haul_follows_the_power_pose_by_pose_and_holds_still_there()
    {
        Sandbox.Run(WithArt, static game =>
        {
            Ground();
            var crewman = Stickmen.Make(Stickmen.Crew.HaulerLook).Spawn(Vector3.Zero);
            // A crewman belongs to a catapult; this one stands alone, so he is told his pose directly.
            var catapult = new SceneObject("catapult").Add<CatapultLogic>();
            crewman._catapult = catapult;
            game.Frames(2);
            var waist = crewman.Object.Find(StickmanRigPaths.Waist)!.Transform;
            crewman.timeToTick = 0.2f;
            crewman.animationTime = 0.8f;
            game.Frames(40);
            Assert.Equal(0.2f, crewman.animationTime, 1);
            var hauled = waist.LocalAngle;
            Assert.True(hauled > 15f, $"leans back: {hauled}");
            var face = crewman.Object.Find(StickmanRigPaths.Face)!.Require<SpriteVisual>();
            Assert.Equal("stickman/face-strain", face.Sprite!.Name);
            game.Frames(20);
            Assert.Equal(hauled, waist.LocalAngle, 2);
        });
    }
}
