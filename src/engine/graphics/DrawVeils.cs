using System.Runtime.CompilerServices;

namespace Brinehold.Engine;

public sealed partial class DrawList
{
    /// <summary>Whether veils may be folded into what is drawn: the view clears, so nothing lies under its list.</summary>
    internal bool FoldsVeils { get; set; }

    /// <summary>The world rectangle the view shows; a veil is folded in only where it covers all of it.</summary>
    internal Bounds ViewArea { get; set; }

    /// <summary>What the veils folded in so far multiply the view's background by.</summary>
    internal Vector3 BackgroundTint { get; private set; } = Vector3.One;

    /// <summary>
    /// Multiplies the colour of everything in the list so far by <paramref name="color"/>, as a quad of
    /// that colour drawn over <paramref name="area"/> with <see cref="BlendMode.Multiply"/> would, and
    /// the background with it (<see cref="BackgroundTint"/>); runs that multiply and mask shapes keep
    /// theirs. False, changing nothing, where it cannot be folded: the view does not clear, or the area
    /// leaves some of it uncovered.
    /// </summary>
    public bool Veil(Color color, Bounds area)
    {
        if (!FoldsVeils || !Covers(area, ViewArea)) return false;
        // The multiply blend keeps dst·(src·a + 1 − a) of what lies under the quad.
        var a = Math.Clamp(color.A, 0f, 1f);
        var m = Vector3.Clamp(new Vector3(color.R, color.G, color.B), Vector3.Zero, Vector3.One) * a + new Vector3(1f - a);
        CloseRun();
        var scale = ChannelScale(m);
        // The four corners of a quad mostly share one colour, so the last colour scaled is kept.
        uint before = 0, after = Scaled(0, scale);
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            if (run.Blend == BlendMode.Multiply || run.Stencil is StencilMode.AddMask or StencilMode.RemoveMask) continue;
            var end = r + 1 < runs.Count ? runs[r + 1].BaseVertex : vertexCount;
            foreach (ref var vertex in vertices.AsSpan(run.BaseVertex, end - run.BaseVertex))
            {
                var packed = vertex.Color;
                if (packed != before)
                {
                    before = packed;
                    after = Scaled(packed, scale);
                }
                vertex.Color = after;
            }
        }
        BackgroundTint *= m;
        return true;
    }

    // A veil scales each colour channel by its own factor: every level of each channel is scaled
    // once, into a table the list keeps, and the vertices look theirs up.
    // The table stays while the veil's factors do, as a veil mostly holds still from frame to frame.
    readonly uint[] channelScale = new uint[3 * 256];
    Vector3 channelFactors = new(float.NaN);

    uint[] ChannelScale(Vector3 m)
    {
        if (m == channelFactors) return channelScale;
        channelFactors = m;
        for (uint c = 0; c < 256; c++)
        {
            channelScale[c] = Channel(c, m.X);
            channelScale[256 + c] = Channel(c, m.Y) << 8;
            channelScale[512 + c] = Channel(c, m.Z) << 16;
        }
        return channelScale;
    }

    static bool Covers(Bounds outer, Bounds inner) =>
        outer.Min.X <= inner.Min.X && outer.Min.Y <= inner.Min.Y && outer.Max.X >= inner.Max.X && outer.Max.Y >= inner.Max.Y;

    // Premultiplied RGBA, red in the low byte: the colour channels scale, the alpha stays.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static uint Scaled(uint packed, uint[] scale) =>
        scale[packed & 0xFF] | scale[256 + ((packed >> 8) & 0xFF)] | scale[512 + ((packed >> 16) & 0xFF)] | (packed & 0xFF000000);

    static uint Channel(uint c, float f) => (uint)MathF.Round(c * f);
}
