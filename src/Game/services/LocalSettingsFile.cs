using System.Text.Json;
using Engine;

namespace Tarvelin;

/// <summary>
/// A small JSON object kept in the data directory that stands in for an outside service's settings. Reading never
/// throws: a missing file is <see cref="Outcome.Missing"/>, an unreadable, malformed or oversized one
/// <see cref="Outcome.Unreadable"/> with the reason.
/// </summary>
public sealed class LocalSettingsFile
{
    public const int MaxBytes = 64 * 1024;

    private LocalSettingsFile(Outcome outcome, JsonElement root, string error)
    {
        Result = outcome;
        Root = root;
        Error = error;
    }

    public enum Outcome { Read, Missing, Unreadable }

    public Outcome Result { get; }

    /// <summary>The file's top-level object (undefined unless <see cref="Result"/> is Read).</summary>
    public JsonElement Root { get; }

    public string Error { get; }

    public static LocalSettingsFile Read(string fileName)
    {
        try
        {
            var path = SaveFiles.OpenDirectory().PathOf(fileName);
            if (!File.Exists(path)) return new(Outcome.Missing, default, "");
            var info = new FileInfo(path);
            if (info.Length > MaxBytes) return Unreadable($"{fileName} is larger than {MaxBytes} bytes");
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object) return Unreadable($"{fileName} does not hold a JSON object");
            return new(Outcome.Read, document.RootElement.Clone(), "");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or ArgumentException)
        {
            return Unreadable($"{fileName}: {e.Message}");
        }
    }

    public bool TryGet(string name, out JsonElement value)
    {
        value = default;
        return Result == Outcome.Read && Root.TryGetProperty(name, out value);
    }

    public double Number(string name, double fallback, double min, double max) =>
        TryGet(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && double.IsFinite(d)
            ? Math.Clamp(d, min, max) : fallback;

    public bool Flag(string name, bool fallback) =>
        TryGet(name, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : fallback;

    public string? Text(string name) =>
        TryGet(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    private static LocalSettingsFile Unreadable(string error)
    {
        Debug.LogWarning($"Settings file ignored: {error}");
        return new(Outcome.Unreadable, default, error);
    }
}
