/*
 * Drives one position watch over a small scene through three looks: all positions finite, two of
 * them just broken, and the same two still broken a frame later.
 */
namespace Brinehold.Playtest.Tests;

/// <summary>The monkey's look for positions that are not finite numbers.</summary>
public sealed class PositionWatchTests
{
    [Fact]
    public void An_object_or_body_whose_position_is_not_a_finite_number_is_told_once_by_its_path()
    {
        Sandbox.Run(static driver =>
        {
            driver.Load("field", static () =>
            {
                var ship = new SceneObject("ship");
                new SceneObject("mast").Transform.SetParent(ship.Transform);
                new SceneObject("crate").Add<Body>();
            });
            var watch = new PositionWatch();
            driver.Frames(1);
            // With finite positions nothing is told, so the messages further down can only come
            // from the two assignments that follow.
            Assert.Empty(watch.AfterFrame(driver.Runtime));

            var scene = driver.Runtime.Scenes.Active;
            scene.Roots.Single(r => r.Name == "ship").Transform.LocalPosition = new Vector3(float.NaN, 2f, 0f);
            scene.Roots.Single(r => r.Name == "crate").Transform.LocalPosition = new Vector3(1f, float.PositiveInfinity, 0f);
            driver.Frames(1);
            var told = watch.AfterFrame(driver.Runtime);
            Assert.Contains(told, t => t.StartsWith("field/ship: its position is NaN", StringComparison.Ordinal));
            // The mast's own local position is never touched; it is told because its place follows
            // from its parent's, which is now NaN.
            Assert.Contains(told, t => t.StartsWith("field/ship/mast: its position", StringComparison.Ordinal));
            // Here only Y is infinite, so one bad component is enough.
            Assert.Contains(told, t => t.StartsWith("field/crate: its", StringComparison.Ordinal));

            // Told once a life, however long it stays wrong.
            driver.Frames(1);
            Assert.Empty(watch.AfterFrame(driver.Runtime));
        });
    }
}
