using System.Globalization;
using Engine.Storage;

namespace Tarvelin;

/// <summary>
/// The player's days with the game, kept in the key-value store: the first and the last start, the number of
/// calendar days played and the highest level reached. Days are compared as calendar dates in local time.
/// </summary>
public static class PlayDays
{
    public const string LastTimePlayKey = "lastTimePlay";
    public const string FirstTimePlayKey = "firstTimePlay";
    public const string DaysPlayedKey = "days_played";
    public const string HighLevelKey = "high_level";

    /// <summary>Records a start at <paramref name="now"/> and gives the "level", "retention_type" and "days_played" properties.</summary>
    public static (int level, int retention, int days) Start(DateTime now)
    {
        var last = Read(LastTimePlayKey) ?? now;
        var first = Read(FirstTimePlayKey);
        if (first is null) Write(FirstTimePlayKey, now);
        Write(LastTimePlayKey, now);
        var days = Math.Max(1, PlayerPrefs.GetInt(DaysPlayedKey, 1));
        if (last.Date != now.Date) days += 1;
        PlayerPrefs.SetInt(DaysPlayedKey, days);
        var retention = first is { } f && f.Date < now.Date ? (int)(now.Date - f.Date).TotalDays : 0;
        return (Math.Max(0, PlayerPrefs.GetInt(HighLevelKey, 0)) + 1, retention, days);
    }

    /// <summary>Keeps the highest level index reached.</summary>
    public static void ReachLevel(int level)
    {
        if (level > PlayerPrefs.GetInt(HighLevelKey, 0)) PlayerPrefs.SetInt(HighLevelKey, level);
    }

    private static DateTime? Read(string key) =>
        DateTime.TryParse(PlayerPrefs.GetString(key, ""), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var value)
            ? value : null;

    private static void Write(string key, DateTime value) =>
        PlayerPrefs.SetString(key, value.ToString("O", CultureInfo.InvariantCulture));
}
