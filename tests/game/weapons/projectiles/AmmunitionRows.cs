using Brinehold.Content.Characters;
using Brinehold.Game.Tests.Battle;
using Brinehold.Game.Tests.Battle.Flow;
using Logic;

namespace Brinehold.Game.Tests.Weapons.Projectiles;

/// <summary>
/// The arsenal's rows for the player's ammunition: each kind chosen on the item bar and thrown by the
/// pointer in a battle, twice: the second throw takes the first shot back from its pool and must do the same.
/// </summary>
static class AmmunitionRows
{
    /// <summary>Where the throw is aimed: at two pirates hung in its path (the second below it, inside a blast), or out to sea.</summary>
    public enum At { Pirates, Sea }

    public static ArsenalCase Thrown(ProjectileType kind, At target, ControlType[] hands, string seen) =>
        new(target == At.Pirates ? kind + " at pirates" : kind + " into the sea", hands, seen, (game, hand) => Play(game, kind, target, hand));

    static void Play(Testing.Game game, ProjectileType kind, At target, ControlType hand)
    {
        Arm(game, kind, hand);
        var thrown = new List<Projectile>();
        for (var round = 0; round < 2; round++)
        {
            // A long pull reaches the pirates hung near the spoon; a short one drops the shot in the sea in view.
            var shot = Throw(game, target == At.Pirates ? 10f : 4f);
            Assert.Equal(kind, shot.projectileType);
            // The second throw takes a shot of the first (a triple left three) back from its pool.
            if (round == 1) Assert.Contains(shot, thrown);
            var pirates = target == At.Pirates ? HangPirates(shot, kind) : [];
            HasItsEffect(game, kind, shot, pirates);
            thrown.Add(shot);
            if (shot is ProjectileTripple triple) thrown.AddRange(triple.Childs);
            foreach (var pirate in pirates) pirate.Object.Destroy();
            // What stays afloat goes back as the walls send back what leaves the field.
            foreach (var left in thrown)
                if (!left.IsInPool) left.Releace();
            game.Seconds(3.2f);
        }
    }

