/*
 * Tests the ways a projectile is loaded and handed to its launcher: along paths, by a trebuchet
 * arm, by animation and on a turning rack, as well as the spring and the sabot petals. Hand plays
 * the launcher, making stones on request and giving a fixed aim. A reload takes Hand and two
 * callbacks, one for a stone just made and one for the finished hand-over. The tests set the phase
 * lengths, step game time to either side of a phase boundary, and check what has happened by then.
 */
using Logic;

namespace Brinehold.Game.Tests.Weapons.Enemy;

public sealed class ReloaderTests
{
    /// <summary>A launcher's side of the reload: it makes stones in the holder and aims at a fixed point.</summary>
    sealed class Hand(Vector2 aim) : IProjectileLauncher
    {
        /// <summary>
        /// Keeps the stones in the order they were made, so Made[1] is the stone of the second
        /// reload.
        /// </summary>
        public readonly List<IProjectile> Made = [];

        public Vector2 ShootTargetPosition => aim;

        public ShootRangeProperties? ShootProperties { get; } = new();

        public IProjectile? InstantiateProjectile(Transform _parent)
        {
            // Spawned under the parent the reloader passes in, so the stone moves along with it.
            var stone = ShotRig.Stone.Spawn(_parent);
            stone.UseLegacyPool = false;
            Made.Add(stone);
            return stone;
        }

        public IProjectile? ProjectilePrefab => ShotRig.Stone.Specimen;
    }

    /// <summary>
    /// The second path starts at (2, 0), where the first one ends, so the holder moves on without a
    /// jump and finishes at x = 4.
    /// </summary>
    static PathMissileReloader Path(float delay1, float duration1, float delay2, float duration2) =>
        new SceneObject("path reloader").Add<PathMissileReloader>(r =>
        {
            r._firstPhaseDelay = delay1;
            r._firstPhaseDuration = duration1;
            r._secondPhaseDelay = delay2;
            r._secondPhaseDuration = duration2;
            r._missileHolder = new SceneObject("holder", r.Transform).Transform;
            r._firstPhasePathProvider = r.Object.Add<LineVisual>(l => l.SetPoints([new(0f, 0f), new(1f, 1f), new(2f, 0f)]));
            var second = new SceneObject("launch path", r.Transform);
            r._secondPhasePathProvider = second.Add<LineVisual>(l => l.SetPoints([new(2f, 0f), new(4f, 0f)]));
        });

    /// <summary>
    /// The reloader serves as its own missile holder, which is enough for tests of lengths; the
    /// swing test puts the arm in its place.
    /// </summary>
    static TrebuchetReloader Trebuchet() =>
        new SceneObject("trebuchet").Add<TrebuchetReloader>(r => r._missileHolder = r.Transform);

