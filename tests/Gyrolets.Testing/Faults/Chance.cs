/*
 * Extends Random, so that draws come from the caller's own generator and a seeded one repeats
 * them.
 */
namespace Gyrolets.Testing;

/// <summary>Ways to choose at random.</summary>
internal static class Chance
{
    extension(Random dice)
    {
        public bool OneIn(int times) => dice.Next(times) == 0;

        public T Pick<T>(IReadOnlyList<T> choices) => choices[dice.Next(choices.Count)];

        public T Weighted<T>(IReadOnlyList<T> choices, Func<T, double> weight)
        {
            double left = dice.NextDouble() * choices.Sum(weight);
            // Weights 1 and 3 with 2.5 drawn leave 1.5, then -1.5: the second wins. The last
            // choice catches rounding.
            return choices.FirstOrDefault(choice => (left -= weight(choice)) < 0, choices[^1]);
        }
    }
}
