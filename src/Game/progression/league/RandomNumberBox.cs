/*
 * Fills an array with the whole pool, shuffles it once and deals from its end. The first count
 * entries are still in the box and the rest are drawn, so a later Shuffle mixes only what is left.
 */
namespace Tarvelin;

/// <summary>A shuffled bag of integers: each one drawn once, in random order.</summary>
public class RandomNumberBox
{
    private readonly int[] numbers;
    private int count;

    public RandomNumberBox(int min, int max)
        : this(Run(min, max, 1, []))
    {
    }

    public RandomNumberBox(int min, int max, IEnumerable<int> ignores)
        : this(Run(min, max, 1, [.. ignores]))
    {
    }

    public RandomNumberBox(int min, int max, int loop)
        : this(Run(min, max, loop, []))
    {
    }

    private RandomNumberBox(int[] numbers)
    {
        this.numbers = numbers;
        count = numbers.Length;
        Shuffle();
    }

    public int Count => count;

    public bool HasNumber() => count > 0;

    public int GetNumber()
    {
        // Callers check HasNumber first, as an empty box throws and does not refill.
        if (count <= 0) throw new InvalidOperationException("count <= 0");
        count--;
        return numbers[count];
    }

    public void Shuffle()
    {
        for (var i = 0; i < count; i++)
        {
            var j = Random.Range(i, count);
            (numbers[i], numbers[j]) = (numbers[j], numbers[i]);
        }
    }

    private static int[] Run(int min, int max, int loop, HashSet<int> ignores)
    {
        if (min >= max) throw new ArgumentException("max > min");
        if (loop <= 0) throw new ArgumentException("loop > 0");
        // Both ends are included: 2 to 5 without 3 gives 2, 4, 5.
        var once = Enumerable.Range(min, max - min + 1).Where(n => !ignores.Contains(n)).ToArray();
        // With a loop of 2 each number is in the box twice, and the shuffle may bring the two
        // together.
        return [.. Enumerable.Repeat(once, loop).SelectMany(run => run)];
    }
}
