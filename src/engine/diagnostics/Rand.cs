namespace Brinehold.Engine;

/// <summary>
/// The one shared generator of gameplay randomness, seeded by the runtime. Cosmetic randomness
/// (particles, sway, jitter) draws from <see cref="Cosmetic"/> so that it never moves the game.
/// </summary>
public static class Rand
{
    static System.Random? gameplay;
    static System.Random? cosmetic;

    internal static void Seed(int seed)
    {
        gameplay = new System.Random(seed);
        cosmetic = new System.Random(unchecked(seed * 7919 + 17));
    }

    static System.Random Game => gameplay ??= new System.Random(0);

    public static System.Random Cosmetic => cosmetic ??= new System.Random(1);

    /// <summary>Uniform in [0, 1], both ends included.</summary>
    public static float Value => (float)(Game.Next(0, (1 << 24) + 1) / (double)(1 << 24));

    /// <summary>Uniform integer in [min, max); returns min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : Game.Next(min, max);

    /// <summary>Uniform float in [min, max], both ends included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;
}
