/*
 * Checks how amounts are shortened to one decimal and a suffix, mainly where rounding changes the
 * digits or the suffix.
 */
using Tarvelin;

namespace Game.Tests.ui.home;

public class CurrencyFormatTests
{
    /// <summary>
    /// 12350 is 12.35 thousand and rounds up to 12.4K, a whole result such as 2M drops its decimal,
    /// and negative amounts stay unshortened.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(999L, "999")]
    [InlineData(-1500L, "-1500")]
    [InlineData(1000L, "1K")]
    [InlineData(1060L, "1.1K")]
    [InlineData(1500L, "1.5K")]
    [InlineData(12345L, "12.3K")]
    [InlineData(12350L, "12.4K")]
    [InlineData(999_949L, "999.9K")]
    [InlineData(2_000_000L, "2M")]
    [InlineData(1_250_000_000L, "1.3B")]
    [InlineData(7_000_000_000_000L, "7T")]
    [InlineData(long.MaxValue, "9.2Qi")]
    public void Amounts_are_shortened_with_one_decimal_and_a_suffix(long value, string text) =>
        Assert.Equal(text, CurrencyFormat.Format(value));

    /// <summary>
    /// 999950 is 999.95 thousand, which rounds to 1000.0 and so must read 1M, not 1000K; 999949
    /// still gives 999.9K.
    /// </summary>
    [Theory]
    [InlineData(999_950L, "1M")]
    [InlineData(999_999L, "1M")]
    [InlineData(999_999_999L, "1B")]
    public void A_value_that_rounds_up_to_a_thousand_takes_the_next_suffix(long value, string text) =>
        Assert.Equal(text, CurrencyFormat.Format(value));
}
