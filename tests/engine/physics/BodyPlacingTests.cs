using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using EngineBody = Brinehold.Engine.Body;

namespace Brinehold.Engine.Tests.Physics;

/// <summary>
/// Placing a body goes around the library's own teleport to save its work; the library must be
/// left exactly as its teleport leaves it: the body's frame and sweep, every box in the broad phase
/// and the contacts found, placement after placement.
/// </summary>
public sealed class BodyPlacingTests
{
    sealed class Scene
    {
        public readonly World World = new() { Gravity = AVector2.Zero };
        public readonly ABody Carried;
        public readonly ABody Ball;

        public Scene()
        {
            // A kinematic part with an offset centre, a polygon and a circle, beside a resting ball.
            Carried = World.CreateBody(new AVector2(0f, 0f), 0f, ABodyType.Kinematic);
            Carried.CreateFixture(new PolygonShape(PolygonTools.CreateRectangle(1f, 0.25f, new AVector2(0.5f, 0f), 0.3f), 1f));
            Carried.CreateFixture(new CircleShape(0.4f, 1f) { Position = new AVector2(-1f, 0.2f) });
            Ball = World.CreateBody(new AVector2(4f, 0f), 0f, ABodyType.Dynamic);
            Ball.CreateFixture(new CircleShape(0.5f, 1f));
            World.Step(0.02f);
        }

        public List<float> State()
        {
            var bits = new List<float>();
            foreach (var b in new[] { Carried, Ball })
            {
                var xf = b.GetTransform();
                bits.AddRange([xf.p.X, xf.p.Y, xf.q.R, xf.q.i, b.Rotation, b.WorldCenter.X, b.WorldCenter.Y]);
                foreach (var f in b.FixtureList)
                    for (var i = 0; i < f.ProxyCount; i++)
                    {
                        World.ContactManager.BroadPhase.GetFatAABB(f.Proxies[i].ProxyId, out var fat);
                        bits.AddRange([fat.LowerBound.X, fat.LowerBound.Y, fat.UpperBound.X, fat.UpperBound.Y]);
                    }
            }
            foreach (var c in World.ContactList)
                bits.AddRange([c.FixtureA.Proxies[0].ProxyId, c.FixtureB.Proxies[0].ProxyId, c.IsTouching ? 1 : 0]);
            bits.Add(World.ContactCount);
            return bits;
        }
    }

    /// <summary>With the body's pieces kept, a box that stays inside its margin is not reckoned again; the library must not tell.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Placing_leaves_the_library_as_its_own_teleport_does(bool keepPieces)
    {
        var theirs = new Scene();
        var ours = new Scene();
        var pieces = keepPieces ? new PieceBoxes() : null;
        List<(float X, float Y, float Turn)> poses =
        [
            (0.02f, 0f, 0f),        // inside the boxes' margins
            (0.02f, 0f, 0f),        // the pose the body already holds
            (0.5f, 0.1f, 0.2f),     // out of the margins, turned
            (3.2f, 0f, 1.5f),       // onto the ball: a new contact
            (3.2f, 0f, 1.5f),
            (-2f, 1f, -0.7f),       // away again
        ];
        // Creeping and turning a little each placing: the boxes leave their margins now and then.
        for (var i = 1; i <= 12; i++) poses.Add((-2f + 0.013f * i, 1f - 0.007f * i, -0.7f + 0.021f * i));
        // Turning in place: the circle, off the centre, swings its box out first.
        for (var i = 1; i <= 8; i++) poses.Add((-1.844f, 0.916f, -0.448f - 0.04f * i));
        var touched = false;
        foreach (var (x, y, turn) in poses)
        {
            theirs.Carried.SetTransform(new AVector2(x, y), turn);
            EngineBody.SetNativePose(ours.Carried, new AVector2(x, y), turn, pieces);
            Assert.Equal(theirs.State(), ours.State());
            theirs.World.Step(0.02f);
            ours.World.Step(0.02f);
            Assert.Equal(theirs.State(), ours.State());
            foreach (var c in theirs.World.ContactList) touched |= c.IsTouching;
        }
        Assert.True(touched, "the part never met the ball");
    }
}