    static void HasItsEffect(Testing.Game game, ProjectileType kind, Projectile shot, CharacterLogic[] pirates)
    {
        switch (kind)
        {
            case ProjectileType.Bomb or ProjectileType.BigBomb:
                var bomb = (ProjectileBomb)shot;
                var blasts = 0;
                void Count(ProjectileBomb _) => blasts++;
                bomb.OnExplosion += Count;
                game.WaitUntil(() => blasts > 0, 2f);
                bomb.OnExplosion -= Count;
                Assert.Equal(1, blasts);
                Assert.True(bomb.IsInPool);
                // The pirate below the path was never touched by the bomb: only its blast hurt him.
                Assert.True(pirates[1].health < pirates[1].maxHealth, $"the pirate below kept {pirates[1].health}");
                break;
            case ProjectileType.FireStone:
                // The stone breaks a moment after striking the first pirate, by the second, whom its burning shards set alight.
                game.WaitUntil(() => pirates.Any(p => p.IsOnFire), 2f);
                Assert.True(shot.IsInPool && shot.isDestroyed);
                break;
            case ProjectileType.TrippleStone:
                game.Frames(1);
                var three = Runtime.Current!.Scenes.Active.Roots.Select(r => r.Get<ProjectileTripple>())
                    .Where(t => t is { IsInPool: false, IsLaunched: true } && t.MainProjectile == shot).ToList();
                Assert.Equal(3, three.Count);
                var ups = three.Select(t => t!.Velocity.Y - shot.Velocity.Y).Order().ToArray();
                Assert.Equal(-2f, ups[0], 1);
                Assert.Equal(2f, ups[2], 1);
                Assert.All(three, t => Assert.Equal(shot.Velocity.X, t!.Velocity.X, 1));
                break;
            case ProjectileType.Barrel or ProjectileType.AcidBarrel when pirates.Length == 0:
                game.WaitUntil(() => shot.IsInWater, 4f);
                var surface = shot.Transform.Position.Y;
                game.Seconds(3f);
                var depth = surface - shot.Transform.Position.Y;
                if (kind == ProjectileType.Barrel) Assert.True(depth < 1.5f && !shot.IsInPool, $"the barrel went {depth} under");
                else Assert.True(depth > 2.5f, $"the acid barrel sank only {depth}");
                break;
            case ProjectileType.AcidBarrel:
                // The barrel bursts on the pirate in its path; its acid reaches the one below as well.
                game.WaitUntil(() => shot.IsInPool, 2f);
                game.Frames(2);
                Assert.All(pirates, p => Assert.True(p.isPoisoned, $"{p.Object.Name} at {p.Transform.Position} is not poisoned"));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, "no effect to look for");
        }
    }

    /// <summary>Owns ten of the kind in the first weapon slot, opens the battle and picks that slot on the item bar.</summary>
    static void Arm(Testing.Game game, ProjectileType kind, ControlType hand)
    {
        var kinds = ProjectileControlKinds();
        var index = Array.IndexOf(kinds, kind);
        Assert.True(index > 0, $"{kind} is not in the loadout");
        game.Store.SetInt("projectile_" + index, 10);
        game.Store.SetInt("weaponSlot_0", index);
        game.Store.SetInt("weaponSlot_1", -1);
        BattleSceneTests.OpenBattle(game, hand);
        game.Frames(30);
        var button = IngameShop.instance!._controls[1]!;
        Assert.Equal(kind, button.ProjectileType);
        game.Click(Camera.Main!.WorldToScreen(button.Get<UiRect>()!.WorldCenter));
        game.Frames(10);
    }

    static ProjectileType[] ProjectileControlKinds()
    {
        var json = System.Text.Json.JsonDocument.Parse(Brinehold.Content.Persistence.Progress.LoadoutAsset.Text);
        return [.. json.RootElement.GetProperty("projectiles").EnumerateArray().Select(p => Enum.Parse<ProjectileType>(p.GetProperty("kind").GetString()!))];
    }

    /// <summary>
    /// A press in the sky of the battle held until the spoon is loaded (a heavy kind takes its
    /// recharge to load), then a short drag and the release, as a person throws; the shot it launched.
    /// </summary>
    static Projectile Throw(Testing.Game game, float pull)
    {
        Projectile? shot = null;
        void Shot(CatapultLogic _, IProjectile[] shots) => shot ??= shots[0] as Projectile;
        var catapult = GlobalLogic.instance!.playerCatapult!;
        var grip = game.WorldOf(new Vector2(960f, 300f));
        game.PressWorld(grip);
        game.WaitUntil(() => catapult.LoadedProjectile is { IsInPool: false }, 5f);
        EventManager.ZEMEvents.PlayerShoot += Shot;
        for (var i = 1; i <= 18; i++)
        {
            game.Move(game.ScreenOf(grip + new Vector2(pull * i / 18f, 0f)));
            game.Frames(1);
        }
        game.Release();
        EventManager.ZEMEvents.PlayerShoot -= Shot;
        Assert.NotNull(shot);
        return shot;
    }

    /// <summary>
    /// Two pirates in the shot's path: one where it will be in a quarter of a second, and one 2.5
    /// units below him (inside a blast, out of the shot's way), or, for the fire stone, where the
    /// stone breaks a quarter of a second after striking the first.
    /// </summary>
    static CharacterLogic[] HangPirates(Projectile shot, ProjectileType kind)
    {
        var body = shot.Body!;
        var g = Runtime.Current!.Physics.Gravity * body.GravityScale;
        Vector2 Ahead(float t) => shot.Transform.Position2 + body.Velocity * t + g * (0.5f * t * t);
        var second = kind == ProjectileType.FireStone ? Ahead(0.5f) : Ahead(0.25f) - new Vector2(0f, 2.5f);
        return [Hang(Ahead(0.25f)), Hang(second)];
    }

    static CharacterLogic Hang(Vector2 at)
    {
        var pirate = Stickmen.Pirate.Deckhand.Spawn(new Vector3(at - new Vector2(0f, 2f), 0f));
        pirate.playerSide = GameSides.AI;
        return pirate;
    }
}
