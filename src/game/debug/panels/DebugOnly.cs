using System.Globalization;
using Brinehold.Engine;

namespace Logic;

/// <summary>The spawner limits: how many water and air ships the battle's spawners keep at a time, and the buttons of the spawner panel, hidden outside debug builds and in campaign levels.</summary>
public sealed class DebugOnly : Component
{
    public ShipSpawnerManager? shipSpawnerManager;
    public FlyingShipSpawnerManager? flyingShipSpawnerManager;
    public UiTextField? flyingShipsInputField;
    public UiTextField? waterShipsInputField;
    public SceneObject? spawnersButtons;
    List<UiButton> spawnButtns = [];

    protected override void OnBegin()
    {
        spawnButtns = spawnersButtons.IsAlive() ? spawnersButtons.GetAllInChildren<UiButton>() : [];
        var inLevel = LevelManager.Instance.IsAlive() && LevelManager.Instance.IsInLevelMode;
        if (!GameBalance.IS_DEBUG_MODE || inLevel) ToggleSpawnerButtons(false);
    }

    public void ToggleSpawnerButtons(bool isOn)
    {
        foreach (var button in spawnButtns)
            if (button.IsAlive()) button.Object.SetOn(isOn);
    }

    public void SetWaterSpawnerMaxEnemies()
    {
        if (Parse(waterShipsInputField, "water") is { } n && shipSpawnerManager.IsAlive()) shipSpawnerManager.maximumSpawnedShips = n;
    }

    public void SetFlyingSpawnerMaxEnemies()
    {
        if (Parse(flyingShipsInputField, "flying") is { } n && flyingShipSpawnerManager.IsAlive()) flyingShipSpawnerManager.maxFlyingShips = n;
    }

    /// <summary>There is no editor console in the game; nothing to clear.</summary>
    public void ClearEditorConsole()
    {
    }

    static int? Parse(UiTextField? field, string which)
    {
        var text = field.IsAlive() ? field.Text : "";
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return n;
        Log.Error($"The {which} ships' limit \"{text}\" is not a whole number.");
        return null;
    }
}
