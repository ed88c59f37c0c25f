using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Lays out the three air boxes from the view when the battle starts (the big box from a fixed
/// distance right of the view's left edge, the special and boss boxes from fixed distances left of
/// its right edge, all down from the view's top) and switches which one is active.
/// </summary>
public sealed class AirBoundingBoxManager : Component
{
    public enum BoundingBoxes
    {
        BigBox = 0,
        SpecialBox = 1,
        BossBox = 2,
    }

    /// <summary>World units from the view's left edge to the big box, and from the view's right edge back to the other two.</summary>
    public float bigBoxOffset = 50f;
    public float specialBoxOffset = 25f;
    public float bossOffset = 15f;
    public AirBoundingBox? bigBox, specialBox, bossBox;
    public AirBoundingBox? currentBox;
    public Dictionary<BoundingBoxes, AirBoundingBox> BoundingBoxesDict = [];
    Camera? _camera;
    public System.Numerics.Vector3 upperLeft;

    protected override void OnWake() => _camera = Camera.Main;

    protected override void OnBegin()
    {
        _camera ??= Camera.Main;
        foreach (var box in new[] { bigBox, specialBox, bossBox })
            if (box is not null) Layout(box);
    }

    void Layout(AirBoundingBox box)
    {
        if ((_camera ?? Camera.Main) is not { } camera) return;
        var view = camera.GetBounds();
        var (left, right, top) = (view.Min.X, view.Max.X, view.Max.Y);
        upperLeft = new System.Numerics.Vector3(left, top, 0f);
        var start = box.boxType switch
        {
            BoundingBoxes.BigBox => left + bigBoxOffset,
            BoundingBoxes.SpecialBox => right - specialBoxOffset,
            BoundingBoxes.BossBox => right - bossOffset,
            _ => right - Unknown(),
        };
        box.Layout(start, right, top);
        var type = box.boxType;
        box.SetOptions(type);
        BoundingBoxesDict.TryAdd(type, box);
    }

    static float Unknown()
    {
        Log.Error("Error");
        return -1f;
    }

    /// <summary>Makes the box of <paramref name="box"/> the active one, for this manager and the spawner, and shows it alone.</summary>
    public void ChangeBox(BoundingBoxes box, FlyingShipSpawnerManager spawner)
    {
        currentBox = GetBox(box);
        spawner.currentBox = currentBox;
        foreach (var each in new[] { bigBox, specialBox, bossBox }) each?.Show(false);
        if (currentBox is null) Log.Error("CurrentBox is null");
        currentBox?.Show(true);
    }

    /// <summary>
    /// Reshapes the boxes for a wave: the big box gives way to where the wave's other airships go, ending
    /// where the special box starts in a boss wave with big-gun airships, where the boss box starts in a
    /// boss wave or when big-gun airships come (which then go to the boss box); any other wave has the
    /// boxes as laid out.
    /// </summary>
    public void ChangeBoxesDimensionsForScenarioMode(bool hasSpecialShipsInWave, bool isBossWave)
    {
        foreach (var box in new[] { bigBox, specialBox, bossBox }) box?.ResetBoxDimensions();
        if (bigBox is null) return;
        var until = isBossWave && hasSpecialShipsInWave ? specialBox : isBossWave || hasSpecialShipsInWave ? bossBox : null;
        if (until is not null) bigBox.ChangeBoxDimensions(until.minX);
    }

    public AirBoundingBox? GetBox(BoundingBoxes box)
    {
        if (BoundingBoxesDict.TryGetValue(box, out var found)) return found;
        Log.Error("I dont have that box in my list");
        return null;
    }
}
