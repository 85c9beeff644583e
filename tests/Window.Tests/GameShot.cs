using System.Globalization;
using Engine;
using Tarvelin;

namespace Window.Tests;

/// <summary>
/// One screenshot of the real game in the window: a fresh data folder (optionally holding a player record), an input
/// script, and the picture taken after a number of seconds. The PNG stays in screenshots/.
/// </summary>
public sealed class GameShot : WindowShot
{
    /// <summary>Game code run in this process (save files, the seed search, the part strokes) one at a time: the data path and the random generator are process-wide.</summary>
    internal static readonly object InProcessGate = new();

    private GameShot(string name, float after, string script, Action<Data>? profile, int seed, Action? saves,
        IReadOnlyDictionary<string, string>? files, (int width, int height)? window, string? afterLog)
    {
        Directory.CreateDirectory(GalleryShot.OutputFolder);
        var png = Path.Combine(GalleryShot.OutputFolder, name + ".png");
        File.Delete(png);
        var data = Path.Combine(Path.GetTempPath(), $"tarvelin-window-{Guid.NewGuid():N}");
        Directory.CreateDirectory(data);
        if (profile is not null) WriteRecord(data, profile);
        if (saves is not null) InFolder(data, saves);
        foreach (var (fileName, text) in files ?? new Dictionary<string, string>()) File.WriteAllText(Path.Combine(data, fileName), text);
        var scriptPath = Path.Combine(data, "script.txt");
        File.WriteAllText(scriptPath, script);
        try
        {
            string[] size = window is var (w, h) ? ["--size", FormattableString.Invariant($"{w}x{h}")] : [];
            string[] cue = afterLog is not null ? ["--after-log", afterLog] : [];
            (ExitCode, Output) = DesktopProcess.Run(TimeSpan.FromSeconds(120), ["--screenshot", png,
                "--after", after.ToString(CultureInfo.InvariantCulture), "--data-dir", data, "--script", scriptPath,
                "--seed", seed.ToString(CultureInfo.InvariantCulture), .. size, .. cue]);
        }
        finally { Directory.Delete(data, recursive: true); }
        Image = File.Exists(png) ? PngImage.Load(png) : null;
    }

    /// <summary>The seed picks the random cart of the later levels and each battle's weather.</summary>
    /// <param name="saves">writes further save files through <see cref="SaveFiles.Current"/> into the shot's data folder</param>
    /// <param name="files">settings files (by name) put in the data folder before the game starts</param>
    /// <param name="window">the window's size in pixels (540 x 960 when not given)</param>
    /// <param name="afterLog">counts <paramref name="after"/> (unscaled seconds) from the first log line holding this text</param>
    public static GameShot Take(string name, float after, string script = "", Action<Data>? profile = null, int seed = 1, Action? saves = null,
        IReadOnlyDictionary<string, string>? files = null, (int width, int height)? window = null, string? afterLog = null) =>
        new(name, after, script, profile, seed, saves, files, window, afterLog);

    private static void WriteRecord(string folder, Action<Data> profile) => InFolder(folder, () =>
    {
        var record = new Data();
        profile(record);
        SaveFiles.Current.Save(DataController.FileName, record);
    });

    /// <summary>Shots are taken in parallel and the data path is process-wide: one writer at a time.</summary>
    internal static void InFolder(string folder, Action write)
    {
        lock (InProcessGate)
        {
            var previous = Application.persistentDataPath;
            Application.persistentDataPath = folder;
            try { write(); }
            finally { Application.persistentDataPath = previous; }
        }
    }
}
