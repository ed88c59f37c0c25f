using System.Text;

namespace Brinehold.Engine.Synthesis;

/// <summary>
/// The first <paramref name="seconds"/> of a signal played backwards, then silence: a strike becomes
/// a swell that stops dead. The length is fixed here rather than taken from the clip, so the
/// reversed sound does not change when it is placed later or the clip grows.
/// </summary>
sealed class Reverse(Signal inner, float seconds) : Signal
{
    internal override void Render(Span<float> output, SynthContext context)
    {
        var frames = Math.Max(1, context.Frames(seconds));
        var buffer = context.Rent(frames);
        var forward = buffer.AsSpan(0, frames);
        inner.Render(forward, context);
        var n = Math.Min(output.Length, frames);
        for (var i = 0; i < n; i++) output[i] = forward[frames - 1 - i];
        output[n..].Clear();
        context.Return(buffer);
    }

    internal override void Describe(StringBuilder text)
    {
        text.Append("reverse(");
        inner.Describe(text);
        text.Append(',').Append(Constant.Num(seconds)).Append(')');
    }
}
