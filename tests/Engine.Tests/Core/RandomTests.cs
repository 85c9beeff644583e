/*
 * Checks the range rules of the engine's Random and that a seed fixes its sequence. The
 * generator's state is shared, so each test seeds it first and gets the same draws on each run.
 */
namespace Engine.Tests.Core;

public class RandomTests
{
    [Fact]
    public void Integer_range_excludes_the_upper_bound_and_float_range_includes_both()
    {
        Random.InitState(7);
        var ints = Enumerable.Range(0, 5000).Select(_ => Random.Range(0, 3)).ToHashSet();
        Assert.Equal([0, 1, 2], ints.Order());
        var floats = Enumerable.Range(0, 5000).Select(_ => Random.Range(2f, 3f)).ToArray();
        Assert.All(floats, f => Assert.InRange(f, 2f, 3f));
        Assert.Equal(5, Random.Range(5, 5));
        // An empty or reversed range yields its lower argument instead of throwing.
        Assert.Equal(5, Random.Range(5, 2));
    }

    [Fact]
    public void Same_seed_replays_the_same_sequence()
    {
        Random.InitState(42);
        var first = Enumerable.Range(0, 20).Select(_ => Random.Range(0, 1000)).ToArray();
        Random.InitState(42);
        var second = Enumerable.Range(0, 20).Select(_ => Random.Range(0, 1000)).ToArray();
        Assert.Equal(first, second);
        // Rules out a generator that replays equally well because it barely varies.
        Assert.True(first.Distinct().Count() > 15);
    }

    [Fact]
    public void Inside_unit_circle_stays_inside()
    {
        Random.InitState(3);
        for (var i = 0; i < 1000; i++) Assert.True(Random.insideUnitCircle.Length() <= 1.0001f);
    }
}
