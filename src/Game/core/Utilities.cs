using Engine;

namespace Tarvelin;

public static class Utilities
{
    /// <summary>The value cut down to a whole number of units: (value / unit, truncated) × unit.</summary>
    public static float FloorToNearest(float value, float unit) => MathF.Truncate(value / unit) * unit;

    /// <summary>Amounts as the counters show them: 999, 1K, 1.1K, 12.3K, 2M.</summary>
    public static string FormatCurrency(long value) => CurrencyFormat.Format(value);

    public static void SetTimeScale(float scale) => Time.timeScale = scale;
}
