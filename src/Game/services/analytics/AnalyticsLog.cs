using System.Text;
using System.Text.Json;
using Engine;
using Engine.Storage;

namespace Tarvelin;

/// <summary>
/// The analytics and attribution services on the desktop: one JSON object a line in "analytics.jsonl" of the data
/// directory. Past a size (<see cref="MaxBytes"/> unless told) the file becomes "analytics.1.jsonl" (replacing the older one) and a new one starts.
/// </summary>
public sealed class AnalyticsLog(DataDirectory directory, long maxBytes = AnalyticsLog.MaxBytes)
{
    public const string FileName = "analytics.jsonl";
    public const string RotatedFileName = "analytics.1.jsonl";
    public const long MaxBytes = 1024 * 1024;
    public const string Analytics = "analytics";
    public const string Attribution = "attribution";

    private static AnalyticsLog? shared;
    private static string? sharedPath;

    /// <summary>The log of the current data directory.</summary>
    public static AnalyticsLog? Shared
    {
        get
        {
            var path = Application.persistentDataPath;
            if (shared is null || sharedPath != path)
            {
                shared = new AnalyticsLog(SaveFiles.OpenDirectory());
                sharedPath = path;
            }
            return shared;
        }
    }

    public string PathOfLog => directory.PathOf(FileName);

    /// <summary>An event with its parameters in order; throws when the file cannot be written.</summary>
    public void Write(string sink, string eventName, IEnumerable<KeyValuePair<string, object?>> parameters) =>
        Append(sink, "event", eventName, w =>
        {
            w.WriteStartObject("params");
            foreach (var (name, value) in parameters)
            {
                switch (value)
                {
                    case long l: w.WriteNumber(name, l); break;
                    case double d when double.IsFinite(d): w.WriteNumber(name, d); break;
                    default: w.WriteString(name, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? ""); break;
                }
            }
            w.WriteEndObject();
        });

    public void Write(string sink, string eventName, IReadOnlyDictionary<string, string> values) =>
        Write(sink, eventName, values.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value)));

    public void WriteUserProperty(string name, string value) =>
        Append(Analytics, "user_property", name, w => w.WriteString("value", value));

    private void Append(string sink, string kind, string name, Action<Utf8JsonWriter> body)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("time", Clock.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            w.WriteString("sink", sink);
            w.WriteString("kind", kind);
            w.WriteString("name", name);
            body(w);
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        var path = PathOfLog;
        if (File.Exists(path) && new FileInfo(path).Length + buffer.Length > maxBytes)
            File.Move(path, directory.PathOf(RotatedFileName), overwrite: true);
        using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        buffer.WriteTo(file);
    }

    /// <summary>Every line of the current log, for tests and tools.</summary>
    public IReadOnlyList<string> ReadLines() =>
        File.Exists(PathOfLog) ? File.ReadAllLines(PathOfLog, Encoding.UTF8) : [];
}
