using System.Numerics;
using Brinehold.Engine;
using Logic;

namespace Brinehold.Content.Ships;

/// <summary>
/// Tentacles that hang from a balloon's skirt and wag: a line each, its loose end swung by a
/// <see cref="HoseJiggler"/>. They hang on the standing balloon, so they go with it when it comes down.
/// </summary>
static class Tentacles
{
    // The wag lays its points a unit apart, upward; turned over and shrunk they hang down about three units.
    const float Scale = 0.55f;
    const int Points = 7;
    const float RootWidth = 0.28f;
    const float TipWidth = 0.1f;
    static readonly Color Root = Color.FromHex("E2453A");
    static readonly Color Tip = Color.FromHex("A52A45");

    public static void Hang(Yard.Parts parts, DrawingPart? bag, IReadOnlyList<string> mounts)
    {
        if (mounts.Count == 0 || bag is null || !parts.ByName.TryGetValue(bag.Name, out var o)) return;
        var standing = o.Children.FirstOrDefault(c => c.Name == "sail") ?? o;
        var order = (standing.Get<SpriteVisual>()?.Order ?? 0) - 1;
        foreach (var name in mounts)
        {
            if (bag.Mounts.FirstOrDefault(m => m.Name == name) is not { } mount) continue;
            var tentacle = new SceneObject(name, standing.Transform);
            tentacle.Transform.LocalPosition = new Vector3(mount.Position, 0f);
            tentacle.Transform.LocalAngle = 180f;
            tentacle.Transform.LocalScale = new Vector3(Scale, Scale, 1f);
            tentacle.Add<LineVisual>(l =>
            {
                l.WorldSpace = false;
                l.PointCount = Points;
                l.StartWidth = RootWidth;
                l.EndWidth = TipWidth;
                l.StartColor = Root;
                l.EndColor = Tip;
                l.Order = order;
            });
            tentacle.Add<HoseJiggler>(j =>
            {
                j._positionsCount = Points;
                j._affectedPositionsCount = Points;
            });
        }
    }
}
