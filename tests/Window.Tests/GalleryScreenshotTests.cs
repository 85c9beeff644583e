/*
 * Checks the desktop program from outside, by its exit code, its output and the pixels of a
 * screenshot. xUnit builds the GalleryShot fixture once for the class, so the tests that read shot
 * share a single run of the process. The command-line tests start a process of their own.
 * Rectangles are left, top, right, bottom in pixels, with y counted down from the top.
 */
namespace Window.Tests;

public class GalleryScreenshotTests(GalleryShot shot) : IClassFixture<GalleryShot>
{
    private static bool GallerySky((byte r, byte g, byte b) c) => c.b > 170 && c.b > c.r + 30;
    /// <summary>
    /// The margin is relative, so shaded greens count too: (60, 110, 60) passes, while the pale
    /// (200, 220, 200) fails.
    /// </summary>
    private static bool Green((byte r, byte g, byte b) c) => c.g > c.r + 40 && c.g > c.b + 40;
    private static bool Pink((byte r, byte g, byte b) c) => c.r > 170 && c.g < 140 && c.b > 90;

    [Fact]
    public void Gallery_shows_sky_world_widgets_and_render_texture()
    {
        var img = shot.Picture();
        Assert.Equal((540, 960), (img.Width, img.Height));
        var colours = new HashSet<(byte, byte, byte)>();
        // Taking every third pixel gives 180 x 320 = 57,600 samples of the 540 x 960 picture; a
        // blank or flat one yields few distinct colours.
        for (var y = 0; y < img.Height; y += 3)
            for (var x = 0; x < img.Width; x += 3) colours.Add(img[x, y]);
        Assert.True(colours.Count > 2000, $"only {colours.Count} colours: the picture looks blank");
        Assert.True(img.Share(400, 72, 450, 92, GallerySky) > 0.8f, "sky gradient right of the title");
        Assert.True(img.Share(500, 330, 530, 360, Green) > 0.6f, "grass of the island at the right");
        Assert.True(img.Share(50, 460, 170, 472, Green) > 0.8f, "the green PLAY button");
        Assert.True(img.Share(40, 905, 500, 930, White) > 0.8f, "the white panel at the bottom");
        Assert.True(img.Share(380, 725, 500, 835, Pink) > 0.05f, "the torus seen through the render texture");
    }

    [Fact]
    public void Crack_overlay_grows_with_opacity()
    {
        var img = shot.Picture();
        // The three boxes are the same size, 50 x 45 pixels, so their shares compare directly;
        // with none at 0, some must exceed 1% and most 1.5 times some.
        var none = img.Share(88, 325, 138, 370, Dark);
        var some = img.Share(193, 325, 243, 370, Dark);
        var most = img.Share(402, 325, 452, 370, Dark);
        Assert.True(none < 0.01f, $"the ball without cracks has {none:P1} dark pixels");
        Assert.True(some > none + 0.01f, $"a little crack shows ({some:P1})");
        Assert.True(most > some * 1.5f, $"a full crack shows more than a little ({most:P1} vs {some:P1})");
    }

    [Fact]
    public void Window_closes_cleanly_and_logs_to_the_data_directory()
    {
        Assert.Equal(0, shot.ExitCode);
        Assert.Contains("screenshot saved", shot.Output);
        Assert.True(shot.LogWritten, "log.txt in the data directory");
    }

    [Fact]
    public void Bad_command_line_exits_with_usage()
    {
        var (code, output) = DesktopProcess.Run(TimeSpan.FromSeconds(60), "--seed", "many");
        Assert.Equal(2, code);
        Assert.Contains("--seed needs a whole number", output);
        Assert.Contains("usage:", output);
    }

    [Fact]
    public void Headless_runs_the_gallery_without_a_window()
    {
        var data = Path.Combine(Path.GetTempPath(), $"tarvelin-headless-{Guid.NewGuid():N}");
        var (code, output) = DesktopProcess.Run(TimeSpan.FromSeconds(60), "--headless", "--gallery", "--seed", "7", "--data-dir", data);
        Assert.True(code == 0, output);
        Assert.Contains("headless: gallery ran 180 frames, 0 errors", output);
    }
}
