/*
 * Builds a row of trigger columns with five balls among them and steps it in the fixture's world.
 * Each column lists bodies from its own begin and end events, and the test checks those lists
 * while the balls drift and again once they are off. Only then is the stepping of the emptied sea
 * measured for allocations.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Physics;

public sealed class SeaTests : PhysicsFixture
{
    sealed class Column : Component
    {
        public readonly List<Body> Inside = [];

        protected internal override void OnTriggerBegin(Collider other)
        {
            // A body is listed once however many begins arrive, so a single Remove clears it.
            if (other.AttachedBody is { } b && !Inside.Contains(b)) Inside.Add(b);
        }

        protected internal override void OnTriggerEnd(Collider other)
        {
            if (other.AttachedBody is { } b) Inside.Remove(b);
        }
    }

    // The battle's sea: 260 kinematic trigger columns under one water object, and floating things.
    (List<Column> Columns, List<Body> Floating) Sea()
    {
        var water = new SceneObject("water");
        water.Transform.Position = new Vector3(-45f, -16f, 0f);
        var columns = new List<Column>();
        for (var i = 0; i < 260; i++)
        {
            var column = new SceneObject("column", water.Transform) { Layer = 31 };
            // Centres lie 0.5 apart and boxes are 0.45 wide, leaving gaps of 0.05. In the world
            // the first centre is x -44.75 and the boxes span y -26 to -16, around the balls at y
            // -18.
            column.Transform.LocalPosition = new Vector3((i + 0.5f) * 0.5f, -5f, 0f);
            column.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector2(0.45f, 10f); });
            column.Add<Body>(b => b.Type = BodyType.Kinematic);
            columns.Add(column.Add<Column>());
        }
        var floating = new List<Body>();
        for (var i = 0; i < 5; i++) floating.Add(Ball(new Vector2(-40f + 10f * i, -18f), 0.5f).Require<Body>());
        return (columns, floating);
    }

    [Fact]
    public void Columns_list_the_bodies_in_them_and_an_idle_sea_allocates_nothing()
    {
        var (columns, floating) = Sea();
        World.Gravity = Vector2.Zero;
        foreach (var b in floating) b.Velocity = new Vector2(2f, 0f);
        Seconds(1f);
        var listed = columns.Sum(c => c.Inside.Count);
        Assert.InRange(listed, 5, 15);
        Assert.All(floating, b => Assert.Contains(columns, c => c.Inside.Contains(b)));

        foreach (var b in floating) b.Object.SetOn(false);
        Frames(2);
        Assert.All(columns, c => Assert.Empty(c.Inside));

        // This second runs before the first reading, so its allocations are not counted. The
        // counter covers the calling thread only.
        Seconds(1f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Seconds(1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
