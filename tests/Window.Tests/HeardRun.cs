using System.Globalization;
using System.Text.Json;
using Tarvelin;

namespace Window.Tests;

/// <summary>
/// The real game in the window with OpenAL Soft's wave back end standing in for speakers: everything the device
/// plays is written to a WAV file (kept in screenshots/). The game's log shows the device was opened, its analytics
/// what was played.
/// </summary>
public sealed class HeardRun
{
    private const string DeviceOpened = "Audio: sound device opened.";

    private readonly List<(string Name, DateTime Time, string Params)> events = [];

    private DateTime deviceOpenedAt;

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
            var opened = File.ReadLines(Path.Combine(data, "log.txt")).FirstOrDefault(l => l.EndsWith(DeviceOpened, StringComparison.Ordinal));
            Assert.True(opened is not null, "the log tells the sound device was opened");
            deviceOpenedAt = DateTime.Parse(opened.Split(' ')[0], CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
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
    public bool Happened(string eventName) => events.Any(e => e.Name == eventName);

    /// <summary>
    /// Where in the capture the first such event was logged (with this text among its parameters, when given): the
    /// capture starts as the device opens and keeps to the wall clock, as the log does, however slowly the game runs.
    /// </summary>
    public float SecondsIntoCapture(string eventName, string? parameter = null)
    {
        var e = events.FirstOrDefault(e => e.Name == eventName && (parameter is null || e.Params.Contains(parameter, StringComparison.Ordinal)));
        if (e.Name is null) throw new Xunit.Sdk.XunitException($"no {eventName} {parameter} event was logged");
        return (float)(e.Time - deviceOpenedAt).TotalSeconds;
    }

    private void ReadEvents(string analytics)
    {
        foreach (var line in File.ReadLines(analytics))
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            if (root.GetProperty("kind").GetString() != "event") continue;
            var time = DateTime.Parse(root.GetProperty("time").GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind);
            var parameters = root.TryGetProperty("params", out var p) ? p.GetRawText() : "";
            events.Add((root.GetProperty("name").GetString()!, time, parameters));
        }
    }

    private static void WriteRecord(string folder, Action<Data> profile) => GameShot.InFolder(folder, () =>
    {
        var record = new Data();
        profile(record);
        SaveFiles.Current.Save(DataController.FileName, record);
    });
}
