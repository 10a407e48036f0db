namespace Orbling.Game;

/// <summary>
/// The chance that lays a level out. It has a source of its own, so the layout depends on nothing but the level's seed.
/// </summary>
public sealed class Dice(int seed)
{
    private readonly Random source = new(seed);

    /// <summary>Both ends included.</summary>
    public int Roll(int min, int max) => source.Next(min, max + 1);

    public float Between(float min, float max) => source.Between(min, max);

    public T Pick<T>(IReadOnlyList<T> items) => items[source.Next(items.Count)];

    public T[] Draw<T>(IEnumerable<T> items, int count) => Mix(items)[..count];

    public T[] Mix<T>(IEnumerable<T> items)
    {
        T[] mixed = [.. items];
        source.Shuffle(mixed);
        return mixed;
    }

    /// <summary>The numbers below a count, mixed so that their order gives nothing away.</summary>
    public int[] Order(int count)
    {
        var sorted = Enumerable.Range(0, count);
        var order = Mix(sorted);
        return count > 1 && order.SequenceEqual(sorted) ? Order(count) : order;
    }
}
