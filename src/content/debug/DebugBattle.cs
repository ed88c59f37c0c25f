using System.Numerics;
using Brinehold.Content.Ships;
using Brinehold.Content.Ui;
using Brinehold.Content.Waves;
using Brinehold.Content.Weapons;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Debug;

/// <summary>
/// The battle's debug tools, shown only in a free debug battle: a "Ships" button that opens the ship
/// list, where a press sends that ship at once, the spawner limits, and the auto-play switch. They
/// exist only in builds with the balance's debug switch on.
/// </summary>
public static class DebugBattle
{
    // A little below the middle, so that its close button keeps clear of the wallet and the pause button.
    static readonly Vector2 SheetSize = new(1480f, 800f);
    static readonly Vector2 SheetOffset = new(0f, -30f);
    static readonly Vector2 ShipButton = new(210f, 46f);
    const float ShipGap = 5f;
    static readonly Vector2 OpenerSize = new(170f, 76f);
    static readonly Vector2 AutoPlaySize = new(360f, 76f);

    // The switch a size smaller than a settings line's, to sit inside the plate's frame.
    static readonly Vector2 AutoPlaySwitch = new(94f, 50f);
    static readonly string[] Groups = ["Ships", "Boats, submarines", "Sea bosses", "Airships", "Air bosses"];

    // The plain ships are the most and take two columns of buttons; the airships have the longest ids.
    static readonly float[] ButtonWidths = [210f, 210f, 200f, 262f, 200f];

    /// <summary>Builds the tools on the battle's canvas, in a line after the debug panel's button, and hands them to the references as the debug canvas the in-game menu shows or hides.</summary>
    public static void Build(UiCanvas canvas, EnemySide.Parts enemies, ReferencesHolder references)
    {
        var tools = Kit.Layer("debug battle", canvas.Transform);
        tools.Add<CheckDebugObject>();
        var buttons = Kit.Element("spawner buttons", tools.Transform);
        buttons.Get<UiRect>()!.Fill();
        var sheet = Sheet(tools, enemies, buttons);
        var ships = Kit.Button(buttons.Transform, "Ships", () => sheet.SetOn(!sheet.IsOn), Role.Red, size: OpenerSize);
        ships.Face.Rect.Place(Anchor.BottomLeft, OpenerSize, DebugPanel.OpenerAt + new Vector2(OpenerSize.X + 16f, 0f), Anchor.BottomLeft);
        var autoPlay = tools.Add<AutoPlayMode>(a =>
        {
            a._projectileTemplates = [Shots.SimpleStone, Bombs.Bomb];
            a._arrowsTemplates = [Arrows.Falling];
        });
        // The switch sits on a parchment plate beside the two buttons, with its name before it.
        var plate = Kit.Plate(buttons.Transform, "button-parchment", AutoPlaySize, "auto-play");
        plate.HitTarget = false;
        plate.Rect.Place(Anchor.BottomLeft, AutoPlaySize, DebugPanel.OpenerAt + new Vector2(2f * (OpenerSize.X + 16f), 0f), Anchor.BottomLeft);
        var words = Kit.Label(plate.Transform, "Auto-play", Theme.Text.DarkCaption, align: HorizontalAlign.Left);
        words.Rect.Fill(30f, 10f, AutoPlaySwitch.X + 36f, 6f);
        var toggle = Kit.Toggle(plate.Transform, false, on => autoPlay.IsEnabled = on);
        toggle.Get<UiRect>()!.Place(Anchor.Right, AutoPlaySwitch, new Vector2(-24f, 2f), Anchor.Right);
        references.debugCanvas = tools;
    }

