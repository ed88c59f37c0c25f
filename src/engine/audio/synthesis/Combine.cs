/*
 * Builds signals from other signals by summing a list, multiplying a pair or delaying one. Render
 * fills its whole span, so the first input is rendered straight into the output, and a further
 * varying one goes into a buffer borrowed from the context and handed back after use. Describe
 * walks the same tree and writes it as nested text.
 */
using System.Text;

namespace Brinehold.Engine.Synthesis;

/// <summary>Layers signals by adding them.</summary>
sealed class Mix : Signal
{
    readonly Signal[] parts;

    public Mix(Signal[] parts)
    {
        // a + b + c builds one flat layer rather than a chain.
        var flat = new List<Signal>();
        foreach (var p in parts)
        {
            // One level of unpacking is enough, because a Mix's own parts were flattened when it
            // was built.
            if (p is Mix m) flat.AddRange(m.parts);
            else flat.Add(p);
        }
        this.parts = [.. flat];
    }

    internal override void Render(Span<float> output, SynthContext context)
    {
        // An empty mix must still overwrite the span, which may hold old samples.
        if (parts.Length == 0) { output.Clear(); return; }
        parts[0].Render(output, context);
        var scratch = context.Rent(output.Length);
        var part = scratch.AsSpan(0, output.Length);
        for (var p = 1; p < parts.Length; p++)
        {
            parts[p].Render(part, context);
            for (var i = 0; i < output.Length; i++) output[i] += part[i];
        }
        context.Return(scratch);
    }

    internal override void Describe(StringBuilder text)
    {
        text.Append("mix(");
        foreach (var p in parts) { p.Describe(text); text.Append(';'); }
        text.Append(')');
    }
}

/// <summary>Multiplies: a gain, an envelope, or ring modulation.</summary>
sealed class Product(Signal a, Signal b) : Signal
{
    /// <summary>
    /// Null as soon as either factor varies, since a lifted product with a null operand is null.
    /// </summary>
    internal override float? Fixed => a.Fixed * b.Fixed;

    internal override void Render(Span<float> output, SynthContext context)
    {
        // Puts a fixed factor second, whichever side it was given on, so the loop below can scale
        // by one number without a second buffer.
        var (first, second) = a.Fixed is null ? (a, b) : (b, a);
        first.Render(output, context);
        var other = context.RenderInput(second, output.Length, out var value);
        if (other is null) { foreach (ref var s in output) s *= value; return; }
        for (var i = 0; i < output.Length; i++) output[i] *= other[i];
        context.Return(other);
    }

    internal override void Describe(StringBuilder text)
    {
        text.Append('(');
        a.Describe(text);
        text.Append('*');
        b.Describe(text);
        text.Append(')');
    }
}

/// <summary>Silence, then the inner signal in its own time from <paramref name="seconds"/> on: how sounds are sequenced.</summary>
sealed class Shift(Signal inner, float seconds) : Signal
{
    internal override void Render(Span<float> output, SynthContext context)
    {
        // Capped at the span, so a start past the end gives pure silence and the inner signal is
        // not rendered.
        var skip = Math.Min(output.Length, context.Frames(seconds));
        output[..skip].Clear();
        // The inner signal gets a slice whose index 0 is its own time zero, so its envelopes start
        // at the shift.
        if (skip < output.Length) inner.Render(output[skip..], context);
    }

    internal override void Describe(StringBuilder text)
    {
        text.Append("at(").Append(Constant.Num(seconds)).Append(',');
        inner.Describe(text);
        text.Append(')');
    }
}
