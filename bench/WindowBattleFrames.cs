using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.RegularExpressions;
using Engine;
using Tarvelin;

namespace Bench;

/// <summary>
/// A new player's first battle in the real window (needs a display, e.g. under Xvfb, and a built desktop project):
/// the stroke joins the cart's parts, fight is pressed, and the frames of the battle that follows are timed, the
/// draw (up to the picture being shown) and the update, median and 95th percentile, with the frames per second.
/// </summary>
public static partial class WindowBattleFrames
{
    private const int Seed = 1;
    private const float StrokeStart = 9f;
    private const float SecondsPerPoint = 0.05f;
    private const float PixelsPerPoint = 15f;
    private const float FightAfterStroke = 2.5f;
    private const float TimedFrom = 3f;
    private const float TimedFor = 8f;

    public static void Run()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("window battle frames: skipped (no display)");
            return;
        }
        if (RenderGalleryFps.FindDesktop() is not { } dll)
        {
            Console.WriteLine("window battle frames: skipped (build src/Desktop first)");
            return;
        }
        var data = Directory.CreateTempSubdirectory("bench-window-battle");
        try
        {
            var (script, fight) = Script(NewPlayerParts());
            var scriptPath = Path.Combine(data.FullName, "script.txt");
            File.WriteAllText(scriptPath, script);
            var output = Desktop(dll, "--data-dir", Path.Combine(data.FullName, "game"), "--script", scriptPath,
                "--seed", Seed.ToString(CultureInfo.InvariantCulture), "--frame-times", Invariant($"{fight + TimedFrom}"));
            var m = TimesLine().Match(output);
            Console.WriteLine(m.Success ? $"battle in the {m.Groups[1].Value}" : "window battle frames: no reading\n" + output);
        }
        finally { data.Delete(recursive: true); }
    }

    /// <summary>The stroke from part to part, fight, the battle's own seed, and quit once the timed stretch is over.</summary>
    private static (string script, float fight) Script(List<Vector2> parts)
    {
        var points = StrokePath.Through(parts, PixelsPerPoint);
        var script = new StringBuilder();
        for (var i = 0; i < points.Count; i++)
            script.AppendLine(Invariant($"{StrokeStart + i * SecondsPerPoint:0.00} {(i == 0 ? "down" : "move")} 0 {MathF.Round(points[i].X)} {MathF.Round(points[i].Y)}"));
        var up = StrokeStart + points.Count * SecondsPerPoint;
        script.AppendLine(Invariant($"{up:0.00} up 0"));
        var fight = up + FightAfterStroke;
        script.AppendLine(Invariant($"{fight:0.00} tap 362 145"));
        script.AppendLine(Invariant($"{fight:0.00} seed {Seed}"));
        script.AppendLine(Invariant($"{fight + TimedFrom + TimedFor:0.00} quit"));
        return (script.ToString(), fight);
    }

    /// <summary>Where the home view shows the new player's cart parts, read off a headless run with the same seed.</summary>
    private static List<Vector2> NewPlayerParts()
    {
        var folder = Directory.CreateTempSubdirectory("bench-window-parts");
        GameStatics.Reset();
        var saved = Application.persistentDataPath;
        Application.persistentDataPath = folder.FullName;
        try
        {
            return [.. HomeCartParts.AtStart(Seed).Select(p => p.At)];
        }
        finally
        {
            Resources.Unregister(Global.ResourceName);
            GameStatics.Reset();
            Application.persistentDataPath = saved;
            folder.Delete(recursive: true);
        }
    }

    private static string Desktop(string dll, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var stderr = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output + stderr.GetAwaiter().GetResult();
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    [GeneratedRegex(@"(window frame times: .*)")]
    private static partial Regex TimesLine();
}
