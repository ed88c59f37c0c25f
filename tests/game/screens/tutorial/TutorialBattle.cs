using Brinehold.Content;
using Brinehold.Content.Battle;
using Logic;
using View;
using ZEM.Shop;
using Steps = Logic.TutorialManager.TutorialSteps;

namespace Brinehold.Game.Tests.Screens.Tutorial;

/// <summary>
/// The real battle for the tutorial's lessons: opened at a day with the first-run tutorial still on,
/// the player's goods bought and equipped in it as the shop does (which asks for their lessons), and
/// the checks that tell whether the player can still reach the screen.
/// </summary>
internal static class TutorialBattle
{
    public static readonly GameOptions WithArt = new() { Art = true };

    public static TutorialManager Manager => TutorialManager.Instance!;

    public static GameMenuControl Menu => GameMenuControl.instance!;

    public static UICutoutImage Overlay => CutoutManager.Instance!.cutoutImage!;

    /// <summary>The battle of <paramref name="level"/>, its loading screen gone.</summary>
    public static NewDataController Open(Testing.Game game, int level)
    {
        game.Store.SetInt("ShipsCurrentLevel", level);
        game.Store.SetInt("ShipsMaxReachedLevel", level);
        ContentScenes.Register(game.Runtime.Scenes);
        game.Runtime.Scenes.Load(BattleScene.Name);
        game.Frames(2);
        var data = NewDataController.instance!;
        data.AddMoney(1_000_000f);
        return data;
    }

    /// <summary>
    /// Buys and equips what teaches <paramref name="step"/>, in the battle: the shop asks for the lesson and the
    /// queue starts. The resin's lesson comes with the first boarding warrior's blow instead.
    /// </summary>
    public static void Equip(Testing.Game game, NewDataController data, Steps step)
    {
        if (step == Steps.UseProjectileSecondPhase)
        {
            // The bomb is learnt and in the sling, and its shots are counted: the lesson points back at the free shot.
            Equip(game, data, Steps.UseProjectile);
            IngameShop.instance!._controls[1]!.Clicked();
            Assert.True(Manager.IsTutorialStatePassed(Steps.UseProjectile));
            Manager.ScheduleTutorialStep(step);
            game.Frames(1);
            return;
        }
        if (step == Steps.UseResin)
        {
            // A boarding warrior lands before the tower and strikes: the first blow asks for the resin's lesson.
            var warrior = Brinehold.Content.Characters.Stickmen.Pirate.Warrior.Spawn(new Vector3(-22f, -3f, 0f));
            game.Frames(1);
            warrior.Object.GetInChildren<EnemyMeleeAttack>()!.WarriorAttack();
            game.Frames(1);
            return;
        }
        ShopProduct product = step switch
        {
            Steps.UseSkill => data.Shop!.GetProducts<SkillProduct>().First(static p => p.Type == SkillType.AreaStorm),
            Steps.UseShield => data.Shop!.GetProducts<ShieldProduct>().First(static p => p.Type == ShieldTypes.EnergySphere),
            Steps.UseProjectile => data.Shop!.GetProducts<ProjectileProduct>().First(static p => p.Type == ProjectileType.Bomb),
            _ => throw new ArgumentOutOfRangeException(nameof(step)),
        };
        Assert.True(product.TryBuyProduct() && product.TryEquipProduct(true));
        game.Frames(1);
    }

    /// <summary>The player dies as a destroyed catapult kills them: the defeat is recorded, then the battle ends.</summary>
    public static void Die()
    {
        EventManager.OnCatapultDie();
        GlobalLogic.instance!.DestroyPlayer();
    }

    /// <summary>The screen point of a button's middle.</summary>
    public static Vector2 ScreenOf(SceneObject button) => Camera.Main!.WorldToScreen(button.Get<UiRect>()!.WorldCenter);

    /// <summary>
    /// Clicks the button once nothing lies over it: a special offer that the end of a day may open is put
    /// away with the back key first, as a player would close it.
    /// </summary>
    public static void ClickWhenReachable(Testing.Game game, SceneObject button)
    {
        for (var tries = 0; tries < 3; tries++)
        {
            var hit = game.Runtime.Ui.HitTest(ScreenOf(button), out _);
            if (hit is not null && (hit == button || hit.Transform.IsChildOf(button.Transform)))
            {
                game.Click(ScreenOf(button));
                return;
            }
            Assert.True(hit?.GetInParent<PopupMenu>(includeInactive: true) is not null || hit?.Name == "veil", $"{hit?.Name} lies over {button.Name}");
            game.Back();
            game.Seconds(1f);
        }
        Assert.Fail($"{button.Name} cannot be reached");
    }

    /// <summary>The interface answers: the input gate is open and no overlay darkens the screen.</summary>
    public static void AssertInputFree()
    {
        Assert.True(UiInteractions.IsSystemEnabled, "the input gate is open");
        Assert.False(Overlay.Object.IsOnInTree, "no overlay is up");
        Assert.False(Menu.disableInteractionsImage!.IsOnInTree, "no blocker is up");
    }
}
