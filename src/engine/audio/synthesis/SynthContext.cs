namespace Brinehold.Engine.Synthesis;

/// <summary>
/// What a render shares: the sample rate, a seed stream for noise (handed out in render order,
/// so the same expression and seed give the same samples) and scratch buffers.
/// </summary>
sealed class SynthContext(int sampleRate, ulong seed)
{
    readonly Stack<float[]> spare = new();
    ulong seeds = seed;

    public int Rate { get; } = sampleRate;

    public ulong NextSeed() => SynthRandom.Mix(++seeds);

    public int Frames(float seconds) => (int)Math.Round(Math.Max(0f, seconds) * Rate);

    /// <summary>A scratch buffer of at least <paramref name="length"/> samples, contents undefined.</summary>
    public float[] Rent(int length)
    {
        if (spare.Count > 0 && spare.Peek().Length >= length) return spare.Pop();
        return new float[length];
    }

    public void Return(float[] buffer) => spare.Push(buffer);

    /// <summary>Renders <paramref name="signal"/> into scratch, or null when it is a constant (its value is then in <paramref name="value"/>).</summary>
    public float[]? RenderInput(Signal signal, int length, out float value)
    {
        if (signal.Fixed is { } v) { value = v; return null; }
        value = 0f;
        var buffer = Rent(length);
        signal.Render(buffer.AsSpan(0, length), this);
        return buffer;
    }

    public void Release(float[]? buffer)
    {
        if (buffer is not null) Return(buffer);
    }
}
