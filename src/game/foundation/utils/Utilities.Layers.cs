using Brinehold.Engine;
using NumberedLayers = Brinehold.Layers;

namespace Logic;

public static partial class Utilities
{
    /// <summary>The physics layers by name, and the two debris layers by number.</summary>
    public static class Layers
    {
        public const string Player = "Player";
        public const string PirateShip1 = "PirateShip1";
        public const string FlyingShip = "FlyingShip";
        public const string Floor = "Floor";
        public const string Enemy = "Enemy";
        public const string EnemyTop = "EnemyTop";
        public const string ProjectileEnemy = "ProjectileEnemy";
        public const string IgnoreRaycast = "Ignore Raycast";
        public const string Shallop1 = "Shallop1";
        public const string Shallop2 = "Shallop2";
        public const string Shallop3 = "Shallop3";
        public const string Catapult = "Catapult";
        public const string Rail = "Rail";
        public const string Bullet = "Bullet";
        public const string Ship = "Ship";
        public const string Rock = "Rock";
        public const string Parus = "Parus";
        public const string Null = "Null";
        public const string Wall = "Wall";
        public const string ActiveColliders = "ActiveColliders";
        public const string COLLISION_SCRAP_PART = "CollisionScrapPart";
        public const string NO_COLLISION_SCRAP_PART = "NoCollisionScrapPart";
        public const string Water = "Water";

        /// <summary>Broken ship parts that still hit other debris.</summary>
        public const int COLLISION_LAYER = NumberedLayers.Debris;

        /// <summary>Broken ship parts that pass through other debris.</summary>
        public const int NO_COLLISION_LAYER = NumberedLayers.LooseDebris;
    }

    // The layer table by name. Every layer the rules use by number takes its number from the numbered
    // table; names that no rule reads by number sit on layers that table leaves free. The hulls of
    // every kind of sailing ship share the hull layer, which keeps hulls from meeting one another.
    static readonly Dictionary<string, int> layersByName = new(StringComparer.Ordinal)
    {
        ["Default"] = NumberedLayers.Default,
        [Layers.IgnoreRaycast] = 2,
        [Layers.Floor] = 3,
        [Layers.Water] = NumberedLayers.Water,
        ["UI"] = NumberedLayers.Ui,
        [Layers.Wall] = NumberedLayers.Walls,
        [Layers.Rock] = 7,
        [Layers.Player] = NumberedLayers.Crew,
        [Layers.Catapult] = NumberedLayers.Catapult,
        [Layers.Parus] = 14,
        [Layers.ActiveColliders] = NumberedLayers.Wreckage,
        [Layers.Enemy] = NumberedLayers.EnemyCrew,
        [Layers.Ship] = NumberedLayers.Hulls,
        [Layers.PirateShip1] = NumberedLayers.Hulls,
        [Layers.Shallop1] = NumberedLayers.Hulls,
        [Layers.Shallop2] = NumberedLayers.Hulls,
        [Layers.Shallop3] = NumberedLayers.Hulls,
        [Layers.FlyingShip] = NumberedLayers.Hulls,
        [Layers.ProjectileEnemy] = NumberedLayers.EnemyShots,
        [Layers.Rail] = 21,
        [Layers.Null] = 22,
        [Layers.Bullet] = NumberedLayers.PlayerShots,
        [Layers.COLLISION_SCRAP_PART] = NumberedLayers.Debris,
        [Layers.NO_COLLISION_SCRAP_PART] = NumberedLayers.LooseDebris,
        [Layers.EnemyTop] = NumberedLayers.AirshipCrew,
    };

    /// <summary>The physics layer number of a layer name; -1 for a name no layer has.</summary>
    public static int GetLayer(string layerName) => layersByName.TryGetValue(layerName, out var layer) ? layer : -1;

    /// <summary>Sets the layer of the root's object and of every descendant, active or not.</summary>
    public static void SetLayer(Transform root, int layer)
    {
        var stack = Spare<Stack<Transform>>.Rent();
        stack.Push(root);
        while (stack.TryPop(out var t))
        {
            t.Object.Layer = layer;
            PushChildren(stack, t);
        }
        Spare<Stack<Transform>>.Return(stack);
    }

    /// <summary>Sets the tag of the root's object and of every descendant, active or not.</summary>
    public static void SetTag(Transform root, string tag)
    {
        var stack = Spare<Stack<Transform>>.Rent();
        stack.Push(root);
        while (stack.TryPop(out var t))
        {
            t.Object.Tag = tag;
            PushChildren(stack, t);
        }
        Spare<Stack<Transform>>.Return(stack);
    }

    static void PushChildren(Stack<Transform> stack, Transform t)
    {
        for (var i = 0; i < t.ChildCount; i++) stack.Push(t.GetChild(i));
    }
}
