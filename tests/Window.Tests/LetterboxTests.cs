/*
 * Runs the window host inside the test process at 800 x 600 and checks that the 9:16 picture fills
 * the height between side bars, under the lock that keeps other in-process game code from the
 * shared screen size.
 */
using Engine;
using Tarvelin.Desktop.Gallery;

namespace Window.Tests;

public class LetterboxTests
{
    [Fact]
    public void Wide_window_shows_the_picture_between_dark_bars()
    {
        lock (GameShot.InProcessGate) ShowWide();
    }

    /// <summary>The window host in this process sets the screen's size, which the in-process strokes also use.</summary>
    private static void ShowWide()
    {
        var png = Path.Combine(GalleryShot.OutputFolder, "gallery-wide.png");
        Directory.CreateDirectory(GalleryShot.OutputFolder);
        File.Delete(png);
        using (var host = new WindowHost(new WindowHostOptions { Width = 800, Height = 600, ScreenshotPath = png, ScreenshotAfter = 0.5f }))
        {
            host.LoadScene(GalleryScene.Definition);
            Assert.Equal(0, host.Run());
            // 600 x 540 / 960 = 337.5, rounded to 338, which leaves 231 pixels for each bar:
            // columns 100 and 700 lie in the bars, 240 to 550 in the picture.
            Assert.Equal((338, 600), (Screen.width, Screen.height));
        }
        var img = PngImage.Load(png);
        Assert.Equal((800, 600), (img.Width, img.Height));
        for (var y = 0; y < 600; y += 50)
        {
            Assert.Equal(((byte)18, (byte)20, (byte)32), img[100, y]);
            Assert.Equal(((byte)18, (byte)20, (byte)32), img[700, y]);
        }
        var lit = 0;
        // Of 60 x 32 = 1,920 samples more than half must be bright; the bar colour sums to only
        // 70.
        for (var y = 0; y < 600; y += 10)
            for (var x = 240; x < 560; x += 10)
                if (img[x, y].r + img[x, y].g + img[x, y].b > 300) lit++;
        Assert.True(lit > 1000, $"only {lit} bright samples inside the picture");
    }
}
