namespace Brinehold.Engine;

/// <summary>
/// Which layers collide, as a symmetric 32 × 32 table in which every pair meets until the game sets it
/// apart; it may change at any time, and a change takes effect on the next physics step, also for pairs
/// already touching.
/// </summary>
public sealed class LayerMatrix
{
    readonly uint[] rows = new uint[32];

    public LayerMatrix() => Array.Fill(rows, uint.MaxValue);

    /// <summary>Grows with every change; the world refilters its contacts when it differs.</summary>
    public int Version { get; private set; }

    public bool Collides(int a, int b) => (rows[a] & (1u << b)) != 0;

    public void Set(int a, int b, bool collide)
    {
        if (a is < 0 or > 31 || b is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(a), "Layers are 0..31.");
        if (Collides(a, b) == collide) return;
        if (collide)
        {
            rows[a] |= 1u << b;
            rows[b] |= 1u << a;
        }
        else
        {
            rows[a] &= ~(1u << b);
            rows[b] &= ~(1u << a);
        }
        Version++;
    }
}
