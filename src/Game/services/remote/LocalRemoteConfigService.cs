/*
 * Serves configuration values from a local file in two steps, as a remote service would.
 * SetDefaults must come first, since the defaults also tell Fetch which names and types to accept.
 * Fetch fills a holding set, Activate makes that set current, and GetValue reads the current set
 * before the defaults. A simulated or real failure leaves both sets as they were.
 */
using System.Globalization;
using System.Text.Json;
using Engine;

namespace Tarvelin;

/// <summary>
/// The remote configuration service on the desktop: "remote-config.json" in the data directory plays the server.
/// Its top-level keys are variable names; "_fetch" simulates an outcome ("cancelled", "faulted", "incomplete",
/// "pending", "failure", "throttled") and "_throttleSeconds" how long a throttle lasts.
/// </summary>
public sealed class LocalRemoteConfigService
{
    public const string FileName = "remote-config.json";
    public const string FetchSetting = "_fetch";
    public const string ThrottleSetting = "_throttleSeconds";

    /// <summary>
    /// Each boxed value's runtime type is the variable's declared type, which Convert checks the
    /// file against.
    /// </summary>
    private readonly Dictionary<string, object> defaults = [];
    /// <summary>
    /// Held apart from the active set, so a fetch changes no reading until Activate.
    /// </summary>
    private Dictionary<string, RemoteConfigValue> fetched = [];
    private Dictionary<string, RemoteConfigValue> active = [];

    public enum TaskOutcome { Completed, Canceled, Faulted, Incomplete }

    public enum FetchStatus { Success, Failure, Pending }

    /// <summary>
    /// Describes the latest fetch only if that returned Completed; the other outcomes leave the
    /// earlier status in place.
    /// </summary>
    public FetchStatus LastFetchStatus { get; private set; } = FetchStatus.Pending;

    public bool Throttled { get; private set; }

    public DateTime ThrottledEndTime { get; private set; }

    public DateTime FetchTime { get; private set; }

    public void SetDefaults(IDictionary<string, object> values)
    {
        defaults.Clear();
        foreach (var (name, value) in values) defaults[name] = value;
    }

    /// <summary>Reads the file: the outcome of the fetch task, with <see cref="LastFetchStatus"/> set when it completed.</summary>
    public TaskOutcome Fetch()
    {
        var file = LocalSettingsFile.Read(FileName);
        if (file.Result == LocalSettingsFile.Outcome.Unreadable) return TaskOutcome.Faulted;
        Throttled = false;
        // Text that matches no case falls through to the normal read below.
        switch (file.Text(FetchSetting))
        {
            case "cancelled": return TaskOutcome.Canceled;
            case "faulted": return TaskOutcome.Faulted;
            case "incomplete": return TaskOutcome.Incomplete;
            case "pending": LastFetchStatus = FetchStatus.Pending; return TaskOutcome.Completed;
            case "failure": LastFetchStatus = FetchStatus.Failure; return TaskOutcome.Completed;
            case "throttled":
                LastFetchStatus = FetchStatus.Failure;
                Throttled = true;
                // An absolute UTC time counted from this fetch: a setting of 60 ends the throttle
                // one minute from now.
                ThrottledEndTime = Clock.UtcNow.AddSeconds(file.Number(ThrottleSetting, 3600d, 0d, 86400d * 365));
                return TaskOutcome.Completed;
        }
        // With no file the set is empty and the fetch still succeeds, so activation returns all
        // variables to their defaults. A new dictionary is assigned, never the old one refilled,
        // because the active set may be the same object.
        fetched = file.Result == LocalSettingsFile.Outcome.Read ? ValuesOf(file.Root) : [];
        LastFetchStatus = FetchStatus.Success;
        FetchTime = Clock.UtcNow;
        return TaskOutcome.Completed;
    }

    /// <summary>Makes the fetched values the ones read; <paramref name="done"/> runs once they are.</summary>
    public void Activate(Action done)
    {
        active = fetched;
        done();
    }

    /// <summary>The active value for a name, else its default (a name with neither reads as an empty string).</summary>
    public RemoteConfigValue GetValue(string name)
    {
        if (active.TryGetValue(name, out var value)) return value;
        return defaults.TryGetValue(name, out var fallback) ? Of(fallback) : RemoteConfigValue.Of("");
    }

    private Dictionary<string, RemoteConfigValue> ValuesOf(JsonElement root)
    {
        var values = new Dictionary<string, RemoteConfigValue>();
        foreach (var property in root.EnumerateObject())
        {
            // Names with a leading underscore are settings for the simulation, not variables.
            if (property.Name.StartsWith('_')) continue;
            if (!defaults.TryGetValue(property.Name, out var declared)) continue;
            // If a name is repeated in the file, the last entry of the right type wins.
            if (Convert(property.Value, declared) is { } value) values[property.Name] = value;
            else Debug.LogWarning($"Remote value '{property.Name}' is not a {TypeName(declared)}; ignored.");
        }
        return values;
    }

    /// <summary>
    /// Types are matched without coercion: for a long, 5 is accepted while 5.5 and "5" give null. A
    /// double also takes 5. A string variable accepts an object or array as its raw JSON text, so a
    /// list can be written in the file unquoted.
    /// </summary>
    private static RemoteConfigValue? Convert(JsonElement json, object declared) => declared switch
    {
        bool when json.ValueKind is JsonValueKind.True or JsonValueKind.False => RemoteConfigValue.Of(json.GetBoolean()),
        long when json.ValueKind == JsonValueKind.Number && json.TryGetInt64(out var l) => RemoteConfigValue.Of(l),
        double when json.ValueKind == JsonValueKind.Number && json.TryGetDouble(out var d) && double.IsFinite(d) => RemoteConfigValue.Of(d),
        string when json.ValueKind == JsonValueKind.String => RemoteConfigValue.Of(json.GetString()!),
        string when json.ValueKind is JsonValueKind.Object or JsonValueKind.Array => RemoteConfigValue.Of(json.GetRawText()),
        _ => null,
    };

    /// <summary>
    /// Defaults are boxed, so the type is recovered here to pick the overload that fills every view
    /// of the value.
    /// </summary>
    private static RemoteConfigValue Of(object value) => value switch
    {
        bool b => RemoteConfigValue.Of(b),
        long l => RemoteConfigValue.Of(l),
        double d => RemoteConfigValue.Of(d),
        _ => RemoteConfigValue.Of(System.Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""),
    };

    /// <summary>
    /// Used only to word the warning in ValuesOf; keep its cases in step with Convert.
    /// </summary>
    private static string TypeName(object declared) => declared switch
    {
        bool => "bool",
        long => "whole number",
        double => "number",
        _ => "string",
    };
}
