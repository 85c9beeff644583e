using Engine;

namespace Tarvelin;

public static class Utilities
{
    /// <summary>The value cut down to a whole number of units: (value / unit, truncated) × unit.</summary>
    public static float FloorToNearest(float value, float unit) => MathF.Truncate(value / unit) * unit;

    public static void SetTimeScale(float scale) => Time.timeScale = scale;
}
