using Brinehold.Engine;

namespace Brinehold.Content.Weapons;

/// <summary>
/// The flight of the enemy's self-steering ordnance, read from missiles.json: the homing missile's
/// speed, turning and waypoints, the glider's curve, and the torpedo's engine and water drag.
/// </summary>
/// <remarks>
/// A homing missile turns at its gain (degrees a second) times the sine of how far off its target it
/// points, so below about 200 it cannot make its own waypoints; a glider's velocity blends toward the
/// curve at its blend per second, so near 0.2 it drifts off the curve.
/// </remarks>
public sealed class MissileTuning
{
    public static readonly TextAsset Asset = TextAsset.File("missiles.json");

    public sealed class Homing
    {
        public float moveSpeed = 12f;
        /// <summary>Share of the top speed gained per second.</summary>
        public float lerpFactor = 0.8f;
        public float rotationSpeed = 250f;
        public float maxRotationSpeed = 750f;
        /// <summary>Waypoints, the upper bound exclusive.</summary>
        public int minPathPoints = 2;
        public int maxPathPoints = 4;
        public float sphereRadius = 6f;
        public float firstPointOffset = 6f;
        /// <summary>Seconds between the launch order and the take-off.</summary>
        public float minLaunchWait = 0.3f;
        public float maxLaunchWait = 0.8f;
        /// <summary>Seconds per waypoint before the missile snaps its nose onto it.</summary>
        public float waypointSeconds = 2.5f;
        /// <summary>How far (units) and how fast (units a second) it rises out of a submarine.</summary>
        public float riseOffset = 2.25f;
        public float riseSpeed = 2f;
    }

    public sealed class Glide
    {
        public float speed = 16f;
        /// <summary>Share of the way to the wanted velocity per second.</summary>
        public float blend = 5f;
        public int pathPoints = 50;
        /// <summary>Bow height; negative bends it upward.</summary>
        public float baseHeight = -3f;
        public float ringWidth = 3f;
        public float ringHeight = 3f;
        public float ringBaseWidth = 3f;
        public float ringBaseHeight = 2f;
        public float ringDistanceScale = 4f;
    }

    public sealed class Run
    {
        /// <summary>Newtons along the nose while in the water.</summary>
        public float engineForce = 45f;
        public float[] launchVelocity = [-9f, 6f];
        public float rotationAdjustment = -12f;
        /// <summary>The drag on entering the water, and the one it settles to a second later.</summary>
        public float floatingDrag = 1.5f;
        public float floatingDragLater = 2.5f;
        /// <summary>In the sea it is light enough for the sea to bear it (density 4 over its 3.5 square units, at gravity scale 3.5).</summary>
        public float floatingMass = 3.5f;
    }

    internal sealed class File
    {
        public Homing? homing = null;
        public Glide? glider = null;
        public Run? torpedo = null;
    }

    static readonly ShippedFile<File> shipped = new(Asset, static a => Json.Read<File>(a.Text));

    static File Shipped => shipped.Value;

    public static Homing HomingMissile => Shipped.homing ?? Missing(new Homing(), "homing");

    public static Glide Glider => Shipped.glider ?? Missing(new Glide(), "glider");

    public static Run Torpedo => Shipped.torpedo ?? Missing(new Run(), "torpedo");

    static T Missing<T>(T fallback, string name)
    {
        Log.Warning($"missiles.json has no {name} tuning");
        return fallback;
    }
}
