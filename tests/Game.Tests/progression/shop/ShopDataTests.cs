/*
 * Pins how ShopData compares its stored year and day of the year with a given time, and how it
 * repairs values that lie out of range. Both tests work on plain objects, with no scene and no
 * file.
 */
using Tarvelin.Shop;

namespace Game.Tests.progression.shop;

public class ShopDataTests
{
    [Theory]
    [InlineData(0, 0, 2026, 1, true)]
    [InlineData(2026, 100, 2026, 101, true)]
    [InlineData(2026, 100, 2026, 100, false)]
    [InlineData(2026, 100, 2026, 99, false)]
    [InlineData(2026, 365, 2027, 1, true)]
    [InlineData(2027, 5, 2026, 100, false)]
    [InlineData(2027, 5, 2026, 1, false)]
    public void A_new_day_is_a_later_calendar_day_and_never_a_clock_set_back(int year, int day, int nowYear, int nowDay, bool expected)
    {
        var data = new ShopData { Year = year, DayOfYear = day };
        // The day number counts from 1, so nowDay - 1 days are added to 1 January: day 101 of 2026
        // becomes 11 April.
        var now = new DateTime(nowYear, 1, 1, 12, 0, 0).AddDays(nowDay - 1);

        Assert.Equal(expected, data.IsNewDay(now));
    }

    /// <summary>
    /// MakeSound treats each field by itself: -5 rises to 0 and 999 drops to 366, the last day of a
    /// leap year.
    /// </summary>
    [Theory]
    [InlineData(-5, 999, 0, 366)]
    [InlineData(2026, -1, 2026, 0)]
    [InlineData(2026, 42, 2026, 42)]
    public void Values_read_from_a_file_are_brought_into_range(int year, int day, int soundYear, int soundDay)
    {
        var data = new ShopData { Year = year, DayOfYear = day };

        data.MakeSound();

        Assert.Equal((soundYear, soundDay), (data.Year, data.DayOfYear));
    }
}
