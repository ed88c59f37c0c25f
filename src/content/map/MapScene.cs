using System.Numerics;
using Brinehold.Content.Audio;
using Brinehold.Content.Battle;
using Brinehold.Content.Config;
using Brinehold.Content.Persistence;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Map;

/// <summary>
/// The level map: the camera over the sky, a scrolling sea of the campaign's days in two rows, their
/// ship pictures and water, the map's mini-shot, and on top the back button and the two page arrows.
/// Tapping the current day (or any open one) starts it; the back button or Escape goes to the main menu.
/// </summary>
public static class MapScene
{
    public const string Name = "MapScene";

    const int SkyOrder = -100;
    const int ShotOrder = 40;
    const int CanvasOrder = 1000;

    /// <summary>The map's mini-shot: a stone thrown from below the screen at a tapped ship picture.</summary>
    public static readonly Template<MapProjectile> Shot = new("map-shot", static o =>
    {
        var sprite = Runtime.Require.Art.Sprite("shot/stone");
        o.Add<SpriteVisual>(s => { s.Sprite = sprite; s.Order = ShotOrder; });
        var shot = o.Add<MapProjectile>(p =>
        {
            p._layer = 1 << MapGenerator.FloatingLayer;
            p._waterLayer = 1 << MapGenerator.WaterLayer;
        });
        shot.OnHitWater.AddAuthored(static at => Effect(Effects.PooledEffects.Splash, at));
        shot.OnMiss.AddAuthored(static at => Effect(Effects.PooledEffects.Smoke, at));
        return shot;
    });

    public static void Build()
    {
        KeptHolders();
        Services.OutsideServices.SceneEntrance(FirebaseEvents.SceneType.Map);
        var layout = MapLayout.Shipped;
        var camera = new SceneObject("map camera");
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var view = camera.Add<Camera>(c => { c.IsMain = true; c.HalfHeight = layout.halfHeight; c.Background = Palette.Deep; });
        var sky = MapArt.Lay("sky", camera.Transform, SkyOrder);
        sky.Transform.LocalPosition = new Vector3(-view.HalfWidth, view.HalfHeight, 10f);
        var scroller = camera.Add<MapScroller>(s =>
        {
            s.moveSpeed = layout.moveSpeed;
            s.maxRightOffset = layout.maxRightOffset;
            s.levelPointerPrefab = DayNode.Pointer;
            s.leftCameraPoint = new SceneObject("left camera point").Transform;
            s.rightCameraPoint = new SceneObject("right camera point").Transform;
        });
        camera.Add<MapPointerLayers>(p => p.Ignored = 1u << MapGenerator.WaterLayer);

        var map = MapGenerator.Lay(layout, scroller, 2f * view.HalfWidth);
        scroller.pageWidth = 2f * view.HalfWidth;
        scroller.pageLeft = layout.firstDayX;
        scroller.maxLeftPoint = map.LeftEnd;
        scroller.maxRightPoint = map.RightEnd;
        new SceneObject("mini-shot").Add<MapProjectileShooter>(s => s._projectilePrefab = Shot);
        var exit = new SceneObject("exit").Add<LevelMapExit>();
        Hud(view, scroller, exit);
    }

    /// <summary>Reference pixels the page arrows sit below the screen's middle: in the open sea between the two rows.</summary>
    const float ArrowDrop = 120f;

    /// <summary>The Shop sign at the top, beside the wallet.</summary>
    static readonly Vector2 ShopSign = new(250f, 96f);

