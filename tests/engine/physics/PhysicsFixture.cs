/*
 * Gives physics tests a world to fill, a way to let time pass and a component that logs callbacks.
 * A test builds objects with Box and Ball, adds a Recorder where it wants to listen, runs frames,
 * then reads the lists. Seconds rounds up to whole frames, so 1.01 seconds runs 61.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Physics;

/// <summary>A runtime with shorthands that build bodies; steps come 50 a second inside 60 frames a second.</summary>
public abstract class PhysicsFixture : EngineFixture
{
    protected PhysicsWorld World => Runtime.Physics;

    /// <summary>
    /// The position is in world space even under a parent, as it is set through Transform.Position
    /// after parenting. A null type adds no Body, leaving a collider that stands alone.
    /// </summary>
    protected static SceneObject Box(Vector2 position, Vector2 size, BodyType? type = BodyType.Dynamic, Transform? parent = null, string name = "box")
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = new Vector3(position, 0f);
        if (type is { } t) o.Add<Body>(b => b.Type = t);
        o.Add<BoxCollider>(c => c.Size = size);
        return o;
    }

    protected static SceneObject Ball(Vector2 position, float radius, BodyType? type = BodyType.Dynamic)
    {
        var o = new SceneObject("ball");
        o.Transform.Position = new Vector3(position, 0f);
        if (type is { } t) o.Add<Body>(b => b.Type = t);
        o.Add<CircleCollider>(c => c.Radius = radius);
        return o;
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    protected void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Records what physics tells an object, with the body's velocity at that moment.</summary>
    protected sealed class Recorder : Component
    {
        /// <summary>
        /// Entries stay in the order the callbacks came, so tests can check sequence as well as
        /// number.
        /// </summary>
        public readonly List<string> Calls = [];
        public readonly List<Vector2> VelocityAtTriggerBegin = [];
        public readonly List<Vector2> RelativeVelocities = [];
        /// <summary>
        /// Runs after the contact is logged, so a callback already finds its own entry in Calls.
        /// </summary>
        public Action<Contact>? WhenContact;

        protected internal override void OnTriggerBegin(Collider other)
        {
            // An object without a Body logs a zero velocity, which keeps one velocity per trigger
            // begin.
            Calls.Add($"trigger begin {other.Name}");
            VelocityAtTriggerBegin.Add(Get<Body>()?.Velocity ?? Vector2.Zero);
        }

        protected internal override void OnTriggerEnd(Collider other) => Calls.Add($"trigger end {other.Name}");

        protected internal override void OnContactBegin(Contact contact)
        {
            Calls.Add($"contact begin {contact.OtherObject.Name}");
            RelativeVelocities.Add(contact.RelativeVelocity);
            WhenContact?.Invoke(contact);
        }

        protected internal override void OnContactEnd(Contact contact) => Calls.Add($"contact end {contact.OtherObject.Name}");

        /// <summary>
        /// Matches the whole text, as in "contact begin plank", so a different object name or
        /// letter case counts as zero.
        /// </summary>
        public int Count(string call) => Calls.Count(c => c == call);
    }
}
