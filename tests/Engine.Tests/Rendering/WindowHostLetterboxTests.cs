namespace Engine.Tests.Rendering;

public class WindowHostLetterboxTests
{
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void Picture_is_the_largest_centred_nine_by_sixteen(int w, int h, int x, int y, int pw, int ph)
    {
        Assert.Equal((x, y, pw, ph), WindowHostLetterbox.Fit(w, h));
    }
}
