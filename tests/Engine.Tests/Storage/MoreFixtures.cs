/*
 * Public record types for the reader and writer, from number limits and nested collections to a
 * type that can link to itself. The three Holds types each wrap one field of a type that needs
 * special treatment, such as a plain dictionary, a date or an untyped object.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

#pragma warning disable CS0649 // assigned by the reader

public struct Reward
{
    public Suit suit;
    public int amount;
}

/// <summary>A record without a parameterless constructor, as list elements often are.</summary>
public sealed class Gamer(int nameId)
{
    public int nameId = nameId;
    public int stars;
}

public sealed class Numbers
{
    public long ticks;
    public ulong huge;
    public byte small;
    public short shortValue;
    public WideSuit wide;
    public float single;
    public double twice;
}

public sealed class Collections
{
    public Gamer[] gamers = [];
    public List<Reward> rewards = [];
    public List<List<int>> grid = [];
    public SerializableDictionary<string, Career> careers = new();
    /// <summary>
    /// This field and the next start out non-null, so a null read from a file differs from a field
    /// left alone.
    /// </summary>
    public string? note = "default";
    public List<int>? maybe = [1];
}

public sealed class Chain
{
    public int value;
    public Chain? next;
}

public sealed class HoldsDictionary
{
    public Dictionary<int, int> lookup = [];
}

public sealed class HoldsDate
{
    public DateTime when;
}

public sealed class HoldsObject
{
    public object? anything;
}
