using System.Numerics;
using Brinehold.Engine;

namespace Logic;

/// <summary>
/// Spins its object at <see cref="speed"/> degrees a second of game time about the axis its
/// <see cref="rotateAround"/> names, or, with preset rotations, snaps another object to set angles.
/// The names and axes do not match one to one: "X" turns about y and "Y" about x, as the scenes expect.
/// In the plane a turn about z turns the object; a turn about x or y shows as its height or width
/// narrowing and widening with the cosine of the turn.
/// </summary>
public sealed class Rotator : Component
{
    public enum RotateAround
    {
        X_Axis = 0,
        Y_Axis = 1,
        Z_Axis = 2,
    }

    /// <summary>Degrees a second.</summary>
    public float speed = 5f;
    public bool canRotate;
    public RotateAround rotateAround;
    /// <summary>The axis in use, from <see cref="rotateAround"/> before the first frame.</summary>
    public Vector3 rotationVector;
    public Transform? presetRotatingObject;
    /// <summary>Angles in degrees; in the plane the z of each is the one that turns.</summary>
    public Vector3[] presetRotations = [];
    public bool isPresetRotation;

    Vector2 _turnedOutOfPlane;
    Vector3 _flatScale;

    public static Vector3 AxisOf(RotateAround around) => around switch
    {
        RotateAround.X_Axis => new Vector3(0f, 1f, 0f),
        RotateAround.Y_Axis => new Vector3(1f, 0f, 0f),
        RotateAround.Z_Axis => new Vector3(0f, 0f, 1f),
        _ => Vector3.Zero,
    };

    protected override void OnBegin()
    {
        if (isPresetRotation) canRotate = false;
        rotationVector = AxisOf(rotateAround);
        _flatScale = Transform.LocalScale;
    }

    protected override void OnTick()
    {
        if (!canRotate || !Object.IsOnInTree) return;
        var turn = -rotationVector * speed * Runtime.Require.Clock.Delta;
        if (turn.Z != 0f) Transform.Angle += turn.Z;
        if (turn.X == 0f && turn.Y == 0f) return;
        _turnedOutOfPlane += new Vector2(turn.X, turn.Y);
        const float ToRadians = MathF.PI / 180f;
        Transform.LocalScale = new Vector3(
            _flatScale.X * MathF.Cos(_turnedOutOfPlane.Y * ToRadians),
            _flatScale.Y * MathF.Cos(_turnedOutOfPlane.X * ToRadians),
            _flatScale.Z);
    }

    /// <summary>Sets the world angle of <see cref="presetRotatingObject"/> to the preset at <paramref name="index"/>.</summary>
    public void PresetRotations(int index)
    {
        if (presetRotatingObject is null) return;
        presetRotatingObject.Angle = presetRotations[index].Z;
    }
}
