/*
 * Pins down how PlayerNameRules.Clean turns typed text into a stored name: control characters go,
 * outer spaces stay, long names are cut, and the saved name replaces a blank result.
 */
using Tarvelin;

namespace Game.Tests.ui.settings;

public class PlayerNameRulesTests
{
    private const string Saved = "Player 42";

    [Theory]
    [InlineData("Tarva", "Tarva")]
    [InlineData("", Saved)]
    [InlineData("   ", Saved)]
    [InlineData("\t\n", Saved)]
    [InlineData(null, Saved)]
    [InlineData("Ta\u0007r\u001bva\r\n", "Tarva")]
    [InlineData(" Sam ", " Sam ")]
    [InlineData("ABCDEFGHIJ", "ABCDEFGH")]
    [InlineData("\u0001\u0002", Saved)]
    public void The_field_keeps_a_printable_name_within_the_limit(string? typed, string kept) =>
        Assert.Equal(kept, PlayerNameRules.Clean(typed, Saved, maxLength: 8));

    [Fact]
    public void A_cut_never_splits_a_surrogate_pair()
    {
        // Seven letters plus a two-unit emoji make nine UTF-16 units, so a cut at eight would
        // halve the pair.
        var typed = "ABCDEFG\U0001F600";
        var kept = PlayerNameRules.Clean(typed, Saved, maxLength: 8);
        Assert.Equal("ABCDEFG", kept);
    }

    [Fact]
    public void A_name_that_fits_with_a_surrogate_pair_keeps_it()
    {
        var typed = "ABCDEF\U0001F600";
        Assert.Equal(typed, PlayerNameRules.Clean(typed, Saved, maxLength: 8));
    }
}
