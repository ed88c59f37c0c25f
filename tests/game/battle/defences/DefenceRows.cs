using Brinehold.Content.Weapons;
using Brinehold.Game.Tests.Battle.Flow;
using Logic;
using View;

namespace Brinehold.Game.Tests.Battle.Defences;

/// <summary>
/// The arsenal's rows for what the player brings to defend the hold, in the battle scene and worked
/// through the pointer: the six shields, the crew's armour, the enemy's hats, the bonus crow, the mines
/// and the resin.
/// </summary>
static class DefenceRows
{
    /// <summary>
    /// A shield raised from the item bar catches an enemy ball and an enemy arrow (the energy kinds
    /// swallow them, the reflecting ones send them back out to sea); the spoon's plates ride on the
    /// spoon's shield mount.
    /// </summary>
    public static ArsenalCase Shield(ShieldTypes kind, ControlType[] hands) =>
        new(kind + " shield", hands, "raised from the item bar, "
            + (kind is ShieldTypes.EnergySphere or ShieldTypes.EnergyShield or ShieldTypes.EnergyArcs ? "swallows" : "sends back to sea")
            + " an enemy ball and arrow"
            + ", then goes down and recharges",
            (game, hand) => RaiseShield(game, kind, hand));

    static void RaiseShield(Testing.Game game, ShieldTypes kind, ControlType hand)
    {
        Equip(game, kind);
        BattleSceneTests.OpenBattle(game, hand);
        game.Frames(30);
        var shop = IngameShop.instance!;
        var control = shop._shieldControl!;
        Assert.True(control.Object.IsOnInTree);
        Assert.Equal(1f, control.spriteImage!.Color.A, 3);
        var shield = GlobalLogic.instance!.playerCatapult!.currentShield!;
        Assert.Equal(kind, shield._shieldType);
        var arcs = kind is ShieldTypes.EnergyArcs or ShieldTypes.ReflectArcs;
        Assert.Equal(arcs, shield.isActive);
        if (kind is ShieldTypes.EnergyShield or ShieldTypes.ReflectShield) Assert.Equal("spoon-shield", shield.Transform.Parent?.Object.Name);

        Pointer.Tap(game, control);
        Assert.True(control.isActive && shield.isActive);
        game.Seconds(0.5f);
        Assert.Equal(PvEShield.FullSize(kind).X, shield.Transform.LocalScale.X, 3);
        Assert.Equal(kind is not (ShieldTypes.EnergyShield or ShieldTypes.ReflectShield), shield.CanBlockExplosion(100f));

        var ball = Fire(shield.Transform.Position2);
        game.Seconds(0.5f);
        // A pooled arrow is soon taken again by an archer: what became of this flight is heard as it happens.
        var (released, turnedBack) = (false, (Vector2?)null);
        // The catapult's frame stands seaward of a plate's lower half, and takes the arrows flying there:
        // a plate's arrow comes at its upper half, over the frame.
        var plate = kind is ShieldTypes.EnergyShield or ShieldTypes.ReflectShield;
        var arrow = Loose(shield.Transform.Position2 + (plate ? new Vector2(0f, 1.2f) : Vector2.Zero));
        arrow.OnDestroyed += _ => released = true;
        arrow.Reflected += p => turnedBack ??= p.Velocity;
        game.Seconds(0.4f);
        if (kind is ShieldTypes.EnergySphere or ShieldTypes.EnergyShield or ShieldTypes.EnergyArcs)
        {
            Assert.False(ball.Object.IsOnInTree, "the energy shield let the ball through");
            Assert.True(released && turnedBack is null, "the energy shield let the arrow through");
        }
        else
        {
            Assert.Equal(GameSides.Player1, ball.launchFrom);
            Assert.True(ball.Velocity.X > 0f, $"the reflected ball flies {ball.Velocity}");
            Assert.True(turnedBack is { X: > 0f }, $"the reflected arrow flies {turnedBack}");
        }

        // Its active time over, the shield goes down (the arcs only slow) and the button refills.
        game.Seconds(control._activeTime + 0.6f);
        Assert.True(control.isRecharging);
        Assert.Equal(arcs, shield.isActive);
        if (!arcs) Assert.Equal(0f, shield.Transform.LocalScale.X, 3);
    }

