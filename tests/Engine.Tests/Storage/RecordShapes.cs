/*
 * Internal record types that give the reader and writer one shape each to handle: a struct with an
 * enum, a class that needs a constructor argument, numbers of several widths, nested collections
 * and a self-linking chain. The last three wrap a single dictionary, date or object field.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

#pragma warning disable CS0649 // assigned by the reader

internal struct Reward
{
    public Suit suit;
    public int amount;
}

/// <summary>A record without a parameterless constructor, as list elements often are.</summary>
internal sealed class Gamer(int nameId)
{
    public int nameId = nameId;
    public int stars;
}

internal sealed class Numbers
{
    public long ticks;
    public ulong huge;
    public byte small;
    public short shortValue;
    /// <summary>
    /// The enum is backed by a long, so its values can lie outside the range of int.
    /// </summary>
    public WideSuit wide;
    public float single;
    public double twice;
}

internal sealed class Collections
{
    public Gamer[] gamers = [];
    public List<Reward> rewards = [];
    public List<List<int>> grid = [];
    public SerializableDictionary<string, Career> careers = new();
    public string? note = "default";
    public List<int>? maybe = [1];
}

internal sealed class Chain
{
    public int value;
    public Chain? next;
}

internal sealed class HoldsDictionary
{
    public Dictionary<int, int> lookup = [];
}

internal sealed class HoldsDate
{
    public DateTime when;
}

internal sealed class HoldsObject
{
    public object? anything;
}
