/*
 * Tests that a ship seen by the camera gives its guns leave to fire after a delay. The ship starts
 * out of view, is shown for two frames and is taken away again, while the test reads the guns'
 * flags on both sides of the delay. A gun outside the ship shows that the leave goes no further
 * than the ship's own children.
 */
using Logic;

namespace Brinehold.Game.Tests.Weapons.Enemy;

public sealed class ShootAllowerTests
{
    /// <summary>A shooter that only remembers whether it may shoot.</summary>
    sealed class Gun : Component, IShooter
    {
        /// <summary>
        /// Starts false and nothing in this class sets it, so a true value must come from the
        /// allower.
        /// </summary>
        public bool CanShoot { get; set; }
        public RandomizerConstraint HitConstraint { get; set; } = RandomizerConstraint.NewOne;
        public RandomizerConstraint CritHitConstraint { get; set; } = RandomizerConstraint.NewZero;
        public ShipPropertiesTemplate.CannonData Settings { get; set; }
        public CannonType Type => CannonType.SingleNormalCannon;
    }

    [Fact]
    public void A_ship_coming_into_view_lets_its_own_shooters_fire_after_the_delay_even_if_it_has_left_the_view()
    {
        Sandbox.Run(static game =>
        {
            Gun? mine = null, other = null;
            SceneObject? ship = null;
            game.Load("sea", () =>
            {
                new SceneObject("camera").Add<Camera>(c => c.IsMain = true);
                ship = new SceneObject("ship");
                ship.Transform.Position = new Vector3(200f, 0f, 0f);
                mine = new SceneObject("gun", ship.Transform).Add<Gun>();
                other = new SceneObject("other ship's gun").Add<Gun>();
                // The sprite gives the ship something the camera can see.
                ship.Add<SpriteVisual>(s => s.Sprite = ShotRig.Square(2f));
                ship.Add<ShootAllower>(a => a._delay = 2f);
            });
            game.Seconds(1f);
            Assert.False(mine!.CanShoot);
            ship!.Transform.Position = Vector3.Zero;
            // Two frames in view are enough to start the delay.
            game.Frames(2);
            ship.Transform.Position = new Vector3(200f, 0f, 0f);
            game.Seconds(1.5f);
            // 1.5 s is short of the 2 s delay; one more second passes it, with the ship out of
            // view throughout.
            Assert.False(mine.CanShoot);
            game.Seconds(1f);
            Assert.True(mine.CanShoot);
            Assert.False(other!.CanShoot);
        });
    }
}
