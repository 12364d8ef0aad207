/*
 * Extends Random with yes-or-no, even and weighted picks.
 */
namespace Nubo.Testing;

static class RandomChoices
{
    extension(Random random)
    {
        public bool Chance(double probability) => random.NextDouble() < probability;

        public T OneOf<T>(params IReadOnlyList<T> items) => items[random.Next(items.Count)];

        public T Weighted<T>(IReadOnlyList<T> items, Func<T, double> weightOf)
        {
            var left = random.NextDouble() * items.Sum(weightOf);
            // Weights 1 and 3 with a draw of 0.5: left goes 2, 1, -2, so the second item wins.
            return items.FirstOrDefault(item => (left -= weightOf(item)) <= 0, items[^1]);
        }
    }
}
