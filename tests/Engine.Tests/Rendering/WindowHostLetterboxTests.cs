/*
 * Checks where the 9 by 16 picture sits in a window, and when cameras already cover it so that no
 * background need be painted.
 */
namespace Engine.Tests.Rendering;

public class WindowHostLetterboxTests
{
    /// <summary>
    /// At 1920 x 1080 the width is 1080 * 9 / 16 = 607.5, rounded to 608, which leaves (1920 - 608)
    /// / 2 = 656 on each side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1, 1, 0, 0, 1, 1)]
    public void Picture_is_the_largest_centred_nine_by_sixteen(int w, int h, int x, int y, int pw, int ph)
    {
        Assert.Equal((x, y, pw, ph), WindowHostLetterbox.Fit(w, h));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f, false, true)]
    [InlineData(0f, 0f, 1f, 1f, true, false)]
    [InlineData(0f, 0.5f, 1f, 0.5f, false, false)]
    [InlineData(0.1f, 0f, 0.9f, 1f, false, false)]
    public void Only_a_screen_camera_over_the_whole_picture_saves_painting_the_sky_colour_under_it(float x, float y, float w, float h, bool toTexture, bool covered)
    {
        using var host = new HeadlessHost();
        var cam = new GameObject("cam").AddComponent<Camera>(c =>
        {
            c.rect = new Rect(x, y, w, h);
            if (toTexture) c.targetTexture = new RenderTexture(8, 8);
        });

        Assert.Equal(covered, WindowHostLetterbox.CoveredBy([cam]));
        // With no camera nothing is painted, so the picture counts as uncovered.
        Assert.False(WindowHostLetterbox.CoveredBy([]));
    }
}
