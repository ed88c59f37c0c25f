using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Weapons;

/// <summary>
/// The triple shot: one small stone of the three, with the other two drawn beside it while it sits in
/// the spoon; at the launch those two become stones of their own.
/// </summary>
public static class TripleStones
{
    const string Sprite = "arsenal/triple-stone";
    /// <summary>Where the two extra stones sit beside the first, in the drawing's units (y up): behind it and above it.</summary>
    static readonly Vector2[] Beside = [new(-0.62f, -0.3f), new(-0.22f, 0.66f)];
    /// <summary>Behind the first stone, which is itself behind what holds it.</summary>
    const int BesideOrder = -31;

    public static readonly Template<ProjectileTripple> TrippleStone = Shot.Round<ProjectileTripple>(new()
    {
        Name = "TrippleStone",
        Type = ProjectileType.TrippleStone,
        Sprite = Sprite,
    }, Group);

    static void Group(ProjectileTripple stone)
    {
        var art = Runtime.Require.Art;
        var extra = new SpriteVisual[Beside.Length];
        for (var i = 0; i < Beside.Length; i++)
        {
            var beside = new SceneObject($"beside {i + 1}", stone.Transform);
            beside.Transform.LocalPosition = new Vector3(Beside[i], 0f);
            beside.Transform.LocalAngle = 70f * (i + 1);
            extra[i] = beside.Add<SpriteVisual>(s => { s.Sprite = art.Sprite(Sprite); s.Order = BesideOrder; });
        }
        stone.additionalSprites = extra;
    }
}
