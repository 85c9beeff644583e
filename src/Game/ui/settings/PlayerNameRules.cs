using System.Text;

namespace Tarvelin;

/// <summary>
/// What the name field keeps of what the player types: control characters are dropped, the name is cut to the
/// length limit (never inside a surrogate pair), and a name left empty or white space only falls back to the saved one.
/// </summary>
public static class PlayerNameRules
{
    public static string Clean(string? typed, string savedName, int maxLength)
    {
        var kept = new StringBuilder(typed?.Length ?? 0);
        foreach (var c in typed ?? "")
        {
            if (!char.IsControl(c)) kept.Append(c);
        }
        var name = Cut(kept.ToString(), maxLength);
        return string.IsNullOrWhiteSpace(name) ? savedName : name;
    }

    private static string Cut(string name, int maxLength)
    {
        if (name.Length <= maxLength) return name;
        var length = Math.Max(maxLength, 0);
        if (length > 0 && char.IsHighSurrogate(name[length - 1])) length--;
        return name[..length];
    }
}
