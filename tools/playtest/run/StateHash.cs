using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Brinehold.Engine;

namespace Brinehold.Playtest;

/// <summary>
/// A fingerprint of the game's state: every live object of the active and kept scenes in tree order,
/// with its name, whether it is on, and its world position (to a hundredth of a unit) and angle (to a
/// tenth of a degree), plus the frame, the coin balance and the battle's own counts. The same seed and
/// the same input must give the same fingerprint; any drift in the simulation shows in it.
/// </summary>
static class StateHash
{
    public static string Of(Runtime runtime, IEnumerable<(string Name, string Value)> extra)
    {
        var text = new StringBuilder();
        text.Append("frame ").Append(runtime.Clock.Frame).Append('\n');
        text.Append("coins ").Append(Number(runtime.Store.GetFloat("Money"), 100f)).Append('\n');
        foreach (var (name, value) in extra) text.Append(name).Append(' ').Append(value).Append('\n');
        foreach (var scene in new[] { runtime.Scenes.Kept, runtime.Scenes.Active })
        {
            text.Append("scene ").Append(scene.Name).Append('\n');
            foreach (var root in scene.Roots) Append(text, root.Transform, 0);
        }
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())))[..16];
    }

    static void Append(StringBuilder text, Transform transform, int depth)
    {
        var o = transform.Object;
        if (o.IsDestroyed) return;
        var p = transform.Position2;
        text.Append(' ', depth).Append(o.Name).Append(o.IsOnInTree ? " on " : " off ")
            .Append(Number(p.X, 100f)).Append(',').Append(Number(p.Y, 100f)).Append(' ')
            .Append(Number(transform.Angle, 10f)).Append('\n');
        foreach (var child in transform.Children) Append(text, child, depth + 1);
    }

    // Rounded, with minus zero read as zero, so a value that wobbles around 0 cannot split two equal states.
    static string Number(float value, float per)
    {
        var rounded = MathF.Round(value * per);
        return (rounded == 0f ? 0f : rounded).ToString("0", CultureInfo.InvariantCulture);
    }
}
