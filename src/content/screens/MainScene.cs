using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Content.Ui;
using Brinehold.Content.Upgrades;
using Brinehold.Content.Water;
using Brinehold.Engine;
using CustomEngineEvents;
using Logic;
using View;

namespace Brinehold.Content.Screens;

/// <summary>
/// The main menu: the battle's shore with the player's tower, the equipped catapult and its crewman on
/// it and the sea behind, under the logo and the sign that leads to the campaign map. Escape asks
/// whether to leave the game.
/// </summary>
public static partial class MainScene
{
    public const string Name = "MainScene";

    static readonly Vector2 LogoAt = new(40f, -250f);
    /// <summary>Reference pixels from the logo's centre up and down to its board's edges where the ropes pass behind it.</summary>
    const float LogoBoardAbove = 78f, LogoBoardBelow = 128f;
    static readonly Vector2 SignAt = new(40f, -520f);
    /// <summary>Where the ship off the shore lies, in world units right of the view's centre.</summary>
    const float ShipX = 24.5f;
    const float AppearSeconds = 0.3f;
    /// <summary>How dark the shade lies over the shore, and how long it takes to come or go.</summary>
    const float ShadeAlpha = 0.16f;
    const float ShadeSeconds = 0.5f;

    public static void Build()
    {
        KeptHolders.Place();
        Services.OutsideServices.SceneEntrance(FirebaseEvents.SceneType.MainMenu);
        BattleLayers.Apply(Runtime.Require.Physics.Matrix);
        var camera = new SceneObject("camera").Add<Camera>(c => { c.IsMain = true; c.HalfHeight = 22f; c.Background = Palette.Sky; });
        var world = Shore();
        var ship = MenuShip.Moor(Ships.Ships.Galleon, ShipX);

        var canvas = Kit.Canvas("menu", 1000, camera);
        var menu = new SceneObject("main menu").Add<GUIControl_MainMenu>();
        // Drawn first, so it lies over the shore and under every screen.
        menu.backgroundBlur = Shade(canvas.Transform);
        var control = new SceneObject("menu control").Add<MenuControl>(m =>
        {
            m._sceneView = menu;
            m.mainCamera = camera;
            m.menuCatapultsPrefabs = [.. Catapults.Catapults.ByType];
            m.towerPosition = world.Tower;
            m.spikeWallPositionParent = world.SpikeWall;
            m.birdPrefab = BonusBird.Crow;
        });
        // Now and then a raven crosses the menu's sky.
        control.Object.Add<MenuBirdTimer>(t => t.OnTime.AddAuthored(control.SpawnBird));
        var main = MainScreen(canvas.Transform, menu);
        MenuRewards.Build(canvas, main, menu);
        Promotion.Build(canvas.Transform, main.Transform);
        var wheel = WheelScreen.Build(canvas, menu);
        menu.wheelOfFortuneControl = wheel.Object;
        menu.wheelUI = wheel;
        Screens(canvas, menu);
        InMenuShop(canvas, camera, menu, ship);
        // The saved games: their panel, and its corner button after the settings and the statistics.
        var savedGames = SavedGamesScreen.Build(canvas, menu);
        SavedGamesScreen.CornerButton(main.Transform, savedGames, new Vector2(336f, -30f));
        WindowShade(main.Transform, menu.dailyRewardsUI!.Object, menu.freeGiftUI!.Object, savedGames);
        menu.menuControl = control;
        menu.mainControl = main;
        menu.menuAnimation = menu.Object.Add<MenuAnimation>();
        InterfaceCanvas.Gate(canvas);
        // After every screen, so that while it is up nothing under it hears the pointer.
        menu.disableInteractionsImage = InterfaceCanvas.Hold(canvas);
        ClaimTouches(canvas, menu);
        // Over everything, as black as the loading screen: a first launch goes on to the first battle unseen.
        var dark = Kit.Element("dark background", canvas.Transform).Add<UiImage>(i =>
        {
            i.Color = Color.Black;
            i.HitTarget = true;
        });
        dark.Rect.Fill();
        dark.Object.SetOn(false);
        menu.darkBackground = dark;
        new SceneObject("references").Add<ReferencesHolder>(r =>
        {
            r.mainCamera = camera;
            r.mainCanvas = canvas;
            r.waterChanger = world.Waters;
            r.towerPosition = world.Tower;
            Tower.Towers.HandSurfaces(r);
        });
    }