    /// <summary>
    /// In the path row the last part keeps 0.333 s of the 5 s asked, and the rest grows from 2 to
    /// 4.667 s. The first trebuchet row asks for 4 s, below 3 × 3 = 9, so its 8.5 s stay. The
    /// second scales 5.5 s by 1.5 to 8.25 s and adds the fixed 3 s.
    /// </summary>
    [Theory]
    // The first three parts scale alike; the last keeps its length; a total below three times it stays.
    [InlineData("path", 0f, 2f, 0f, 0.333f, 5f, 0f, 4.667f, 0f, 5f)]
    [InlineData("trebuchet", 0.5f, 3f, 2f, 3f, 4f, 0.5f, 3f, 2f, 8.5f)]
    // Below the floor of twice the last part the factor is taken against that floor (9 / 6), so 12 s gives 11.25.
    [InlineData("trebuchet", 0.5f, 3f, 2f, 3f, 12f, 0.75f, 4.5f, 3f, 11.25f)]
    public void A_phased_reload_keeps_its_last_part_and_scales_the_rest_to_the_length_asked(string kind,
        float d1, float l1, float d2, float l2, float asked, float e1, float f1, float e2, float total)
    {
        Sandbox.Run($"{kind} {d1} {l1} {d2} {l2} {asked} {e1} {f1} {e2} {total}", static (game, text) =>
        {
            var w = text.Split(' ');
            // The numbers in order: four starting lengths, the total asked, the three expected
            // scaled lengths and the expected total.
            var n = w.Skip(1).Select(float.Parse).ToArray();
            game.Load("reload", () => { });
            AProjectileReloader reloader = w[0] == "path" ? Path(n[0], n[1], n[2], n[3]) : Trebuchet();
            // The trebuchet's lengths are set here, before the first frame, as Path has already
            // done for the other kind.
            if (reloader is TrebuchetReloader t)
                (t._instantiatingDelay, t._loadingDuration, t._launchingDelay, t._launchingDuration) = (n[0], n[1], n[2], n[3]);
            game.Frames(1);
            reloader.ReloadingDuration = n[4];
            var parts = reloader switch
            {
                PathMissileReloader p => new[] { p._firstPhaseDelay, p._firstPhaseDuration, p._secondPhaseDelay, p._secondPhaseDuration },
                TrebuchetReloader t2 => [t2._instantiatingDelay, t2._loadingDuration, t2._launchingDelay, t2._launchingDuration],
                _ => [],
            };
            Assert.Equal(n[5], parts[0], 3);
            Assert.Equal(n[6], parts[1], 3);
            Assert.Equal(n[7], parts[2], 3);
            // The last part is compared with its starting length, since it must not be scaled.
            Assert.Equal(n[3], parts[3], 3);
            Assert.Equal(n[8], reloader.ReloadingDuration, 3);
            // The default length stays the sum of the starting parts even after scaling: 8.5 s in
            // both trebuchet rows, though one of them now takes 11.25 s.
            Assert.Equal(n[0] + n[1] + n[2] + n[3], reloader.DefaultReloadingDuration, 3);
        });
    }

    [Fact]
    public void A_path_reload_carries_the_stone_along_both_paths_and_hands_it_over_and_an_interrupt_drops_it_once()
    {
        Sandbox.Run(static game =>
        {
            game.Load("reload", () => { });
            var reloader = Path(0f, 1f, 0f, 0.5f);
            game.Frames(1);
            var hand = new Hand(Vector2.Zero);
            var handed = new List<IProjectile?>();
            var inits = 0;
            var progress = new List<float>();
            reloader.FirstPhasePath.Add(progress.Add);
            reloader.Reload(hand, handed.Add, _ => inits++);
            // No time has passed since the order, so with no first delay the stone is made within
            // the Reload call itself.
            Assert.Equal(1, inits);
            game.Seconds(0.5f);
            Assert.Empty(handed);
            Assert.True(reloader._missileHolder!.LocalPosition.Y > 0.3f, $"the holder is at {reloader._missileHolder.LocalPosition} half-way along the loading arc");
            // That makes 1.7 s in all, just past the 1 s arc and the 0.5 s launch.
            game.Seconds(1.2f);
            Assert.Same(hand.Made[0], Assert.Single(handed));
            Assert.Equal(4f, reloader._missileHolder.LocalPosition.X, 2);
            Assert.Equal(1f, progress[^1], 3);

            var interrupted = 0;
            reloader.ReloadingInterrupted.Add(() => interrupted++);
            // The same reloader must take a new order once the first has been handed over.
            reloader.Reload(hand, handed.Add, _ => inits++);
            game.Seconds(0.3f);
            var dropped = 0;
            hand.Made[1].OnDropped += _ => dropped++;
            reloader.InterruptReloading();
            // The second call finds no reload under way, so it must neither report an interruption
            // nor drop the stone again.
            reloader.InterruptReloading();
            Assert.Equal(1, interrupted);
            Assert.Equal(1, dropped);
            // Two seconds outlast the whole 1.5 s reload, so a list still holding one stone shows
            // that the interrupted reload never hands over.
            game.Seconds(2f);
            Assert.Single(handed);
        });
    }

