/*
 * Checks how a shot's aim point and launch velocity are worked out from a ShootRangeProperties
 * record. GetShootOffset picks a hit, miss or critical box by means of two RandomizerConstraints
 * and adds an offset from that box to the target; GetShootTargetVelocity turns a start and a
 * target into a velocity. The record's boxes are set far enough apart for an aim point to reveal
 * which one it came from.
 */
using Logic;

namespace Brinehold.Game.Tests.Enemies.Ships;

public sealed class ShootRangePropertiesTests
{
    static readonly Vector2 Target = new(-30f, -2f);

    /// <summary>
    /// The hit and critical boxes have equal corners and so give one fixed offset. With the target
    /// at (-30, -2), a hit lands on (-29, -1), a critical on (-30, 1), and a miss at y -2 with x
    /// from -36 to -35.
    /// </summary>
    static ShootRangeProperties Record() => new()
    {
        _targetShootConstraints = [new() { _topConstraint = new(1f, 1f), _botConstraint = new(1f, 1f) }],
        _missShootConstraints = [new() { _topConstraint = new(-5f, 0f), _botConstraint = new(-6f, 0f) }],
        _criticalShootConstraints = [new() { _topConstraint = new(0f, 3f), _botConstraint = new(0f, 3f) }],
    };

    [Fact]
    public void A_hit_chance_that_never_succeeds_aims_every_shot_into_a_miss_box_and_leaves_the_critical_count_alone() =>
        Sandbox.Run(static game =>
        {
            var record = Record();
            var hit = RandomizerConstraint.NewZero;
            var critical = new RandomizerConstraint(2, 8, null);
            for (var i = 0; i < 20; i++)
            {
                var aim = record.GetShootOffset(Target, hit, critical);
                Assert.InRange(aim.X - Target.X, -6f, -5f);
                Assert.Equal(Target.Y, aim.Y);
            }
            // The critical constraint saw none of it: its first run of 8 hits still holds exactly 2.
            var always = RandomizerConstraint.NewOne;
            // Hits are now certain, so each of the 8 calls consults the critical constraint. Had
            // the 20 misses used it up, this run would start partway through a group of 8 and
            // might not hold exactly 2.
            var criticals = Enumerable.Range(0, 8).Count(_ => record.GetShootOffset(Target, always, critical) == Target + new Vector2(0f, 3f));
            Assert.Equal(2, criticals);
        });

    [Fact]
    public void A_box_of_equal_corners_gives_that_offset_and_corners_in_either_order_stay_in_the_box() =>
        Sandbox.Run(static game =>
        {
            Assert.Equal(Target + Vector2.One, Record().GetRandomTargetShootPsition(Target));
            // Here the top corner has the larger x and y, while the miss box in Record has its top
            // x above its bottom x and equal y.
            var swapped = new ShootRangeProperties.Constraint { _topConstraint = new(4f, -1f), _botConstraint = new(2f, -3f) };
            for (var i = 0; i < 50; i++)
            {
                var offset = ShootRangeProperties.GetRandomOffset([swapped]);
                Assert.InRange(offset.X, 2f, 4f);
                Assert.InRange(offset.Y, -3f, -1f);
            }
        });

    [Fact]
    public void A_timed_throw_at_its_own_muzzle_goes_straight_up_against_gravity_and_an_unreachable_target_falls_back_to_a_timed_throw() =>
        Sandbox.Run(static game =>
        {
            var gravity = new Vector2(0f, -9.81f * 3.5f);
            var timed = new ShootRangeProperties { _projectileMinFlyingDuration = 2f, _projectileManFlyingDuration = 2f };
            // With no distance to cover in 2 seconds, 0 = v * 2 + g * 2 * 2 / 2 gives v = -g,
            // which is 34.335 straight up.
            Assert.Equal(new Vector2(0f, 9.81f * 3.5f), timed.GetShootTargetVelocity(Target, Target, gravity));

            var weak = new ShootRangeProperties
            {
                _calculationType = ShootRangeProperties.CalcVelocityType.ByAbsolutSpeed,
                _projectileMinFlyingSpeed = 1f,
                _projectileManFlyingSpeed = 1f,
                _projectileMinFlyingDuration = 2f,
                _projectileManFlyingDuration = 2f,
            };
            // The target is 50 units across and 12 up. At speed 1 under this gravity a throw
            // carries about 1 / 34.3, or 0.03 units, so no angle reaches it and the 2 second
            // duration decides the velocity.
            var from = new Vector2(20f, -14f);
            Assert.Equal(ZEM.Utils.Physics.GetVelocity(from, Target, 2f, gravity), weak.GetShootTargetVelocity(from, Target, gravity));
        });
}
