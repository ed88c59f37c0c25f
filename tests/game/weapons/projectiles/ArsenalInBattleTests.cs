using Brinehold.Content.Characters;
using Brinehold.Game.Tests.Battle.Flow;
using Logic;

namespace Brinehold.Game.Tests.Weapons.Projectiles;

/// <summary>
/// Each kind of the player's ammunition, chosen on the item bar and thrown by the pointer in a battle,
/// twice: the second throw takes the first shot back from its pool and must do the same.
/// </summary>
public sealed class ArsenalInBattleTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    /// <summary>Where the throw is aimed: at two pirates hung in its path (the second below it, inside a blast), or out to sea.</summary>
    public enum Target { Pirates, Sea }

    [Theory]
    [InlineData(ProjectileType.Bomb, Target.Pirates, ControlType.LeftHand)]
    [InlineData(ProjectileType.Bomb, Target.Pirates, ControlType.RightHand)]
    [InlineData(ProjectileType.BigBomb, Target.Pirates, ControlType.LeftHand)]
    public void A_kind_thrown_from_the_item_bar_has_its_effect_and_its_pooled_reuse_the_same(ProjectileType kind, Target target, ControlType hand) =>
        Sandbox.Run(WithArt, ((int)kind, (int)target, (int)hand), static (game, row) =>
        {
            var c = (kind: (ProjectileType)row.Item1, target: (Target)row.Item2, hand: (ControlType)row.Item3);
            Arm(game, c.kind, c.hand);
            Projectile? first = null;
            for (var round = 0; round < 2; round++)
            {
                var shot = Throw(game);
                Assert.Equal(c.kind, shot.projectileType);
                if (first is null) first = shot;
                else Assert.Same(first, shot);
                var pirates = c.target == Target.Pirates ? HangPirates(shot) : [];
                HasItsEffect(game, c.kind, shot, pirates);
                foreach (var pirate in pirates) pirate.Object.Destroy();
                game.WaitUntil(() => shot.IsInPool, 6f);
                game.Seconds(3.2f);
            }
        });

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
    static Projectile Throw(Testing.Game game)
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
            game.Move(game.ScreenOf(grip + new Vector2(10f * i / 18f, 0f)));
            game.Frames(1);
        }
        game.Release();
        EventManager.ZEMEvents.PlayerShoot -= Shot;
        Assert.NotNull(shot);
        return shot;
    }

    /// <summary>Two pirates where the shot will be in a quarter of a second: one in its path, one 2.5 units below.</summary>
    static CharacterLogic[] HangPirates(Projectile shot)
    {
        const float t = 0.25f;
        var body = shot.Body!;
        var g = Runtime.Current!.Physics.Gravity * body.GravityScale;
        var at = shot.Transform.Position2 + body.Velocity * t + g * (0.5f * t * t);
        return [Hang(at), Hang(at - new Vector2(0f, 2.5f))];
    }

    static CharacterLogic Hang(Vector2 at)
    {
        var pirate = Stickmen.Pirate.Deckhand.Spawn(new Vector3(at - new Vector2(0f, 2f), 0f));
        pirate.playerSide = GameSides.AI;
        return pirate;
    }
}
