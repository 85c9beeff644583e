using System.Globalization;
using System.Text.Json;
using Engine;
using Tarvelin;

namespace Window.Tests;

/// <summary>
/// The real game in the window with OpenAL Soft's wave back end standing in for speakers: everything the device
/// plays is written to a WAV file. The game's log and analytics give the moments to look at, in seconds of the capture.
/// </summary>
public sealed class HeardRun
{
    private readonly DateTimeOffset deviceOpened;
    private readonly List<(string Name, DateTimeOffset Time)> events = [];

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
            deviceOpened = LogTime(Path.Combine(data, "log.txt"), "Audio: sound device opened.");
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

    /// <summary>Seconds into the capture of the first analytics event of that name.</summary>
    public float Moment(string eventName)
    {
        var found = events.FirstOrDefault(e => e.Name == eventName);
        Assert.True(found.Name is not null, $"no {eventName} event was logged");
        return (float)(found.Time - deviceOpened).TotalSeconds;
    }

    public bool Happened(string eventName) => events.Any(e => e.Name == eventName);

    private static DateTimeOffset LogTime(string log, string message)
    {
        var line = File.ReadLines(log).FirstOrDefault(l => l.EndsWith(message, StringComparison.Ordinal));
        Assert.True(line is not null, $"the log never says \"{message}\"");
        return DateTimeOffset.Parse(line.Split(' ')[0], CultureInfo.InvariantCulture);
    }

    private void ReadEvents(string analytics)
    {
        foreach (var line in File.ReadLines(analytics))
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            if (root.GetProperty("kind").GetString() != "event") continue;
            events.Add((root.GetProperty("name").GetString()!, DateTimeOffset.Parse(root.GetProperty("time").GetString()!, CultureInfo.InvariantCulture)));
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
