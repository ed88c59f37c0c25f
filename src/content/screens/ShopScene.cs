using System.Numerics;
using Brinehold.Content.Battle;
using Brinehold.Content.Economy;
using Brinehold.Content.Ui;
using Brinehold.Engine;
using Logic;
using View;

namespace Brinehold.Content.Screens;

/// <summary>
/// The shop as a scene of its own: the shore with the player's tower, its bought upgrades and the equipped
/// catapult at the left, seen from close by, and the shop screen over the rest. Back (or Escape) returns
/// to the scene the player came from.
/// </summary>
public static class ShopScene
{
    public const string Name = "ShopScene";

    /// <summary>The view: close to the tower, which stands at the left edge.</summary>
    static readonly Vector3 ViewAt = new(-13.5f, -3f, -10f);
    const float ViewHalfHeight = 16f;

    public static void Build()
    {
        KeptHolders.Place();
        Services.OutsideServices.SceneEntrance(FirebaseEvents.SceneType.Shop);
        BattleLayers.Apply(Runtime.Require.Physics.Matrix);
        var camera = new SceneObject("camera").Add<Camera>(c => { c.IsMain = true; c.HalfHeight = ViewHalfHeight; c.Background = Palette.Sky; });
        camera.Transform.Position = ViewAt;
        var world = MainScene.Shore();
        var scene = new SceneObject("shop scene");
        scene.Add<ShopSceneGlobalLogic>(l =>
        {
            l.menuCatapultTemplates = [.. Catapults.Catapults.ByType];
            l.towerPosition = world.Tower;
            l.spikeWallPositionParent = world.SpikeWall;
        });

        var canvas = Kit.Canvas("shop", 1000, camera);
        var control = new SceneObject("shop control", scene.Transform).Add<ShopControl>(c => c.shopCanvas = canvas);
        ShopScreen.Build(canvas.Transform, ShopCatalogue.Products, control.ExitShopAsScene);
        InterfaceCanvas.Gate(canvas);
        new SceneObject("references").Add<ReferencesHolder>(r =>
        {
            r.mainCamera = camera;
            r.mainCanvas = canvas;
            r.waterChanger = world.Waters;
            r.towerPosition = world.Tower;
            Tower.Towers.HandSurfaces(r);
        });
    }
}
