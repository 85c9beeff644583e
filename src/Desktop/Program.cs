/*
 * Starts the program: it parses the arguments, opens the data directory, attaches the log sinks
 * and then runs either without a window or in one. Both paths load the gallery scene or start the
 * game on their host, and their result becomes the exit code. Code 2 stands for bad arguments or
 * unusable input files and directories, and 1 for a missing display or a headless run that logged
 * errors.
 */
using Engine;
using Tarvelin.Desktop.Gallery;

namespace Tarvelin.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var (options, error) = CommandLine.Parse(args);
        if (options is null)
        {
            Console.Error.WriteLine($"error: {error}");
            Console.Error.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }
        string dataDir;
        // Only failures that a bad path or missing rights can cause become a short message;
        // anything else propagates. The log sinks are not attached yet, so the message goes to
        // standard error.
        try { dataDir = Engine.Storage.DataDirectory.Open(options.DataDir, "Tarvelin").FullPath; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"error: cannot use data directory {options.DataDir}: {e.Message}");
            return 2;
        }
        Application.persistentDataPath = dataDir;
        Debug.AddSink(new ConsoleLogSink());
        using var file = new FileLogSink(Path.Combine(dataDir, "log.txt"));
        Debug.AddSink(file);
        try
        {
            return options.Headless ? RunHeadless(options) : RunWindow(options);
        }
        finally
        {
            // Runs before the using declaration disposes the file, so nothing is logged to a
            // closed sink.
            Debug.RemoveSink(file);
        }
    }

    private static int RunHeadless(LaunchOptions options)
    {
        // Autoplay comes first and needs no host here, so it wins over the gallery option.
        if (options.Autoplay is { } matches) return AutoplayRunner.Run(matches, options.Seed, Console.Out, options.Policy ?? AutoplayPolicy.Player);
        using var host = new HeadlessHost(seed: options.Seed);
        if (options.Gallery) host.LoadScene(GalleryScene.Definition);
        else GameBoot.Start(host.Runtime);
        host.RunFor(GalleryScene.HeadlessSeconds);
        var errors = host.Log.ErrorCount;
        var what = options.Gallery ? "gallery" : "game";
        Console.WriteLine($"headless: {what} ran {host.Runtime.TimeState.frameCount} frames, {errors} errors");
        // Any logged error makes the run fail, which lets a script use it as a check.
        return errors == 0 ? 0 : 1;
    }

    private static int RunWindow(LaunchOptions options)
    {
        // Either variable is enough to go on; only when both are empty does the run stop, before a
        // window is attempted.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("error: no display to open the window on (run under a desktop or xvfb-run, or use --headless)");
            return 1;
        }
        WindowHostScript? script = null;
        if (options.Script is { } path)
        {
            // Parsed before the window is created, so a bad script ends the run without opening
            // one.
            try { script = WindowHostScript.Parse(File.ReadAllText(path)); }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"error: {path}: {e.Message}");
                return 2;
            }
        }
        var window = new WindowHostOptions
        {
            Title = "Tarvelin",
            ScreenshotPath = options.Screenshot,
            ScreenshotAfter = options.After ?? 1f,
            ScreenshotAfterLog = options.AfterLog,
            Script = script,
            FrameTimesFrom = options.FrameTimes,
        };
        // Without a size option the window options keep their own default width and height.
        if (options.Size is { } size) window = window with { Width = size.Width, Height = size.Height };
        using var host = new WindowHost(window, options.Seed);
        if (options.Gallery) host.LoadScene(GalleryScene.Definition);
        else GameBoot.Start(host.Runtime);
        return host.Run();
    }
}
