/*
 * Measures text through Fonts.Width in both weights: doubling the size should roughly double the
 * width, and twelve characters should be well over half as wide again as six.
 */
namespace Engine.Tests.Rendering;

public class FontsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Text_width_grows_with_size_and_length(bool bold)
    {
        var small = Fonts.Width("Fight!", 20f, bold);
        var large = Fonts.Width("Fight!", 40f, bold);
        var longer = Fonts.Width("Fight again!", 20f, bold);
        Assert.InRange(small, 20f, 100f);
        Assert.InRange(large / small, 1.8f, 2.2f);
        Assert.True(longer > small * 1.5f);
    }
}
