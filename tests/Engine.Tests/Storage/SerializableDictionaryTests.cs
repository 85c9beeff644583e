/*
 * Checks that SerializableDictionary looks keys up like an ordinary dictionary while enumerating
 * them in insertion order. Each test builds its own Sample, whose keys are deliberately unsorted
 * (c, a, b), so an order produced by sorting would show up as a failure.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public class SerializableDictionaryTests
{
    private static SerializableDictionary<string, int> Sample() => new() { { "c", 3 }, { "a", 1 }, { "b", 2 } };

    [Fact]
    public void Keeps_insertion_order_and_replaces_in_place()
    {
        var dictionary = Sample();

        // Overwriting "a" must keep it in second place, while the new key "d" goes to the end.
        dictionary["a"] = 10;
        dictionary["d"] = 4;

        Assert.Equal(["c", "a", "b", "d"], dictionary.Keys);
        Assert.Equal([3, 10, 2, 4], dictionary.Values);
    }

    [Fact]
    public void An_absent_key_reads_as_default_through_get_and_throws_through_the_indexer()
    {
        var dictionary = Sample();

        // Zero is the default of int, so Get alone cannot tell an absent key from a stored zero;
        // TryGetValue can.
        Assert.Equal(0, dictionary.Get("zzz"));
        Assert.Equal(2, dictionary.Get("b"));
        Assert.Throws<KeyNotFoundException>(() => dictionary["zzz"]);
        Assert.False(dictionary.TryGetValue("zzz", out _));
    }

    [Fact]
    public void Adding_a_duplicate_key_throws()
    {
        Assert.Throws<ArgumentException>(() => Sample().Add("a", 5));
    }

    [Fact]
    public void Removing_keeps_the_others_in_order_and_findable()
    {
        var dictionary = Sample();

        // Removing the first entry moves the others forward, so the later lookups of "b" and "e"
        // prove that keys still lead to the right values.
        Assert.True(dictionary.Remove("c"));
        Assert.False(dictionary.Remove("c"));
        dictionary["e"] = 5;

        Assert.Equal(["a", "b", "e"], dictionary.Keys);
        Assert.Equal(2, dictionary["b"]);
        Assert.Equal(5, dictionary["e"]);
        Assert.Equal(3, dictionary.Count);
    }
}
