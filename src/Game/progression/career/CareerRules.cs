namespace Tarvelin;

/// <summary>The career's sums: the win rate, and the counters of a record that predates them.</summary>
public static class CareerRules
{
    /// <summary>Wins per battle in whole percent, truncated; 0 before the first battle, never past 100.</summary>
    public static int WinRate(int wins, int battles)
    {
        if (wins <= 0 || battles <= 0) return 0;
        return Math.Min(100, (int)(wins / (float)battles * 100f));
    }

    /// <summary>
    /// A record with levels won but no battles counted came before the career: every level counts as a battle won
    /// and the streak as the best one. Returns whether it changed the record.
    /// </summary>
    public static bool FillInOlderProfile(Data data)
    {
        var career = data.CareerData;
        if (data.LevelIndex <= 0 || career.BattleFought != 0) return false;
        career.BattleFought = data.LevelIndex;
        career.BestWinStreak = data.WinStreak;
        return true;
    }
}
