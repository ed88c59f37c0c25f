using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Tests.Ships;

public sealed class DeadCrewAttachTests : ContentFixture
{
    // A ship's body marked for dead crew, a deck of it one unit thick, and a stickman standing on it,
    // whose trunk is looked for within three units above the deck.
    (AttachTransformOnRigidbodMinVelocity Attach, Body Deck) Rig()
    {
        Load(BattleScene.Name);
        GlobalLogic.instance!.ToggleEnemiesShootImmediate(false);
        var ship = new SceneObject("ship") { Layer = Layers.Hulls };
        ship.Transform.Position = new Vector3(0f, 10f, 0f);
        var deck = ship.Add<Body>(b => { b.Type = BodyType.Kinematic; });
        ship.Add<BoxCollider>(c => c.Size = new Vector2(8f, 1f));
        ship.Add<IAttachParent>();
        var stickman = Characters.Stickmen.Pirate.Deckhand.Spawn(ship.Transform);
        stickman.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        var attach = stickman.Object.Add<AttachTransformOnRigidbodMinVelocity>(a => a._minDistanceToAttachBody = 3f);
        Frames(2);
        return (attach, deck);
    }

    [Fact]
    public void A_living_stickman_is_never_tied_and_a_dead_one_is_tied_to_its_ship_only_once_it_is_slow()
    {
        var (attach, deck) = Rig();
        var body = attach.VelocityBody!;
        Seconds(1f);
        Assert.Null(attach.Joint);
        Assert.False(attach.Enabled);

        attach.Character!.StickmanDeath(null);
        Assert.True(attach.Enabled);
        // Held fast and flung sideways above the deck: too fast to be tied.
        body.Type = BodyType.Kinematic;
        body.Velocity = new Vector2(3f, 0f);
        Seconds(0.5f);
        Assert.False(attach.CanTryAttach);
        Assert.True(attach.Joint is not { Enabled: true });

        // Let loose well under the bound of 2: the limbs it dragged along pull it on for a frame.
        body.Type = BodyType.Dynamic;
        body.Velocity = new Vector2(1f, 0f);
        var above = body.Position.Y - 10.5f;
        Frames(1);
        var joint = attach.Joint;
        Assert.NotNull(joint);
        Assert.True(joint.Enabled);
        Assert.Same(deck, joint.ConnectedBody);
        // Tied at the distance it lay: from the body down to the deck's top.
        Assert.InRange(joint.Distance, above - 0.2f, above + 0.2f);
        Assert.True(joint.Distance < 3f);
    }

    // Its ship's body lost, the dead stickman lies still on another ship's planks in the same place
    // and is tied to nothing. A ray would find only that other ship's hull and be turned down, so none
    // is cast.
    [Fact]
    public void A_dead_stickman_whose_ship_has_lost_its_body_looks_for_no_other_to_be_tied_to()
    {
        var (attach, deck) = Rig();
        var other = new SceneObject("other ship") { Layer = Layers.Hulls };
        other.Transform.Position = new Vector3(0f, 10f, 0f);
        other.Add<Body>(b => b.Type = BodyType.Kinematic);
        other.Add<BoxCollider>(c => c.Size = new Vector2(8f, 1f));
        // The crew passes through hulls: it lies on the planks.
        new SceneObject("planks", other.Transform) { Layer = Layers.ShipParts }.Add<BoxCollider>(c => c.Size = new Vector2(8f, 1f));
        deck.Destroy();
        attach.Character!.StickmanDeath(null);
        Seconds(0.5f);
        var body = attach.VelocityBody!;
        body.Type = BodyType.Dynamic;
        body.Velocity = Vector2.Zero;
        Assert.True(attach.CanTryAttach);
        var rays = Runtime.Physics.RaysCast;
        Seconds(0.5f);
        Assert.True(attach.CanTryAttach, $"the dead stickman lies at {body.Position}, moving at {body.Velocity}");
        Assert.Null(attach.Joint);
        Assert.Equal(rays, Runtime.Physics.RaysCast);
    }

    // The ships' own crews come with the tie: an archer shot dead on a sailing sloop comes to rest on
    // it and is tied to its hull.
    [Fact]
    public void A_crewman_killed_on_a_sailing_ship_is_tied_to_its_hull_once_he_lies_still()
    {
        Load(BattleScene.Name);
        GlobalLogic.instance!.ToggleEnemiesShootImmediate(false);
        var ship = Find<ShipSpawnerManager>().AISpawn(new LevelScenarioData.ShipSettingsContainer { ship = Content.Ships.Ships.Sloop })!;
        Seconds(3f);
        var archer = ship.enemies.Select(e => e.CharacterLogic).First(c => c is { stickmanAnimationController.stickmanType: StickmanAnimationController.StickmanType.Archer })!;
        var attach = archer.Object.Require<AttachTransformOnRigidbodMinVelocity>();
        Assert.Null(attach.Joint);
        archer.StickmanDeath(null);
        for (var i = 0; i < 60 * 5 && attach.Joint is not { Enabled: true }; i++) Frames(1);
        Assert.True(attach.Joint is { Enabled: true }, $"the dead archer lies at {attach.VelocityBody!.Position}, the ship at {ship.Transform.Position}");
        Assert.Same(ship.Require<IAttachParent>().Body, attach.Joint.ConnectedBody);
    }
}
