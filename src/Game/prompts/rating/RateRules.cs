namespace Tarvelin;

/// <summary>At which levels the rating popup may be offered.</summary>
public static class RateRules
{
    /// <summary>
    /// From <paramref name="firstLevel"/> on only: at that level alone (interval 0), at every level (interval -1), or
    /// every <paramref name="interval"/> levels after it.
    /// </summary>
    public static bool IsShowLevel(int curLevel, long firstLevel, int interval)
    {
        if (curLevel < firstLevel) return false;
        return interval switch
        {
            0 => curLevel == firstLevel,
            -1 => true,
            > 0 => (curLevel - firstLevel) % interval == 0,
            _ => false,
        };
    }
}