    /// <summary>The screen over the shore: the logo and the campaign sign; Escape opens the question.</summary>
    static SceneObject MainScreen(Transform canvas, GUIControl_MainMenu menu)
    {
        var screen = Kit.Layer("main", canvas);
        screen.FadesIn(AppearSeconds, onShow: false);
        var campaign = Kit.HangingSign(screen.Transform, "Campaign", menu.CampaignGameButton_Click, main: true, icon: "map");
        campaign.Transform.Parent!.Object.Get<UiRect>()!.Place(Anchor.Top, new Vector2(588f, 160f), SignAt, Anchor.Center);
        var endless = MenuRewards.EndlessSign(screen.Transform, menu);
        var shop = ShopSign(screen.Transform, menu);
        var logo = Kit.Picture(screen.Transform, Kit.MenuArt + "logo");
        logo.Rect.Place(Anchor.Top, logo.Rect.Size, LogoAt, Anchor.Center);
        Kit.HangRopes(screen.Transform, SignAt.X, (LogoAt.Y + LogoBoardAbove, LogoAt.Y - LogoBoardBelow), campaign, endless, shop);
        var back = new KeyEvent();
        back.AddAuthored(_ => menu.Back_Click());
        screen.Add<KeyboardListener>(k => k._listeners = [new() { _keys = [Key.Escape], OnKeyDown = back }]);
        Economy.OfferButtons.MainMenu(screen.Transform);
        MenuWheel.Button(screen.Transform, menu);
        CornerButtons(screen.Transform, menu);
        // The player's coins in the top-right corner, where the daily chests' and the wheel's counters stand too.
        var wallet = Kit.Wallet(screen.Transform);
        wallet.Object.Get<UiRect>()!.Place(Anchor.TopRight, Theme.Size.CoinCounter, new Vector2(-40f, -36f), Anchor.TopRight);
        WalletToShopScene(wallet, menu);
        return screen;
    }

    /// <summary>
    /// A soft darkening of the shore behind the menu's screens, so the signs stand out against the sea;
    /// it fades away while the shop shows the tower and comes back with the main screen.
    /// </summary>
    static FadeTweenEffect Shade(Transform canvas)
    {
        var shade = Kit.Layer("background shade", canvas);
        var ink = Kit.Element("ink", shade.Transform).Add<UiImage>(i =>
        {
            i.Color = Palette.Ink.WithAlpha(ShadeAlpha);
            i.HitTarget = false;
        });
        ink.Rect.Fill();
        return shade.FadesIn(ShadeSeconds, onShow: false);
    }

    /// <summary>
    /// The veil over everything on the main screen, built after its last button: clear, it darkens
    /// while one of <paramref name="windows"/> or a pop-up stands over the screen, so that the buttons
    /// around the window lie as deep in the dark as under a window over another and none looks live.
    /// </summary>
    static void WindowShade(Transform main, params SceneObject[] windows)
    {
        var veil = Kit.Veil(main);
        veil.Object.Name = "window shade";
        // The window over it takes the pointer; with none, the buttons under the clear veil do.
        veil.HitTarget = false;
        var dark = veil.Color.A;
        veil.Color = veil.Color.WithAlpha(0f);
        veil.Object.Add<ShadedUnderWindows>(s => (s.windows, s.dark) = (windows, dark));
    }

    /// <summary>The shore, the sea and the tower's places, as the battle lays them.</summary>
    internal static (Transform Tower, Transform SpikeWall, WaterChanger Waters) Shore()
    {
        Scenery.Lay("backdrop", BattleScene.BackdropOrder);
        var shore = Scenery.Lay("shore", BattleScene.ShoreOrder);
        Scenery.Ground(shore)?.Object.Add<Ground>();
        var waters = SeaWater.Build();
        Battlefield.Floor();
        var places = new SceneObject("places");
        var tower = new SceneObject("tower", places.Transform);
        tower.Transform.Position = new Vector3(BattleScene.TowerAnchor, 0f);
        var spikes = new SceneObject("spike wall", places.Transform);
        spikes.Transform.Position = new Vector3(BattleScene.SpikeWallAnchor, 0f);
        places.Add<UpgradesControl>(u => u.spikeWallHealthByLevel = SpikeWall.Shipped.healthByLevel);
        return (tower.Transform, spikes.Transform, waters);
    }
}
