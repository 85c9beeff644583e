/*
 * Supplies the record the storage tests save and load, along with the exact JSON it must turn
 * into. Sample and SampleJson describe the same values, so a change to a field, its order or a
 * value has to be made in both.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

internal enum Suit
{
    Clubs = 0,
    Diamonds = 1,
    Hearts = 2,
}

internal enum WideSuit : long
{
    /// <summary>
    /// The ends of the long range, which an int or a double cannot hold exactly in both cases.
    /// </summary>
    Low = long.MinValue,
    High = long.MaxValue,
}

internal sealed class Career
{
    public int battles;
    public float ratio = 0.5f;
}

/// <summary>A small record with every kind of saved field.</summary>
internal sealed class Profile
{
    public int level;
    public bool music = true;
    public string playerName = "";
    public Suit suit;
    public List<int> weapons = [];
    public Career career = new();
    public SerializableDictionary<Suit, int> items = new();

    public static Profile Sample()
    {
        var profile = new Profile
        {
            level = 7,
            music = false,
            playerName = "Ann",
            suit = Suit.Hearts,
            weapons = [3, 1, 4],
            career = new Career { battles = 5, ratio = 0.25f },
        };
        profile.items[Suit.Clubs] = 120;
        profile.items[Suit.Hearts] = 3;
        return profile;
    }

    /// <summary>
    /// Fields follow their declaration order, enums are written as numbers (Hearts as 2), and the
    /// dictionary becomes a list of pairs in the order they were added.
    /// </summary>
    public const string SampleJson =
        """{"level":7,"music":false,"playerName":"Ann","suit":2,"weapons":[3,1,4],"career":{"battles":5,"ratio":0.25},"items":{"_serializedList":[{"Key":0,"Value":120},{"Key":2,"Value":3}]}}""";
}