    /// <summary>The back button at the top left and the page arrows at the screen's edges.</summary>
    static void Hud(Camera camera, MapScroller scroller, LevelMapExit exit)
    {
        var canvas = Kit.Canvas("map interface", CanvasOrder, camera);
        var back = Kit.BackButton(canvas.Transform, exit.ToMainMenu).AnswersEscape();
        back.Rect.Place(Anchor.TopLeft, Theme.Size.Close, new Vector2(40f, -36f), Anchor.TopLeft);
        var arrows = Kit.Layer("page arrows", canvas.Transform);
        arrows.Add<PageArrowsVeil>(v => v.Scroller = scroller);
        var left = Kit.HoldButton(arrows.Transform, "map/edge-arrow", scroller.ToggleMoveLeft, flipX: true);
        left.Object.Get<UiRect>()!.Place(Anchor.Left, left.Face.Rect.Size, new Vector2(24f, -ArrowDrop), Anchor.Left);
        var right = Kit.HoldButton(arrows.Transform, "map/edge-arrow", scroller.ToggleMoveRight);
        right.Object.Get<UiRect>()!.Place(Anchor.Right, right.Face.Rect.Size, new Vector2(-24f, -ArrowDrop), Anchor.Right);
        scroller.leftButton = Extremum(left.Object, 0f);
        scroller.rightButton = Extremum(right.Object, 1f);
        TodayButton(canvas, camera, scroller);
        var wallet = Kit.Wallet(canvas.Transform);
        wallet.Get<UiRect>()!.Place(Anchor.TopRight, Theme.Size.CoinCounter, new Vector2(-40f, -36f), Anchor.TopRight);
        // The Shop sign left of the wallet: the way to the goods before a day, where the wallet alone would leave it to be guessed.
        var shop = Kit.Button(canvas.Transform, "Shop", static () => { }, Role.Parchment, "purse", ShopSign);
        shop.Rect.Place(Anchor.TopRight, ShopSign, new Vector2(-40f - Theme.Size.CoinCounter.X - 24f, -36f), Anchor.TopRight);
        shop.Object.Name = "shop";
        Screens.ShopPanel.OnMap(camera, scroller, wallet.Object, shop.Button);
        Economy.OfferButtons.Map(canvas.Transform);
    }

    /// <summary>Share of the view's width, about its middle, in which the current day counts as in sight: on its page, it always is.</summary>
    const float TodayWindow = 0.9f;

    /// <summary>While the current day is out of sight, a green button at the bottom brings the map back to it.</summary>
    static void TodayButton(UiCanvas canvas, Camera camera, MapScroller scroller)
    {
        var today = Kit.Button(canvas.Transform, "Day 1", scroller.MoveToCurrentLevel, Role.Green, "target");
        today.Rect.Place(Anchor.Bottom, Theme.Size.Button, new Vector2(0f, 28f), Anchor.Bottom);
        today.Object.SetOn(false);
        var trigger = camera.Object.Add<CurrentLevelVisibilityTrigger>(t =>
        {
            t._mapScroller = scroller;
            t._screenSpaceVisibilityWidht = TodayWindow;
        });
        trigger.OnCurrentLevelBecameInvisible.AddAuthored(() =>
        {
            if (today.Caption is { } words) words.Text = "Day " + (LevelManager.Instance?.CurrentLevel ?? 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            today.Object.SetOn(true);
        });
        trigger.OnCurrentLevelBecameVisible.AddAuthored(() => today.Object.SetOn(false));
    }

    /// <summary>Reference pixels the point that tells a page arrow when to hide lies beyond the arrow's outer edge.</summary>
    const float ExtremumReach = 60f;

    // Beyond the button's outer edge, in the world: when it passes a map end the button hides.
    static MapMoveButtons Extremum(SceneObject button, float side)
    {
        var edge = new SceneObject("edge", button.Transform) { Layer = Layers.Ui };
        edge.Add<UiRect>().Place(new Vector2(side, 0.5f), Vector2.Zero, new Vector2(side < 0.5f ? -ExtremumReach : ExtremumReach, 0f));
        return button.Add<MapMoveButtons>(m => m._extremumPosition = edge.Transform);
    }

    static void Effect(Template<AEffect> effect, Vector2 at) =>
        effect.Specimen.GetOrCreateFromPool(true).Transform.SetPose(new Vector3(at, 0f), 0f);

    /// <summary>The holders kept across scenes, for a map opened first.</summary>
    static void KeptHolders() => Screens.KeptHolders.Place();
}
