using Brinehold.Engine;

namespace ZEM.Utils;

/// <summary>Ready key sets for curves over 0..1. Each property hands out the one shared array: change it and every user sees it.</summary>
public static class Curves
{
    static readonly CurveKey[] linearIncreacing = [new(0f, 0f, 1f, 1f), new(1f, 1f, 1f, 1f)];
    static readonly CurveKey[] linearDecreacing = [new(0f, 1f, -1f, -1f), new(1f, 0f, -1f, -1f)];
    static readonly CurveKey[] one = [new(0f, 1f, 0f, 0f), new(1f, 1f, 0f, 0f)];

    public static CurveKey[] LinearIncreacing => linearIncreacing;

    public static CurveKey[] LinearDecreacing => linearDecreacing;

    public static CurveKey[] One => one;
}