    public static readonly ArsenalCase BonusCrow = new("Bonus crow", ArsenalCase.Both,
        "crosses the sky into view, and of two stones that hit it the first kills it and pays double, once", (game, hand) =>
        {
            BattleSceneTests.OpenBattle(game, hand);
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

    /// <summary>The crew wears the helmet and the mail the shop left worn, and each adds its health; none worn, they go bare.</summary>
    public static ArsenalCase Armour(int helmet, int mail, string? helmetArt, string? mailArt) =>
        new(helmet < 0 && mail < 0 ? "No armour" : $"Armour {helmetArt} and {mailArt}", ArsenalCase.Left,
            helmet < 0 && mail < 0 ? "the crew goes bare at its base health" : "worn visibly by each crewman, adding its health", (game, hand) =>
        {
            var worn = (helmet, mail, helmetArt ?? "", mailArt ?? "");
            string? Worn(string name, string prefix) => name.Length == 0 ? null : prefix + name;
            if (worn.Item1 >= 0) game.Store.SetInt("helmets_" + worn.Item1, 1);
            if (worn.Item2 >= 0) game.Store.SetInt("mails_" + worn.Item2, 1);
            game.Store.SetInt("CurrentHelmet", worn.Item1);
            game.Store.SetInt("CurrentMail", worn.Item2);
            BattleSceneTests.OpenBattle(game, hand);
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

    /// <summary>
    /// A pirate's hat rides on his head until a stone kills him, then flies off up and away; a pirate
    /// who dies of something else keeps it.
    /// </summary>
    public static ArsenalCase Hat(bool byStone) =>
        new(byStone ? "Pirate's hat, stone" : "Pirate's hat, other death", ArsenalCase.Left,
            byStone ? "flies off up and away when a stone kills him" : "stays on his head", (game, hand) =>
        {
            BattleSceneTests.OpenBattle(game, hand);
            var pirate = Brinehold.Content.Characters.Stickmen.Pirate.Deckhand.Spawn(new Vector3(5f, -8f, 0f));
            game.Frames(2);
            var hat = pirate.GetInChildren<StickmanHat>()!;
            var head = pirate.Transform.Find(Brinehold.Content.Characters.StickmanRigPaths.Head)!;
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
    public static readonly ArsenalCase Mines = new("Sea mines", ArsenalCase.Left,
        "three float at their anchors and the first ship to reach one sets it off", (game, hand) =>
        {
            game.Store.SetInt("upgrade_1", 3);
            BattleSceneTests.OpenBattle(game, hand);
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
    public static readonly ArsenalCase Resin = new("Resin", ArsenalCase.Left,
        "poured from its slot, catches a pirate at the tower's foot after its delay, then recharges", (game, hand) =>
        {
            game.Store.SetInt(LevelManager.CURRENT_LEVEL_PREF_KEY, 6);
            game.Store.SetInt(LevelManager.MAX_REACHED_LEVEL_PREF_KEY, 6);
            BattleSceneTests.OpenBattle(game, hand);
            game.Frames(30);
            var control = IngameShop.instance!._resinControl!;
            Assert.True(control.Object.IsOnInTree);
            Assert.Equal(1f, control.spriteImage!.Color.A, 3);
            var tower = UpgradesControl.instance!.towerInGame!;
            var pirate = Brinehold.Content.Characters.Stickmen.Pirate.Deckhand.Spawn(new Vector3(tower.Transform.Position.X + 6f, -14.5f, 0f));
            game.Frames(2);

            Pointer.Tap(game, control);
            var resin = tower.currentResinParticle!.Get<TowerResin>()!;
            Assert.True(control.isActive);
            game.Seconds(1.2f);
            Assert.False(pirate.HitByResin);
            game.Seconds(0.5f);
            Assert.True(pirate.HitByResin);
            Assert.Contains(pirate, resin.enemiesHit);
            game.Seconds(Brinehold.Content.Catapults.Shields.Shipped.resin.lifetime - 1.5f);
            Assert.False(resin.IsAlive());
            Assert.False(pirate.IsAlive());

            // Refused until it has recharged: no second pour.
            Pointer.Tap(game, control);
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
