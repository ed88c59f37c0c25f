/*
 * Checks that a colour ramp's two ways of evaluating agree: Evaluate, which gives a Color, and
 * EvaluateVector, which gives the four lanes used for drawing. Cases pairs each ramp's name with
 * each time, and Named turns the name back into the shared ramp. The comparison is exact, first on
 * the raw colour and then on the packed, premultiplied result after a tint.
 */
using System.Numerics;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.Particles;

public sealed class ColorRampTests
{
    static readonly ColorRamp Fade = ColorRamp.FadeOut(new Color(0.9f, 0.4f, 0.1f, 0.8f));
    static readonly ColorRamp Three = new((0.2f, new Color(1f, 0f, 0f)), (0.6f, new Color(0f, 1f, 0f, 0.5f)), (0.9f, new Color(0f, 0f, 1f, 0.25f)));
    // Two keys at one time jump there; the keys were given out of order.
    static readonly ColorRamp Jump = new((1f, Color.Black), (0.5f, Color.White), (0.5f, new Color(0.3f, 0.3f, 0.3f)));
    static readonly ColorRamp Empty = new();

    public static TheoryData<string, float> Cases()
    {
        var data = new TheoryData<string, float>();
        // Four ramps by thirteen times: on keys, between them, before 0, past 1 and at NaN.
        foreach (var ramp in new[] { "fade", "three", "jump", "empty" })
            foreach (var t in new[] { -1f, 0f, 0.1f, 0.2f, 1f / 3f, 0.5f, 0.6f, 0.77f, 0.9f, 0.999f, 1f, 2f, float.NaN })
                data.Add(ramp, t);
        return data;
    }

    static ColorRamp Named(string name) => name switch { "fade" => Fade, "three" => Three, "jump" => Jump, _ => Empty };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_drawings_lanes_are_the_ramps_colour_to_the_bit(string name, float t)
    {
        var ramp = Named(name);
        var colour = ramp.Evaluate(t);
        var lanes = ramp.EvaluateVector(t);
        Assert.Equal(colour.ToVector4(), lanes);
        var tint = new Color(0.7f, 0.9f, 0.35f, 0.6f);
        Assert.Equal((tint * colour).ToPremultipliedPacked(), Color.PremultipliedPacked(tint.ToVector4() * lanes));
    }
}
