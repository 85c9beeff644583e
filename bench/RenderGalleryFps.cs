/*
 * Starts the built desktop program in gallery mode as a child process and takes the frame rate
 * from the text it prints. Run skips with a message when there is no display or no build, so the
 * rest of the suite can go on.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Bench;

/// <summary>Frames per second of the gallery in the real window (needs a display, e.g. under Xvfb, and a built desktop project).</summary>
public static partial class RenderGalleryFps
{
    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("gallery frames per second: skipped (no display)");
            return;
        }
        var dll = FindDesktop();
        if (dll is null)
        {
            Console.WriteLine("gallery frames per second: skipped (build src/Desktop first)");
            return;
        }
        var shot = Path.Combine(Path.GetTempPath(), $"bench-gallery-{Environment.ProcessId}.png");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { dll, "--gallery", "--screenshot", shot, "--after", "6", "--data-dir", Path.Combine(Path.GetTempPath(), "bench-gallery-data") })
            start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        // Reading to the end comes before waiting, because a child blocked on a full output pipe
        // would never exit. The call returns once the child closes its output.
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        // The screenshot itself isn't used; deleting a file that was never written does not throw.
        File.Delete(shot);
        var m = FpsLine().Match(output);
        Console.WriteLine(m.Success ? $"gallery in the window: {m.Groups[1].Value} frames per second" : $"gallery frames per second: no reading (exit {p.ExitCode})");
    }

    /// <summary>
    /// Climbs from the running program's folder towards the root until a folder holds the solution
    /// file, then prefers a Release build over a Debug one. Null means no build was found.
    /// </summary>
    internal static string? FindDesktop()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Tarvelin.slnx"))) continue;
            foreach (var config in new[] { "Release", "Debug" })
            {
                var dll = Path.Combine(dir.FullName, "src", "Desktop", "bin", config, "net10.0", "Tarvelin.dll");
                if (File.Exists(dll)) return dll;
            }
        }
        return null;
    }

    [GeneratedRegex(@"([0-9.]+) frames per second")]
    private static partial Regex FpsLine();
}
