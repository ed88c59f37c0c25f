/*
 * Runs the real scenes with art and checks that buying, equipping or upgrading a product changes
 * the tower, crew, shield or item bar on show. Open loads a scene and returns its data controller,
 * and Product picks the item from that controller's shop. Each step then buys and equips, lets a
 * frame pass where objects are replaced, and compares the scene's references. Steps build on one
 * another within a test, because a new tower or catapult replaces the objects read earlier. The
 * menu and the battle treat a shield that is taken off differently.
 */
using Brinehold.Content;
using Brinehold.Content.Battle;
using Brinehold.Game.Tests.Foundation.Audio;
using Logic;
using View;
using ZEM.Shop;

namespace Brinehold.Game.Tests.Economy;

/// <summary>What equipping changes at once in the scene that shows the tower: the main menu and the battle.</summary>
public sealed class ProductSceneEffectTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    static NewDataController Open(Testing.Game game, string scene)
    {
        // Set before the scene loads. With the campaign this far on, the tests buy their products
        // without unlocking them first.
        LevelManager.SetMaxUnlockedLevel(40);
        // The scenes must be registered before one can be loaded by name.
        ContentScenes.Register(game.Runtime.Scenes);
        game.Runtime.Scenes.Load(scene);
        game.Frames(2);
        // Waits for the loading screen to go, if there is one, for at most 2 seconds.
        if (LoadingScreen.Instance.IsAlive()) game.WaitUntil(() => !LoadingScreen.Instance.IsShown, 2f);
        var data = NewDataController.instance!;
        // Enough coins that no purchase in these tests fails on its price.
        data.AddMoney(1_000_000f);
        return data;
    }

    static T Product<T>(NewDataController data, Func<T, bool> which) where T : ShopProduct => data.Shop!.GetProducts<T>().First(which);

    /// <summary>
    /// Counts the sounds now playing from one list of the audio collection, to show that an action
    /// was heard.
    /// </summary>
    static int Sounding(Func<AudioCollection, SoundClip[]> list) => AudioKit.Playing(SoundMgr.instance!, list(SoundMgr.instance!.audioCollection!));

    /// <summary>
    /// Reads the present tower at each call, so it gives the new crew after the tower has been
    /// replaced.
    /// </summary>
    static IEnumerable<CharacterLogic> Crew() => UpgradesControl.instance!.towerInGame!.catapultLogic!._stickmans;

    [Fact]
    public void In_the_menu_a_catapult_tower_shield_and_armour_show_on_the_tower_at_once()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var data = Open(game, "MainScene");
            var menu = (MenuControl)IMenuControl.Current!;

            var trebuchet = Product<CatapultProduct>(data, static p => p.Type == CatapultType.Trebuchet);
            // Kept to check later that the old catapult was destroyed and not just hidden.
            var before = menu.catapult;
            Assert.True(trebuchet.TryBuyProduct() && trebuchet.TryEquipProduct(true));
            // The sound is checked before the next frame, so it starts with the equip call itself.
            Assert.Equal(1, Sounding(static c => c.catapultEquip));
            game.Frames(1);
            Assert.True(before!.IsDestroyed);
            Assert.Equal(CatapultLogic.CatapultType.Trebuchet, menu.catapult!.GetInChildren<CatapultLogic>()!.Type);

            var tower = Product<UpgradeProduct>(data, static p => p.Type == UpgradeType.Tower);
            var oldTower = UpgradesControl.instance!.towerInGame!;
            Assert.True(tower.TryUpgradeProduct());
            tower.ForceEquipProduct(true);
            game.Frames(1);
            Assert.True(oldTower.IsDestroyed);
            // The menu and the upgrades control each hold a reference, and after the rebuild both
            // must lead to the same new catapult.
            Assert.Same(UpgradesControl.instance.towerInGame!.catapultLogic, menu.catapult!.GetInChildren<CatapultLogic>());

            var shield = Product<ShieldProduct>(data, static p => p.Type == ShieldTypes.ReflectSphere);
            Assert.True(shield.TryBuyProduct() && shield.TryEquipProduct(true));
            // No frame is needed here: the shield is already in place when the equip call returns,
            // and gone as soon as it is taken off.
            Assert.Equal(ShieldTypes.ReflectSphere, menu.currentMenuShield!._shieldType);
            Assert.True(TutorialManager.Instance!.IsScheduled(TutorialManager.TutorialSteps.UseShield));
            Assert.True(shield.TryUnequipProduct());
            Assert.Null(menu.currentMenuShield);
            Assert.Equal(1, Sounding(static c => c.slotClear));

            var helmet = Product<HelmetProduct>(data, static p => p.Type == HelmetType.SteelHat);
            var mail = Product<MailProduct>(data, static p => p.Type == MailType.ChainMail);
            Assert.True(helmet.TryBuyProduct() && helmet.TryEquipProduct(true) && mail.TryBuyProduct() && mail.TryEquipProduct(true));
            // The crew is checked after both pieces are on, as putting on the mail must not lose
            // the helmet. Each piece takes only its own sprite from its product's set.
            Assert.All(Crew(), c =>
            {
                Assert.Same(helmet.ArmourSet.Helmet, c.Armour!._helmet!.Sprite);
                Assert.Same(mail.ArmourSet.Mail, c.Armour._mail!.Sprite);
            });
        });
    }

    [Fact]
    public void In_the_battle_the_item_bar_takes_what_is_equipped_and_a_new_catapult_comes_with_its_tower()
    {
        Sandbox.Run(WithArt, static game =>
        {
            var data = Open(game, BattleScene.Name);
            var bar = IngameShop.instance!;

            var bomb = Product<ProjectileProduct>(data, static p => p.Type == ProjectileType.Bomb);
            Assert.True(bomb.TryBuyProduct() && bomb.TryEquipProduct(true));
            game.Frames(1);
            // The first bought projectile goes to control 1.
            Assert.True(bar._controls[1]!.Object.IsOn);
            Assert.Equal(ProjectileType.Bomb, bar._controls[1]!.ProjectileType);
            Assert.True(TutorialManager.Instance!.IsScheduled(TutorialManager.TutorialSteps.UseProjectile));
            // Bought in the battle, its coins fly to its own button.
            Assert.Same(bar._controls[1]!.PointerTarget, bomb.GetCoinEffectEndPositionTarget());
            Assert.True(bomb.TryUnequipProduct());
            game.Frames(1);
            Assert.False(bar._controls[1]!.Object.IsOn);

            var storm = Product<SkillProduct>(data, static p => p.Type == SkillType.AreaStorm);
            Assert.True(storm.TryBuyProduct() && storm.TryEquipProduct(true));
            game.Frames(1);
            // Skills begin at control 3, so one in equipment slot 0 sits at index 3 and one in
            // slot 1 at index 4.
            Assert.Equal(SkillType.AreaStorm, bar._controls[3 + storm.EquipedProductSlotIndex]!.SkillType);
            Assert.Same(bar._controls[3 + storm.EquipedProductSlotIndex]!.PointerTarget, storm.GetCoinEffectEndPositionTarget());

            var shield = Product<ShieldProduct>(data, static p => p.Type == ShieldTypes.EnergySphere);
            Assert.True(shield.TryBuyProduct() && shield.TryEquipProduct(true));
            game.Frames(1);
            Assert.True(bar._shieldControl!.Object.IsOn);
            Assert.Same(bar._shieldControl.PointerTarget, shield.GetCoinEffectEndPositionTarget());
            // The shield is on the player's catapult in the battle as well as in the item bar.
            Assert.Equal(ShieldTypes.EnergySphere, GlobalLogic.instance!.playerCatapult!.currentShield!._shieldType);
            // Taking it off in the battle leaves the battle's shield where it is.
            Assert.True(shield.TryUnequipProduct());
            Assert.NotNull(GlobalLogic.instance.playerCatapult!.currentShield);

            // Read before the purchase, since equipping a catapult in the battle replaces the
            // whole tower and this reference would then give the new one.
            var oldTower = UpgradesControl.instance!.towerInGame!;
            var treb = Product<CatapultProduct>(data, static p => p.Type == CatapultType.Trebuchet);
            Assert.True(treb.TryBuyProduct() && treb.TryEquipProduct(true));
            game.Frames(1);
            Assert.True(oldTower.IsDestroyed);
            Assert.Equal(CatapultLogic.CatapultType.Trebuchet, GlobalLogic.instance.playerCatapult!.Type);
            // The battle's player catapult must be the one standing on the new tower, or the
            // battle would go on using the destroyed one.
            Assert.Same(UpgradesControl.instance.towerInGame!.catapultLogic, GlobalLogic.instance.playerCatapult);
        });
    }
}
