using System.Numerics;
using Brinehold.Content.Audio;
using Brinehold.Content.Config;
using Brinehold.Content.Persistence;
using Brinehold.Content.Ui;
using Brinehold.Content.Upgrades;
using Brinehold.Content.Water;
using Brinehold.Content.Waves;
using Brinehold.Content.Weapons;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Battle;

/// <summary>
/// The battle: the backdrop, the shore with its tower, the sea, the walls around the view, the air
/// boxes, and the scene's logic. The order of building is the order things start in: the kept
/// holders and the camera, then the in-game menu (which sets the camera up for the player's hand), the
/// upgrade builder, the item bar and last the battle itself, which builds the tower and the catapult.
/// </summary>
public static class BattleScene
{
    public const string Name = DRU_ScenesLoader.GameSceneName;

    // Sorting orders on the "Default" layer, back to front.
    public const int BackdropOrder = -100;
    public const int ShoreOrder = -15;

    /// <summary>Where the tower stands on the shore: its foot's middle.</summary>
    public static readonly Vector2 TowerAnchor = new(-35.75f, -14.5f);

    /// <summary>Where the spike wall stands on the shore before the tower.</summary>
    public static readonly Vector2 SpikeWallAnchor = new(-29f, -14.5f);

    /// <summary>Where boarding warriors swim to, at the swimmers' depth by the shore's foot, before they run up it.</summary>
    public static readonly Vector2 BoardersLanding = new(-23.5f, -20.5f);

    /// <summary>
    /// Where crew that abandon a sinking ship swim off to, at the swimmers' depth (a cannoneer swims a
    /// unit deeper); the battle moves both beyond the view's right edge as it starts, so they swim out of sight.
    /// </summary>
    public static readonly Vector2 CrewEscape = new(60f, -20.5f);
    public static readonly Vector2 CannoneerEscape = new(60f, -21.5f);

    /// <summary>
    /// The water mines' anchors on the sea before the shore, in the order the mines are bought: the first
    /// nearest the lane, where the ships' bows come to, the last nearest the shore, for the boats that land.
    /// </summary>
    public static readonly Vector2[] MineAnchors = [new(-14f, -16f), new(-16.5f, -16f), new(-19f, -16f), new(-21.5f, -16f), new(-24f, -16f)];

    /// <summary>
    /// The stretch of sea before the shore where a kamikaze boat's rower leaps off: from the shore's
    /// edge out to a couple of units seaward, so the boat runs on alone and strikes the shore a moment later.
    /// </summary>
    public static readonly Vector2 KamikazeJumpCentre = new(-26f, -16f);
    public static readonly Vector2 KamikazeJumpSize = new(3f, 6f);