    static SceneObject Sheet(SceneObject tools, EnemySide.Parts enemies, SceneObject buttons)
    {
        var layer = Kit.Layer("ship list", tools.Transform);
        Kit.Veil(layer.Transform);
        var panel = Kit.Panel(layer.Transform, SheetSize, "Send a ship");
        panel.Rect.Place(Anchor.Center, SheetSize, SheetOffset);
        var close = Kit.CloseButton(panel.Board.Transform, () => layer.SetOn(false)).AnswersEscape();
        close.Face.Rect.Place(Anchor.TopRight, Theme.Size.Close, new Vector2(24f, 24f), Anchor.Center);
        var columns = Kit.Row(panel.Body, 14f, "groups");
        columns.VerticalAlign = VerticalAlign.Top;
        columns.Get<UiRect>()!.Fill(0f, 100f, 0f, 24f);
        var parents = new Transform[Groups.Length];
        for (var i = 0; i < Groups.Length; i++)
        {
            var across = i == 0 ? 2 : 1;
            var cell = ShipButton with { X = ButtonWidths[i] };
            var group = Kit.Element(Groups[i], columns.Transform);
            group.Get<UiRect>()!.Size = new Vector2(across * cell.X + (across - 1) * ShipGap, SheetSize.Y - 220f);
            var heading = Kit.Label(group.Transform, Groups[i], Theme.Text.OnParchment.Sized(28f), new Vector2(group.Get<UiRect>()!.Size.X, 40f));
            heading.Rect.Place(Anchor.Top, heading.Rect.Size, Vector2.Zero, Anchor.Top);
            var grid = Kit.Element("buttons", group.Transform);
            grid.Get<UiRect>()!.Fill(0f, 0f, 0f, 48f);
            grid.Add<UiLayout>(l =>
            {
                l.Kind = UiLayoutKind.Grid;
                l.CellSize = cell;
                l.Columns = across;
                l.Spacing = new Vector2(ShipGap);
                l.HorizontalAlign = HorizontalAlign.Center;
                l.VerticalAlign = VerticalAlign.Top;
            });
            parents[i] = grid.Transform;
        }
        var limits = Kit.Row(panel.Body, 18f, "limits");
        limits.Get<UiRect>()!.Place(Anchor.Bottom, new Vector2(SheetSize.X - 160f, 84f), Vector2.Zero, Anchor.Bottom);
        var water = DebugKit.Field(limits.Transform, "3", 120f);
        var waterSet = DebugKit.Button(limits.Transform, "Most at sea", Nothing, width: 290f);
        var air = DebugKit.Field(limits.Transform, "5", 120f);
        var airSet = DebugKit.Button(limits.Transform, "Most in the air", Nothing, width: 320f);
        var only = tools.Add<DebugOnly>(o =>
        {
            o.shipSpawnerManager = enemies.WaterShips;
            o.flyingShipSpawnerManager = enemies.AirShips;
            o.waterShipsInputField = water;
            o.flyingShipsInputField = air;
            o.spawnersButtons = buttons;
        });
        waterSet.Clicked.AddAuthored(only.SetWaterSpawnerMaxEnemies);
        airSet.Clicked.AddAuthored(only.SetFlyingSpawnerMaxEnemies);
        layer.Add<DebugShipSpawner>(s =>
        {
            s._ships = new ShipsContainer { _ships = [.. Fleet.All] };
            (s._UIParentShipsWater, s._UIParentShipsWaterSubmarines, s._UIParentShipsWaterBosses, s._UIParentShipsAir, s._UIParentShipsAirBosses) =
                (parents[0], parents[1], parents[2], parents[3], parents[4]);
            s._buttonTemplate = ShipButtonTemplate;
            s._closeAfterSpawn = true;
        });
        layer.SetOn(false);
        return layer;
    }

    static readonly Template<UiButton> ShipButtonTemplate = new("ship button", static o =>
    {
        o.Layer = Layers.Ui;
        o.Add<UiRect>().Size = ShipButton;
        var button = Kit.Button(o.Transform, "ship", Nothing, Role.Parchment, size: ShipButton);
        button.Face.Rect.Fill();
        // A long ship id shrinks to its plate rather than break across two lines; the plate is lower than
        // the kit's, so its words take the face inside the frame and above the lip.
        if (button.Caption is { } caption)
        {
            caption.Wrap = false;
            caption.Transform.Parent?.Object.Get<UiRect>()?.Fill(22f, 13f, 22f, 7f);
        }
        return button.Button;
    });

    static void Nothing()
    {
    }
}
