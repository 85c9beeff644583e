namespace Window.Tests;

/// <summary>One screenshot of the gallery after a second of game time, shared by the checks; the PNG stays in screenshots/.</summary>
public sealed class GalleryShot : WindowShot
{
    public static readonly string OutputFolder = Path.Combine(AppContext.BaseDirectory, "screenshots");

    public GalleryShot()
    {
        Directory.CreateDirectory(OutputFolder);
        var png = Path.Combine(OutputFolder, "gallery.png");
        File.Delete(png);
        var data = Path.Combine(Path.GetTempPath(), $"tarvelin-window-{Guid.NewGuid():N}");
        (ExitCode, Output) = DesktopProcess.Run(TimeSpan.FromSeconds(120), "--gallery", "--seed", "1", "--screenshot", png, "--after", "1", "--data-dir", data);
        Image = File.Exists(png) ? PngImage.Load(png) : null;
        LogWritten = File.Exists(Path.Combine(data, "log.txt"));
    }

    public bool LogWritten { get; }
}
