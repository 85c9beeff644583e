using Engine;

namespace Tarvelin.Shop;

/// <summary>The shop's day record saved in "shop.dat": which daily offers are still open, and the day they opened.</summary>
public class ShopData
{
    public const int MaxDayOfYear = 366;

    [SerializeField] private bool dailySkipits;
    [SerializeField] private bool dailyCoin;
    [SerializeField] private int year;
    [SerializeField] private int dayOfYear;

    public bool DailySkipits { get => dailySkipits; set => dailySkipits = value; }

    public bool DailyCoin { get => dailyCoin; set => dailyCoin = value; }

    public int Year { get => year; set => year = value; }

    public int DayOfYear { get => dayOfYear; set => dayOfYear = value; }

    /// <summary>
    /// Whether the date's calendar day comes after the stored one. A clock set back, even across a new year, is no new
    /// day, so the same offers are never opened twice.
    /// </summary>
    public bool IsNewDay(DateTime date) => year < date.Year || (year == date.Year && dayOfYear < date.DayOfYear);

    /// <summary>Brings values read from a file into their ranges: no negative year, a day of the year within 0..366.</summary>
    public void MakeSound()
    {
        year = Math.Max(0, year);
        dayOfYear = Math.Clamp(dayOfYear, 0, MaxDayOfYear);
    }
}
