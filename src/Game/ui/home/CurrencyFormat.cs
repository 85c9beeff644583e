/*
 * Shortens an amount to at most one decimal and a suffix for its power of 1000, while values below
 * 1000, negative ones included, are printed in full.
 */
using System.Globalization;

namespace Tarvelin;

/// <summary>Amounts as the counters show them: 999, 1K, 1.1K, 12.3K, 2M.</summary>
public static class CurrencyFormat
{
    private static readonly string[] Suffixes = ["K", "M", "B", "T", "Q", "Qi", "Sx", "Sp", "Oc", "No"];

    public static string Format(long value)
    {
        if (value < 1000) return value.ToString(CultureInfo.InvariantCulture);
        // For 12,345 DigitCount returns 4, so the group is 1 and 12.345 rounds to 12.3, giving
        // 12.3K.
        var group = DigitCount(value) / 3;
        var scaled = Math.Round(value / Pow1000(group), 1, MidpointRounding.AwayFromZero);
        // Rounding can reach the next unit: 999,950 becomes 1000.0 in group 1, so it is scaled
        // again in group 2 and shows as 1M.
        if (scaled >= 1000m && group < Suffixes.Length)
        {
            group++;
            scaled = Math.Round(value / Pow1000(group), 1, MidpointRounding.AwayFromZero);
        }
        return scaled.ToString("0.#", CultureInfo.InvariantCulture) + Suffixes[group - 1];
    }

    /// <summary>floor(log10(value)) for a positive value, counted exactly.</summary>
    private static int DigitCount(long value)
    {
        var digits = 0;
        while (value >= 10)
        {
            value /= 10;
            digits++;
        }
        return digits;
    }

    private static decimal Pow1000(int group)
    {
        var result = 1m;
        for (var i = 0; i < group; i++) result *= 1000m;
        return result;
    }
}
