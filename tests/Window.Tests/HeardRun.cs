using System.Globalization;
using System.Text.Json;
using Engine;
using Tarvelin;

namespace Window.Tests;

/// <summary>
/// The real game in the window with OpenAL Soft's wave back end standing in for speakers: everything the device
/// plays is written to a WAV file (kept in screenshots/). The game's log shows the device was opened, its analytics
/// what was played.
/// </summary>
public sealed class HeardRun
{
    private readonly List<string> events = [];

    private HeardRun(string name, float seconds, string script, Action<Data> profile, int seed)
    {
        Directory.CreateDirectory(GalleryShot.OutputFolder);
        var wav = Path.Combine(GalleryShot.OutputFolder, name + ".wav");
        var png = Path.Combine(GalleryShot.OutputFolder, name + ".png");
        File.Delete(wav);
        var data = Path.Combine(Path.GetTempPath(), $"tarvelin-heard-{Guid.NewGuid():N}");
        Directory.CreateDirectory(data);
        WriteRecord(data, profile);
        var scriptPath = Path.Combine(data, "script.txt");
        File.WriteAllText(scriptPath, script);
        var config = Path.Combine(data, "alsoft.conf");
        File.WriteAllText(config, $"[general]\ndrivers = wave\nfrequency = 44100\nchannels = stereo\nsample-type = int16\n[wave]\nfile = {wav}\n");
        try
        {
            (ExitCode, Output) = DesktopProcess.Run(TimeSpan.FromSeconds(seconds + 90), new Dictionary<string, string> { ["ALSOFT_CONF"] = config },
                "--screenshot", png, "--after", seconds.ToString(CultureInfo.InvariantCulture), "--data-dir", data, "--script", scriptPath,
                "--seed", seed.ToString(CultureInfo.InvariantCulture));
            Assert.True(ExitCode == 0, $"exit code {ExitCode}:\n{Output}");
            Assert.Contains(File.ReadLines(Path.Combine(data, "log.txt")), l => l.EndsWith("Audio: sound device opened.", StringComparison.Ordinal));
            ReadEvents(Path.Combine(data, "analytics.jsonl"));
            Capture = WaveCapture.Load(wav);
        }
        finally { Directory.Delete(data, recursive: true); }
    }

    public int ExitCode { get; }

    public string Output { get; }

    public WaveCapture Capture { get; } = null!;

    public static HeardRun Play(string name, float seconds, string script, Action<Data> profile, int seed = 1) =>
        new(name, seconds, script, profile, seed);

    /// <summary>Whether the game logged that analytics event (the fight's "Level_Start", the result's).</summary>
    public bool Happened(string eventName) => events.Contains(eventName);

    private void ReadEvents(string analytics)
    {
        foreach (var line in File.ReadLines(analytics))
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            if (root.GetProperty("kind").GetString() != "event") continue;
            events.Add(root.GetProperty("name").GetString()!);
        }
    }

    private static void WriteRecord(string folder, Action<Data> profile)
    {
        var record = new Data();
        profile(record);
        var previous = Application.persistentDataPath;
        Application.persistentDataPath = folder;
        try { SaveFiles.Current.Save(DataController.FileName, record); }
        finally { Application.persistentDataPath = previous; }
    }
}
