using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Characters;

/// <summary>
/// Every stickman of the battle, one builder and a short record each. The crew is blue and faces the
/// sea; pirates are red and face the shore. A ship puts its crew at its mounts with <see cref="StickmanLook.At"/>.
/// </summary>
public static class Stickmen
{
    public static Template<CharacterLogic> Make(StickmanLook look) => new(look.Name, root => StickmanRig.Build(root, look));

    static Template<CharacterLogic> Swimming(StickmanLook look) => new(look.Name, root => Swimmers.Fit(StickmanRig.Build(root, look)));

    /// <summary>The player's crew: the catapult builds its crewmen from their look.</summary>
    public static class Crew
    {
        /// <summary>The crewman who hauls the catapult's rope.</summary>
        public static readonly StickmanLook HaulerLook = new()
        {
            Name = "crewman",
            Facing = Facing.Right,
            AnimatorType = 1,
            // The helmet bought in the shop is the crew's hat; without one they go bareheaded.
            WearsArmour = true,
            Sash = "sash-crew",
            Face = "face",
            StrainFace = "face-strain",
            WinFace = "face-glee",
            Tag = Utilities.TAGS.PLAYER,
            Layer = Layers.Crew,
            Side = GameSides.Player1,
        };
    }

    /// <summary>The ships' crews.</summary>
    public static class Pirate
    {
        static readonly StickmanLook Deck = new()
        {
            Name = "pirate",
            Facing = Facing.Left,
            Face = "face-angry",
            Hat = "hat-bandana",
            Sash = "sash-pirate",
        };

        public static readonly StickmanLook RowerLook = Deck with { Name = "pirate rower", Role = CharacterLogic.EnemyType.Rower, DefaultState = StickmanClips.Row, Prop = "oar" };
        public static readonly StickmanLook ArcherLook = Deck with { Name = "pirate archer", Role = CharacterLogic.EnemyType.Archer, DefaultState = StickmanClips.Aim, Face = "face-patch", Prop = "bow" };
        public static readonly StickmanLook CannoneerLook = Deck with { Name = "pirate cannoneer", Role = CharacterLogic.EnemyType.Cannonier, DefaultState = StickmanClips.Ready, Hat = "hat-goggles", Prop = "linstock" };
        public static readonly StickmanLook KamikazeRowerLook = RowerLook with { Name = "pirate kamikaze rower", Role = CharacterLogic.EnemyType.KamikadzeRower, Face = "face-patch" };
        public static readonly StickmanLook StokerLook = Deck with { Name = "pirate stoker", Role = CharacterLogic.EnemyType.KamikadzeRower, Hat = "hat-goggles" };
        public static readonly StickmanLook WarriorLook = Deck with { Name = "pirate warrior", Role = CharacterLogic.EnemyType.Warrior, Hat = "hat-morion", Prop = "axe", Boards = true };
        public static readonly StickmanLook DeckhandLook = Deck with { Name = "pirate deckhand" };
        public static readonly StickmanLook CaptainLook = Deck with { Name = "pirate captain", Hat = "hat-captain", Sash = "coat", Prop = "cutlass" };

        // The crew that may jump from a water ship swims off when it does.
        public static readonly Template<CharacterLogic> Rower = Swimming(RowerLook);
        public static readonly Template<CharacterLogic> Archer = new(ArcherLook.Name, root => Swimmers.Fit(Weapons.Bows.Fit(StickmanRig.Build(root, ArcherLook), StickmanRigPaths.ForearmFront)));
        public static readonly Template<CharacterLogic> Cannoneer = Swimming(CannoneerLook);
        public static readonly Template<CharacterLogic> KamikazeRower = Swimming(KamikazeRowerLook);
        public static readonly Template<CharacterLogic> Stoker = Swimming(StokerLook);
        public static readonly Template<CharacterLogic> Deckhand = Make(DeckhandLook);
        /// <summary>The boarder: swims to the shore, hacks through the spike wall and the door and climbs the tower.</summary>
        public static readonly Template<CharacterLogic> Warrior = new(WarriorLook.Name, root => Boarders.Fit(StickmanRig.Build(root, WarriorLook), WarriorLook));
        public static readonly Template<CharacterLogic> Captain = Make(CaptainLook);
    }
}