    [Fact]
    public void A_trebuchet_winds_down_swings_and_hands_its_boulder_over_at_the_release_point_once_per_reload()
    {
        Sandbox.Run(static game =>
        {
            game.Load("reload", () => { });
            var arm = new SceneObject("arm").Add<Body>(b => b.Type = BodyType.Kinematic);
            var reloader = Trebuchet();
            reloader._arm = arm;
            reloader._missileHolder = arm.Transform;
            // Switched off so that the loading angle set next is the one used.
            reloader._autoConfigureTargetAngleOnAwake = false;
            reloader._loadingTargetAngle = -60f;
            reloader._launchingTargetAngle = 90f;
            (reloader._instantiatingDelay, reloader._loadingDuration, reloader._launchingDelay, reloader._launchingDuration) = (0.2f, 1f, 0.5f, 1f);
            game.Frames(1);
            var hand = new Hand(Vector2.Zero);
            var handed = new List<(IProjectile? Stone, float Angle)>();
            // The arm's angle is noted at the moment of the hand-over, before Restore, which ends
            // the reload and could move the arm.
            reloader.Reload(hand, p => { handed.Add((p, arm.Transform.LocalAngle)); reloader.Restore(); }, _ => { });
            // A second order while it reloads is ignored.
            reloader.Reload(hand, _ => Assert.Fail("a second reload ran"), _ => { });
            // The winding takes 1 s, so at 1.05 s the arm has just reached its loading angle. The
            // stone comes 0.2 s after the winding ends, at about 1.2 s, between this check and the
            // next one at 1.35 s.
            game.Seconds(1.05f);
            Assert.Equal(-60f, arm.Transform.LocalAngle, 1);
            Assert.Equal(BodyType.Dynamic, arm.Type);
            Assert.Empty(hand.Made);
            game.Seconds(0.3f);
            Assert.Single(hand.Made);
            game.Seconds(1.5f);
            // The swing spans 150 degrees, so 70 percent of it is 105, and from -60 that gives
            // about 45, inside the range allowed below. A single entry shows that the hand-over
            // happened once.
            var (stone, angle) = Assert.Single(handed);
            Assert.Same(hand.Made[0], stone);
            // Handed over at 70 % of the swing from -60 to 90.
            Assert.InRange(angle, 40f, 55f);
            Assert.False(reloader.IsReloading);
        });
    }

    [Fact]
    public void An_animated_reload_speeds_its_clips_up_to_the_length_asked_but_never_below_a_second()
    {
        Sandbox.Run(static game =>
        {
            game.Load("reload", () => { });
            // The clips of 1 s and 2 s add up to the default length of 3 s that the speeds are
            // reckoned from.
            var controller = new StateController("rack").Trigger("Reload").Trigger("Restore")
                .State("idle", new Clip("idle", 1f)).State("reload", new Clip("reload", 2f));
            var reloader = new SceneObject("rack").Add<AnimationBasedMissileReloader>(r => r._animator = r.Object.Add<StateAnimator>(a => a.Controller = controller));
            game.Frames(1);
            var speeds = new List<float>();
            reloader.AnimatorSpeedScaleChanged.Add(speeds.Add);
            Assert.Equal(3f, reloader.DefaultReloadingDuration, 3);
            // Half a second is raised to the floor of one second, so the speed becomes 3 / 1 = 3
            // and not 6.
            reloader.ReloadingDuration = 0.5f;
            Assert.Equal(3f, reloader._animator!.Speed, 3);
            Assert.Equal(1f, reloader.ReloadingDuration, 3);
            // No upper limit applies here: 3 / 6 slows the clips to half speed.
            reloader.ReloadingDuration = 6f;
            Assert.Equal(0.5f, reloader._animator.Speed, 3);
            Assert.Equal([3f, 0.5f], speeds);
        });
    }

