using System.Collections;
using Engine;

namespace Tarvelin;

/// <summary>
/// The attribution service's wrapper. On the desktop the install's report comes from "attribution.json" in the data
/// directory ({"media_source": "...", "devKey": "..."}); without the file the install is organic. The key is never logged.
/// </summary>
public class AppsFlyerManager : Behaviour
{
    public const string FileName = "attribution.json";
    public const string MediaSourceKey = "media_source";

    public string devKey = "";
    public string appID = "";

    private bool _isInit;
    private bool conversionForwarded;

    public static AppsFlyerManager? Instance { get; internal set; }

    public static event Action<Dictionary<string, object>>? OnConversionDataSuccess;

    public bool IsInit => _isInit;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Starts the service once; its conversion report arrives on a later frame.</summary>
    public void Init()
    {
        if (_isInit) return;
        _isInit = true;
        var file = LocalSettingsFile.Read(FileName);
        if (file.Text("devKey") is { Length: > 0 } key) devKey = key;
        if (appID.Length == 0) appID = Application.identifier;
        Debug.Log($"Attribution service started for {appID}.");
        StartCoroutine(IEDeliver(file.Text(MediaSourceKey)));
    }

    /// <summary>An event mirrored to the attribution service.</summary>
    public void LogEvent(string eventName, IReadOnlyDictionary<string, string> values) =>
        AnalyticsLog.Shared?.Write(AnalyticsLog.Attribution, eventName, values);

    internal static void ResetStatics() => OnConversionDataSuccess = null;

    private IEnumerator IEDeliver(string? mediaSource)
    {
        yield return null;
        var data = new Dictionary<string, object> { ["af_status"] = mediaSource is null ? "Organic" : "Non-organic" };
        if (mediaSource is not null) data[MediaSourceKey] = mediaSource;
        ForwardConversion(data);
    }

    private void ForwardConversion(Dictionary<string, object> conversionData)
    {
        if (conversionForwarded) return;
        conversionForwarded = true;
        OnConversionDataSuccess?.Invoke(conversionData);
    }
}