    public static void Build()
    {
        KeptHolders();
        Services.OutsideServices.SceneEntrance(FirebaseEvents.SceneType.Game);
        Economy.OfferButtons.Scenarios();
        BattleLayers.Apply(Runtime.Require.Physics.Matrix);

        var camera = new SceneObject("camera").Add<Camera>(c => { c.IsMain = true; c.HalfHeight = 22f; c.Background = Palette.Sky; });
        var menu = new SceneObject("in-game menu").Add<GameMenuControl>(m => m.gameCamera = camera);

        Daylight.Build(Scenery.Lay("backdrop", BackdropOrder), BackdropOrder);
        var shore = Scenery.Lay("shore", ShoreOrder);
        var ground = Scenery.Ground(shore);
        // The shore turns a kamikaze boat that runs onto it to its explosion, and keeps dead stickmen dead.
        ground?.Object.Add<Ground>();
        var waters = SeaWater.Build();
        var weather = Weather.Build();
        Battlefield.Floor();
        var walls = Battlefield.Walls();
        var enemies = EnemySide.Build();
        // Hits on the ground, wood, stone and metal, splashes and muzzle flashes come from here.
        Effects.HitParticles.AddManager(new SceneObject("hit particles"));

        Catapults.Aiming.Drawer.Spawn();
        if (!AimingHelper.Instance.IsAlive()) Catapults.Aiming.Helper.Spawn();
        var logic = new SceneObject("battle");
        var towerAnchor = Anchor(logic, "tower", TowerAnchor);
        var spikeWallAnchor = Anchor(logic, "spike wall", SpikeWallAnchor);
        var mineAnchors = new SceneObject("water mines", logic.Transform);
        for (var i = 0; i < MineAnchors.Length; i++) Anchor(mineAnchors, $"mine {i}", MineAnchors[i]);
        logic.Add<UpgradesControl>(u => u.spikeWallHealthByLevel = SpikeWall.Shipped.healthByLevel);
        BonusBird.Spawner(new SceneObject("bonus birds"));
        var canvas = InterfaceCanvas.Over(camera);
        var main = Ui.Kit.Layer("main panel", canvas.Transform);
        var hud = Ui.Kit.Layer("heads-up display", main.Transform);
        menu.skillArea = SkillZone.Build(canvas);
        ItemBar.Build(canvas);
        menu.mainPanel = main;
        menu.mainPanelMoneyText = ItemBar.Wallet(canvas.Transform);
        menu.moneyPanel = menu.mainPanelMoneyText.Object.Parent;
        Screens.ShopPanel.InBattle(camera, menu, menu.moneyPanel!);
        menu.progressBar = DayBar.Build(canvas);
        menu.RefreshCoins();
        BattleMenu.Build(canvas, menu, hud);
        canvas.Object.Add<HudMirror>(m => m.Placed =
        [
            menu.moneyPanel!.Get<UiRect>(),
            menu.progressBar.Object.Get<UiRect>(),
            menu.gamePanel!.Transform.Find("pause")?.Object.Get<UiRect>(),
            hud.Transform.Find("score place")?.Object.Get<UiRect>(),
            menu.endGameMoneyText!.Object.Parent!.Get<UiRect>(),
        ]);
        Screens.Popups.Messages(canvas, menu);
        menu.disableInteractionsImage = InterfaceCanvas.Hold(canvas);
        Tutorial.TutorialLayer.Build(canvas, menu);
        InterfaceCanvas.Gate(canvas);
        var references = new SceneObject("references").Add<ReferencesHolder>(r =>
        {
            r.mainCamera = camera;
            r.mainCanvas = canvas;
            r.waterChanger = waters;
            enemies.Wire(r);
            r.blockWalls = walls;
            r.groundCollider = ground;
            r.towerPosition = Anchor(logic, "boarders landing", BoardersLanding);
            r.escapePosition = Anchor(logic, "crew escape", CrewEscape);
            r.escapePosition2 = Anchor(logic, "cannoneer escape", CannoneerEscape);
            r.unparentedStickmans = new SceneObject("unparented stickmen").Transform;
            r.towerClimbPos = new SceneObject("tower climb").Transform;
            Tower.Towers.HandSurfaces(r);
            r.explodeOnCatapultPrefab = Catapults.CatapultBlast.Template;
        });
        Debug.DebugBattle.Build(canvas, enemies, references);
        logic.Add<GlobalLogic>(g =>
        {
            g.referencesHolder = references;
            g.menuControl = menu;
            g.towerPosition = towerAnchor;
            g.rainControl = weather;
            g.spikeWallPositionparent = spikeWallAnchor;
            g.waterMinePositionsParent = mineAnchors.Transform;
            g.catapultPrefabs = [.. Catapults.Catapults.ByType];
        });
        KamikazeJump();
    }

    /// <summary>The holders kept across scenes, which a battle opened first must place itself.</summary>
    static void KeptHolders()
    {
        Screens.KeptHolders.Place(Audio.GameAudio.BattleManager);
        new SceneObject("level start").Add<StoredLevelStart>();
    }

    // Only hulls meet it: the shots, stickmen and debris that pass through it have no business there.
    static void KamikazeJump()
    {
        var o = new SceneObject("kamikaze jump") { Layer = Layers.HullTriggers };
        o.Transform.Position = new Vector3(KamikazeJumpCentre, 0f);
        o.Add<BoxCollider>(c => { c.Size = KamikazeJumpSize; c.IsTrigger = true; });
        o.Add<KamikadzeJumpTrigger>();
    }

    static Transform Anchor(SceneObject parent, string name, Vector2 at)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.Position = new Vector3(at, 0f);
        return o.Transform;
    }
}