    [Fact]
    public void A_rack_waits_its_share_of_the_reload_then_turns_to_the_launch_direction_and_hands_over()
    {
        Sandbox.Run(static game =>
        {
            game.Load("reload", () => { });
            var reloader = new SceneObject("rack").Add<DirectionBasedMissileReloader>(r =>
            {
                r._root = r.Transform;
                r._projectileHolder = new SceneObject("holder", r.Transform).Transform;
            });
            game.Frames(1);
            // Of the 4 s the rack stands still for at least the first 1.9 s, is turning by 2.9 s,
            // and has handed over by 4.2 s.
            reloader.ReloadingDuration = 4f;
            // Aimed up and to the left: the rack turns from upright towards it.
            var hand = new Hand(new Vector2(-20f, 0f));
            IProjectile? handed = null;
            reloader.Reload(hand, p => handed = p, _ => { });
            var stone = hand.Made[0];
            // The stone exists from the start of the reload but stays switched off, and is on
            // again by the hand-over.
            Assert.False(stone.SceneObject.IsOn);
            game.Seconds(1.9f);
            Assert.Equal(0f, reloader.Transform.Angle, 1);
            game.Seconds(1f);
            Assert.NotEqual(0f, reloader.Transform.Angle);
            Assert.Null(handed);
            game.Seconds(1.3f);
            Assert.Same(stone, handed);
            Assert.True(stone.SceneObject.IsOn);
        });
    }

    [Fact]
    public void A_spring_stretches_its_sprite_between_its_lengths_and_springs_back_when_released()
    {
        Sandbox.Run(static game =>
        {
            game.Load("reload", () => { });
            var spring = new SceneObject("spring").Add<Spring>(s =>
            {
                s._springHolder = new SceneObject("coil", s.Transform).Transform;
                s._springEnd = new SceneObject("cap", s.Transform).Transform;
                // The coil's scale is the spring's length divided by this, so a free spring 9
                // units long is scaled to 4.5.
                s._spriteLenght = 2f;
            });
            game.Frames(1);
            var released = 0;
            spring.OnRelease.Add(() => released++);
            spring.Compress(0.5f);
            // Half-way from 9 to 1.7 units is 5.35, over a sprite 2 units long; the cap sits at the free end along -x.
            Assert.Equal(5.35f / 2f, spring._springHolder!.LocalScale.X, 3);
            Assert.Equal(-5.35f, spring._springEnd!.Position.X, 3);
            // Compression is held to at most 1, so asking for 3 gives full compression.
            spring.Compress(3f);
            Assert.Equal(1f, spring.Compression);
            spring.Release();
            // Enough time for the spring to return from full compression to its free length.
            game.Seconds(0.3f);
            Assert.Equal(0f, spring.Compression, 3);
            Assert.Equal(9f / 2f, spring._springHolder.LocalScale.X, 3);
            Assert.True(released > 0);
        });
    }

    [Fact]
    public void Dropped_sabot_petals_leave_their_projectile_flying_apart_and_are_gone_five_seconds_later()
    {
        Sandbox.Run(static game =>
        {
            game.Load("reload", () => { });
            var missile = new SceneObject("missile");
            var petals = new SceneObject("petals", missile.Transform);
            // The petals sit 0.5 above and below the middle, so they are pushed in opposite
            // directions. Without gravity their velocities stay as the drop set them.
            Body Petal(float y)
            {
                var o = new SceneObject($"petal {y}", petals.Transform);
                o.Transform.LocalPosition = new Vector3(0f, y, 0f);
                return o.Add<Body>(b => b.GravityScale = 0f);
            }
            var upper = Petal(0.5f);
            var lower = Petal(-0.5f);
            // The parent's velocity is left out, so the speeds checked below come from the drop
            // alone.
            var sabot = petals.Add<SabotPetals>(s => { s._bodies = [upper, lower]; s._inverceDirection = true; s._useParentBodyVelocity = false; });
            game.Frames(1);
            // While attached, the petals are kinematic and ride with the missile; the drop must
            // free them.
            Assert.True(upper.IsKinematic);
            missile.Add<SabotPetalsDropper>().DropChilds();
            Assert.Null(petals.Transform.Parent);
            Assert.False(upper.IsKinematic);
            // Outward from the middle, on top of the base push (5, 5).
            Assert.Equal(new Vector2(5f, 10f), upper.Velocity);
            // The outward push is 5 along y: the upper petal gets 5 + 5 = 10, while for the lower
            // one 5 - 5 cancels to 0.
            Assert.Equal(new Vector2(5f, 0f), lower.Velocity);
            Assert.Equal(90f, upper.AngularVelocity);
            game.Seconds(5.2f);
            Assert.True(sabot.Object.IsDestroyed);
        });
    }
}
