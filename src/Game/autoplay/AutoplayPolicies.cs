/*
 * Converts policies to and from their names, using a name's position in the list as the enum's
 * number.
 */
namespace Tarvelin;

/// <summary>The policies' names on the command line.</summary>
public static class AutoplayPolicies
{
    /// <summary>
    /// The order must follow the AutoplayPolicy values: "hold" at index 1 is Hold = 1.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } = ["player", "hold"];

    public static bool TryParse(string name, out AutoplayPolicy policy)
    {
        var index = Names.ToList().IndexOf(name.Trim().ToLowerInvariant());
        // An unknown name still sets Player, but the method returns false.
        policy = index < 0 ? AutoplayPolicy.Player : (AutoplayPolicy)index;
        return index >= 0;
    }

    public static string Name(AutoplayPolicy policy) => Names[(int)policy];
}
