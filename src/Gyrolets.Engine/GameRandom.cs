namespace Gyrolets.Engine;

/// <summary>The one random source of a world's rules.</summary>
public sealed class GameRandom(int seed)
{
    private Random source = new(seed);

    /// <summary>Uniform in [0, 1).</summary>
    public float Value => source.NextSingle();

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public int Range(int min, int max) => max <= min ? min : source.Next(min, max);

    public float Range(float min, float max) => min + (max - min) * Value;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Reseed(int newSeed) => source = new Random(newSeed);
}
