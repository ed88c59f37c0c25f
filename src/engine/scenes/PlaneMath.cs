namespace Brinehold.Engine;

/// <summary>The flat arithmetic of a game drawn and simulated in the x-y plane.</summary>
public static class PlaneMath
{
    /// <summary>
    /// The plane's part of a 3D matrix: its x and y axes and its position, with depth left out. A
    /// transform's or a view's matrix maps the plane this way, and where a projection flattens depth the
    /// whole matrix has no inverse while its plane's part has one.
    /// </summary>
    public static Matrix3x2 To2D(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
