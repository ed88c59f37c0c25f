using Brinehold.Content.Weapons;
using Brinehold.Game.Tests.Battle.Flow;
using Logic;
using View;

namespace Brinehold.Game.Tests.Battle.Defences;

/// <summary>
/// What the player brings to defend the hold, in the battle scene and worked through the pointer: the six
/// shields raised from the item bar catch an enemy ball, and the bubbles and arcs an arrow too (the energy
/// kinds swallow them, the reflecting ones send them back out to sea), in either hand.
/// </summary>
public sealed class DefenceInBattleTests
{
    static readonly GameOptions WithArt = new() { Art = true };

    public static TheoryData<ShieldTypes, ControlType> Shields()
    {
        var data = new TheoryData<ShieldTypes, ControlType>();
        foreach (var kind in Enum.GetValues<ShieldTypes>())
            if (kind != ShieldTypes.None) data.Add(kind, kind is ShieldTypes.ReflectSphere or ShieldTypes.EnergyShield ? ControlType.RightHand : ControlType.LeftHand);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shields))]
    public void A_shield_raised_from_the_item_bar_catches_an_enemy_ball(ShieldTypes kind, ControlType hand) =>
        Sandbox.Run(WithArt, ((int)kind, (int)hand), static (game, arg) =>
        {
            var c = (kind: (ShieldTypes)arg.Item1, hand: (ControlType)arg.Item2);
            Equip(game, c.kind);
            BattleSceneTests.OpenBattle(game, c.hand);
            game.Frames(30);
            var shop = IngameShop.instance!;
            var control = shop._shieldControl!;
            Assert.True(control.Object.IsOnInTree);
            Assert.Equal(1f, control.spriteImage!.Color.A, 3);
            var shield = GlobalLogic.instance!.playerCatapult!.currentShield!;
            Assert.Equal(c.kind, shield._shieldType);
            var arcs = c.kind is ShieldTypes.EnergyArcs or ShieldTypes.ReflectArcs;
            Assert.Equal(arcs, shield.isActive);

            Tap(game, control);
            Assert.True(control.isActive && shield.isActive);
            game.Seconds(0.5f);
            Assert.Equal(PvEShield.FullSize(c.kind).X, shield.Transform.LocalScale.X, 3);
            Assert.Equal(c.kind is not (ShieldTypes.EnergyShield or ShieldTypes.ReflectShield), shield.CanBlockExplosion(100f));

            var ball = Fire(shield.Transform.Position2);
            game.Seconds(0.5f);
            // A pooled arrow is soon taken again by an archer: what became of this flight is heard as it happens.
            // A spoon's plate stands where the spoon's arm is, which an arrow may stick in first: only the
            // bubbles and the arcs are held to catching it.
            var plate = c.kind is ShieldTypes.EnergyShield or ShieldTypes.ReflectShield;
            var (released, turnedBack) = (false, (Vector2?)null);
            var arrow = Loose(shield.Transform.Position2);
            arrow.OnDestroyed += _ => released = true;
            arrow.Reflected += p => turnedBack ??= p.Velocity;
            game.Seconds(0.4f);
            if (c.kind is ShieldTypes.EnergySphere or ShieldTypes.EnergyShield or ShieldTypes.EnergyArcs)
            {
                Assert.False(ball.Object.IsOnInTree, "the energy shield let the ball through");
                if (!plate) Assert.True(released && turnedBack is null, "the energy shield let the arrow through");
            }
            else
            {
                Assert.Equal(GameSides.Player1, ball.launchFrom);
                Assert.True(ball.Velocity.X > 0f, $"the reflected ball flies {ball.Velocity}");
                if (!plate) Assert.True(turnedBack is { X: > 0f }, $"the reflected arrow flies {turnedBack}");
            }

            // Its active time over, the shield goes down (the arcs only slow) and the button refills.
            game.Seconds(control._activeTime + 0.6f);
            Assert.True(control.isRecharging);
            Assert.Equal(arcs, shield.isActive);
            if (!arcs) Assert.Equal(0f, shield.Transform.LocalScale.X, 3);
        });

    [Theory]
    [InlineData(ControlType.LeftHand)]
    [InlineData(ControlType.RightHand)]
    public void The_bonus_crow_crosses_the_sky_and_a_stone_that_hits_it_pays_double_once(ControlType hand) =>
        Sandbox.Run(WithArt, (int)hand, static (game, hand) =>
        {
            BattleSceneTests.OpenBattle(game, (ControlType)hand);
            game.Frames(30);
            var spawner = game.Runtime.Scenes.Active.FindObject("bonus birds")!.Get<BirdBonusSpawner>()!;
            Assert.False(spawner._isMenuBonus);
            var bird = spawner.Spawn()!;
            var start = bird.Transform.Position2;
            game.Seconds(1f);
            // It comes in from beyond the screen's edge and flies across, whichever way the camera looks.
            var screenStart = game.ScreenOf(start).X;
            var screenNow = game.ScreenOf(bird.Transform.Position2).X;
            Assert.True(screenStart < 0f || screenStart > 1920f, $"the crow starts on screen at {screenStart}");
            Assert.True(MathF.Abs(screenNow - 960f) < MathF.Abs(screenStart - 960f), "the crow does not fly into the view");
            var body = bird.Transform.Find("body")!.Object.Get<SpriteVisual>()!;
            game.WaitUntil(() => body.IsVisible);
            Assert.True(BirdBonusLogic.AnyAliveBird);

            var wallet = NewDataController.instance!;
            var before = wallet.GetMoney();
            var kills = game.Store.GetInt(CrowKills, 0);
            // Two stones side by side: the first to touch it kills it, the other pays nothing.
            var at = bird.Transform.Position2;
            Throw(at + new Vector2(0f, -3f));
            Throw(at + new Vector2(0.3f, -3f));
            game.Seconds(0.3f);
            Assert.False(bird.IsAlive());
            Assert.False(BirdBonusLogic.AnyAliveBird);
            Assert.Equal(before + 2f * GameBalance.data!.INGAME_BIRD_BONUS_COINS, wallet.GetMoney());
            Assert.Equal(kills + 1, game.Store.GetInt(CrowKills, 0));
        });

    // The crew wears the helmet and the mail the shop left worn, and each adds its health; none worn, they go bare.
    [Theory]
    [InlineData(-1, -1, null, null)]
    [InlineData(7, 7, "helmet-bascinet", "brigandine")]
    [InlineData(0, 9, "helmet-leather-cap", "plate-armour")]
    public void The_crew_wears_its_armour_and_its_health(int helmet, int mail, string? helmetArt, string? mailArt) =>
        Sandbox.Run(WithArt, (helmet, mail, helmetArt ?? "", mailArt ?? ""), static (game, worn) =>
        {
            string? Worn(string name, string prefix) => name.Length == 0 ? null : prefix + name;
            if (worn.Item1 >= 0) game.Store.SetInt("helmets_" + worn.Item1, 1);
            if (worn.Item2 >= 0) game.Store.SetInt("mails_" + worn.Item2, 1);
            game.Store.SetInt("CurrentHelmet", worn.Item1);
            game.Store.SetInt("CurrentMail", worn.Item2);
            BattleSceneTests.OpenBattle(game);
            game.Frames(30);
            var shop = NewDataController.instance!._shop!;
            var extra = shop.GetEquipedProducts<ZEM.Shop.ArmourProduct>().Sum(static p => p.Stats.AdditionalHealth);
            Assert.Equal(worn.Item1 >= 0 || worn.Item2 >= 0, extra > 0f);
            foreach (var crewman in GlobalLogic.instance!.playerCatapult!._stickmans)
            {
                Assert.Equal(InitController.instance!.StickmansHpSettings!.PlayerBaseHealth + extra, crewman.maxHealth);
                var armour = crewman.Armour!;
                Assert.Equal(Worn(worn.Item3, "gear/"), armour._helmet!.Sprite?.Name);
                Assert.Equal(Worn(worn.Item4, "gear/mail-"), armour._mail!.Sprite?.Name);
                Assert.Equal(Worn(worn.Item4, "gear/shoulder-"), armour._leftShoulder!.Sprite?.Name);
                Assert.Equal(Worn(worn.Item4, "gear/shoulder-"), armour._righrShoulder!.Sprite?.Name);
                if (worn.Item1 >= 0) Assert.True(armour._helmet.Get<SpriteVisual>()!.IsVisible);
            }
        });

    // A pirate's hat rides on his head until a stone kills him, then flies off up and away; a pirate
    // who dies of something else keeps it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pirates_hat_flies_off_when_a_stone_kills_him(bool byStone) =>
        Sandbox.Run(WithArt, byStone, static (game, byStone) =>
        {
            BattleSceneTests.OpenBattle(game);
            var pirate = Content.Characters.Stickmen.Pirate.Deckhand.Spawn(new Vector3(5f, -8f, 0f));
            game.Frames(2);
            var hat = pirate.GetInChildren<StickmanHat>()!;
            var head = pirate.Transform.Find(Content.Characters.StickmanRigPaths.Head)!;
            Assert.True(hat._body!.IsKinematic && !hat._hatCollider!.Enabled);
            Assert.True(Vector2.Distance(hat.Transform.Position2, head.Position2) < 1f);
            if (byStone) Throw(head.Position2 - new Vector2(4f, 0f), new Vector2(45f, 0f));
            else pirate.StickmanDeath(pirate);
            game.Frames(10);
            Assert.True(pirate.isKilled);
            Assert.Equal(byStone, hat._isLaunched);
            Assert.Equal(byStone, !hat._body.IsKinematic && hat._hatCollider.Enabled);
            game.Seconds(0.5f);
            var away = Vector2.Distance(hat.Transform.Position2, head.Position2);
            Assert.True(byStone ? away > 2f : away < 1f, $"the hat is {away} from the head");
        });

    // Three bought mines float upright at their anchors on the sea; the first ship that sails into one
    // sets it off, and the mine leaves the list of those afloat.
    [Fact]
    public void The_bought_mines_float_before_the_shore_and_the_first_ship_to_reach_one_sets_it_off() =>
        Sandbox.Run(WithArt, static game =>
        {
            game.Store.SetInt("upgrade_1", 3);
            BattleSceneTests.OpenBattle(game);
            game.Frames(30);
            var mines = UpgradesControl.instance!.waterMinesInGame.ToList();
            Assert.Equal(3, mines.Count);
            var anchors = mines.Select(static m => m.Transform.Position2).ToList();
            game.Seconds(2f);
            foreach (var (mine, anchor) in mines.Zip(anchors))
            {
                Assert.Equal(15.6f, mine._bombBody!.Mass, 3);
                Assert.Equal(anchor.X, mine.Transform.Position.X, 2);
                // Afloat on the surface at y -16, bobbing, neither sunk nor lifted off.
                Assert.InRange(mine.Transform.Position.Y, -17.5f, -15f);
            }
            // The level's first ship, once it has come in, is brought up against the first mine.
            ShipMain? ship = null;
            game.WaitUntil(() => (ship = game.Runtime.Scenes.Active.FindAll<ShipMain>().FirstOrDefault()) is not null, timeoutSeconds: 60f);
            game.Seconds(3f);
            var at = ship!.Transform.Position;
            ship.Transform.Position = new Vector3(anchors[0].X + 2.5f, at.Y, at.Z);
            game.Seconds(1f);
            var gone = mines.Single(static m => !m.IsAlive());
            Assert.Same(mines[0], gone);
            Assert.Equal(2, UpgradesControl.instance.waterMinesInGame.Count);
            Assert.DoesNotContain(gone, UpgradesControl.instance.waterMinesInGame);
        });

    // From the level where boarders come, the resin slot pours boiling resin down the tower's face: a
    // pirate at its foot is caught after the pour's delay and gone when it ends; the slot then recharges.
    [Fact]
    public void The_resin_slot_pours_resin_that_catches_a_pirate_at_the_towers_foot() =>
        Sandbox.Run(WithArt, static game =>
        {
            game.Store.SetInt(LevelManager.CURRENT_LEVEL_PREF_KEY, 6);
            game.Store.SetInt(LevelManager.MAX_REACHED_LEVEL_PREF_KEY, 6);
            BattleSceneTests.OpenBattle(game);
            game.Frames(30);
            var control = IngameShop.instance!._resinControl!;
            Assert.True(control.Object.IsOnInTree);
            Assert.Equal(1f, control.spriteImage!.Color.A, 3);
            var tower = UpgradesControl.instance!.towerInGame!;
            var pirate = Content.Characters.Stickmen.Pirate.Deckhand.Spawn(new Vector3(tower.Transform.Position.X + 6f, -14.5f, 0f));
            game.Frames(2);

            Tap(game, control);
            var resin = tower.currentResinParticle!.Get<TowerResin>()!;
            Assert.True(control.isActive);
            game.Seconds(1.2f);
            Assert.False(pirate.HitByResin);
            game.Seconds(0.5f);
            Assert.True(pirate.HitByResin);
            Assert.Contains(pirate, resin.enemiesHit);
            game.Seconds(Content.Catapults.Shields.Shipped.resin.lifetime - 1.5f);
            Assert.False(resin.IsAlive());
            Assert.False(pirate.IsAlive());

            // Refused until it has recharged: no second pour.
            Tap(game, control);
            Assert.False(tower.currentResinParticle.IsAlive());
            Assert.True(control.isRecharging || control.isActive);
        });

    const string CrowKills = "StatisticsSave_CrowKillsCount_";

    static void Throw(Vector2 from) => Throw(from, new Vector2(0f, 40f));

    // A player's stone, as the catapult lets one go.
    static void Throw(Vector2 from, Vector2 velocity)
    {
        var stone = ObjectPools.GetOrCreate(Shots.SimpleStone);
        stone.UseLegacyPool = false;
        stone.InitAsPlayerProjectile();
        stone.Transform.Position = new Vector3(from, 0f);
        stone.Launch(velocity);
    }

    /// <summary>The shield bought and worn, as the shop leaves it.</summary>
    static void Equip(Testing.Game game, ShieldTypes kind)
    {
        game.Store.SetInt("shield_" + (int)kind, 1);
        game.Store.SetInt("CurrentShield", (int)kind);
    }

    static void Tap(Testing.Game game, Component button) => game.Click(game.ScreenOf(button.Get<UiRect>()!.WorldCenter));

    // An enemy archer's arrow from out to sea, straight at the point, going back to its pool as an archer's does.
    static ArrowControllerD Loose(Vector2 at)
    {
        var arrow = ObjectPools.GetOrCreate(Arrows.Arrow);
        void BackToPool(IProjectile p)
        {
            p.OnDestroyed -= BackToPool;
            ObjectPools.Return(arrow, Arrows.Arrow);
        }
        arrow.OnDestroyed += BackToPool;
        arrow.Transform.Position = new Vector3(at + new Vector2(7f, 0.3f), 0f);
        arrow.Launch(new Vector2(-25f, 0f));
        if (arrow.Get<Body>() is { } body) body.Position = at + new Vector2(7f, 0.3f);
        return arrow;
    }

    // An enemy cannon ball from out to sea, straight at the point.
    static ProjectileStone Fire(Vector2 at)
    {
        var ball = ObjectPools.GetOrCreate(Shots.CannonBall);
        ball.UseLegacyPool = false;
        ball.InitAsEnemyProjectile();
        ball.Transform.Position = new Vector3(at + new Vector2(9f, 0.6f), 0f);
        ball.Launch(new Vector2(-45f, 0f));
        return ball;
    }
}
