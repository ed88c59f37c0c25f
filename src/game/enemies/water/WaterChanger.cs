using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Holds the level's water objects by kind and names the active one; every other part finds the
/// water through <see cref="GetCurrentWater"/>. The scene references hold it.
/// </summary>
public class WaterChanger : Component
{
    const string NoWater = "Water is null or something else went terribly wrong";

    public WaterType waterType;
    /// <summary>The water objects, indexed by <see cref="WaterType"/>; an entry may be missing.</summary>
    public SceneObject?[] waters = [];
    public VornelWater2D? currentWater;
    public SceneObject? cameraWater, normalWater;

    protected override void OnBegin()
    {
        waterType = WaterType.Wavy;
        Activate(waterType);
    }

    // The developer's keys swap the water in the middle of a battle, so they answer in debug builds
    // of the balance data only; a player's stray key press must not take the sea away.
    protected override void OnTick()
    {
        if (!GameBalance.IS_DEBUG_MODE) return;
        if (Input.KeyDown(Key.Z)) ChangeWaterType(WaterType.Wavy);
        else if (Input.KeyDown(Key.X)) ChangeWaterType(WaterType.Poison);
        else if (Input.KeyDown(Key.C)) ChangeWaterType(WaterType.Lava);
    }

    /// <summary>The active water; none (with an error logged) when there is none.</summary>
    public VornelWater2D? GetCurrentWater()
    {
        if (currentWater.IsAlive()) return currentWater;
        Log.Error(NoWater);
        return null;
    }

    public void ChangeWaterType(WaterType _waterType)
    {
        waterType = _waterType;
        Activate(_waterType);
    }

    /// <summary>Shows the camera water (true) or the normal water (false), hiding the other.</summary>
    public void SwapWater(bool toCameraWater)
    {
        if (toCameraWater)
        {
            cameraWater?.SetOn(true);
            normalWater?.SetOn(false);
        }
        else
        {
            normalWater?.SetOn(true);
            if (normalWater.IsAlive()) cameraWater?.SetOn(false);
        }
    }

    // With no water of the type, the previous one stays named although it is now switched off. The
    // chosen water is not switched off on the way, so what floats in it stays where it is.
    void Activate(WaterType type)
    {
        var i = (int)type;
        var chosen = i >= 0 && i < waters.Length && waters[i].IsAlive() ? waters[i] : null;
        foreach (var water in waters)
            if (water.IsAlive() && water != chosen) water.SetOn(false);
        if (chosen is null) return;
        chosen.SetOn(true);
        currentWater = chosen.Get<VornelWater2D>();
    }
}
