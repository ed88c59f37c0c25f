using System.Text;

namespace Brinehold.Engine.Synthesis;

/// <summary>
/// Short sounds placed in time, each rendered only over its own span and added in. A tune of a few
/// hundred notes then costs what its notes last, not what the whole piece lasts for every note, as a
/// layer of shifted signals would.
/// </summary>
sealed class Timeline(Timeline.Event[] events) : Signal
{
    internal readonly record struct Event(float At, float Seconds, Signal Sound);

    internal override void Render(Span<float> output, SynthContext context)
    {
        output.Clear();
        foreach (var e in events)
        {
            var start = context.Frames(e.At);
            if (start >= output.Length) continue;
            var length = Math.Min(Math.Max(1, context.Frames(e.Seconds)), output.Length - start);
            var scratch = context.Rent(length);
            var part = scratch.AsSpan(0, length);
            e.Sound.Render(part, context);
            var into = output.Slice(start, length);
            for (var i = 0; i < length; i++) into[i] += part[i];
            context.Return(scratch);
        }
    }

    internal override void Describe(StringBuilder text)
    {
        text.Append("seq(");
        foreach (var e in events)
        {
            text.Append(Constant.Num(e.At)).Append('+').Append(Constant.Num(e.Seconds)).Append(':');
            e.Sound.Describe(text);
            text.Append(';');
        }
        text.Append(')');
    }
}
