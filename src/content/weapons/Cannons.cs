using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>
/// The pirates' deck cannon, drawn in cannon.svg muzzle to the left: a barrel that turns on its
/// trunnion towards the catapult, on a carriage with two wheels that fly off when it is destroyed.
/// The ship that carries it puts a cannoneer at its "cannoneer" mount. Its carriage burns.
/// </summary>
public static class Cannons
{
    public static readonly Template<BigCannonLogic> Deck = new("DeckCannon", o =>
    {
        var art = Runtime.Require.Art;
        o.Layer = Layers.ShipCannons;
        // In the drawing's order, back to front.
        var barrel = Piece(o, art, "barrel", hitCollider: true);
        var carriage = Piece(o, art, "carriage", hitCollider: true);
        var rear = Piece(o, art, "wheel-rear", hitCollider: false);
        var front = Piece(o, art, "wheel-front", hitCollider: false);
        var muzzle = new SceneObject("muzzle", barrel.Transform);
        muzzle.Transform.LocalPosition = new Vector3(art.Mount("cannon/barrel", "muzzle").Position, 0f);
        var cannon = o.Add<BigCannonLogic>(c =>
        {
            c.cannonType = CannonType.SingleNormalCannon;
            c.cannonParticleType = CannonMain.CannonParticleType.Small;
            c._shootProps = EnemyAim.Of("cannon");
            c.projectilePrefab = Shots.CannonBall;
            c.barrel = barrel.Transform;
            c.projectileSpawnPosition = muzzle.Transform;
            c.rend = barrel.Get<SpriteVisual>();
            c._additionalrenderers = [carriage.Require<SpriteVisual>()];
            c.kinematicPartsCannon = [carriage.Require<Body>(), rear.Require<Body>(), front.Require<Body>()];
            c._disableCollisionPosition = muzzle.Transform;
            c._disableCollisionRadius = 1.5f;
            c._disableCollisionLayerMask = LayerMasks.Of(Layers.ShipParts, Layers.ShipCannons, Layers.Hulls, Layers.EnemyCrew);
        });
        // The oak carriage catches fire from the burning shards that land on it; the fire wears the gun down.
        o.Add<Flammable>();
        return cannon;
    });

    /// <summary>One drawn part as a kinematic body riding on the cannon; the hit colliders are tagged "Cannon".</summary>
    static SceneObject Piece(SceneObject cannon, ArtLibrary art, string name, bool hitCollider)
    {
        var part = art.Part($"cannon/{name}");
        var o = new SceneObject(name, cannon.Transform) { Layer = Layers.ShipCannons };
        o.Transform.LocalPosition = new Vector3(part.Pivot, 0f);
        o.Transform.LocalAngle = part.Angle;
        o.Add<SpriteVisual>(s => s.Sprite = art.Sprite($"cannon/{name}"));
        o.Add<Body>(b => b.Type = BodyType.Kinematic);
        Outlines.AddColliders(o, part.Outlines);
        if (hitCollider) o.Tag = Utilities.TAGS.CANNON;
        // Wheels join the collisions only once they fly off.
        else foreach (var c in o.GetAll<Collider>()) c.Enabled = false;
        return o;
    }
}
