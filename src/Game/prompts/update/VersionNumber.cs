using System.Globalization;

namespace Tarvelin;

/// <summary>Dotted version numbers compared component by component as numbers ("1.2.10" is above "1.2.9"; "1.2" equals "1.2.0").</summary>
public static class VersionNumber
{
    public const int MaxLength = 64;

    /// <summary>Below zero when <paramref name="a"/> is the older version; throws <see cref="FormatException"/> for anything but digits and dots.</summary>
    public static int Compare(string a, string b)
    {
        var left = Parse(a);
        var right = Parse(b);
        for (var i = 0; i < Math.Max(left.Length, right.Length); i++)
        {
            var x = i < left.Length ? left[i] : 0L;
            var y = i < right.Length ? right[i] : 0L;
            if (x != y) return x.CompareTo(y);
        }
        return 0;
    }

    private static long[] Parse(string version)
    {
        if (string.IsNullOrWhiteSpace(version) || version.Length > MaxLength)
            throw new FormatException($"'{version}' is not a version number");
        return version.Trim().Split('.').Select(part =>
            part.Length > 0 && part.All(char.IsAsciiDigit) && long.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var n)
                ? n : throw new FormatException($"'{version}' is not a version number")).ToArray();
    }
}
