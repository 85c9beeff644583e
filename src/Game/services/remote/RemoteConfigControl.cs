/*
 * Holds the remote variables and serves them by enum key. Awake loads each from the cache or its
 * shipped default, so reads work before any fetch. When FirebaseInitialize reports ready, the
 * defaults go to the service, a fetch runs a frame later, and a successful one is activated,
 * copied into the variables, saved and announced through OnFetchDone. An unsuccessful fetch is
 * only logged, and the earlier values stay in use.
 */
using System.Collections;
using Engine;
using Engine.Storage;

namespace Tarvelin;

/// <summary>
/// Values the operator can change without a new build. Every read gives the cached or shipped value from the start;
/// once the services are ready the values are fetched (on a later frame), activated, cached and announced.
/// </summary>
public class RemoteConfigControl : Behaviour
{
    public RemoteVariableInfoSO _remoteVariableInfoSO = new();

    /// <summary>
    /// Indexed by the enum's number, so entry 28 is "MEDIA_SOURCE_NON_ORGANIC". This holds only
    /// while the enum's values run from 0 without gaps or repeats; a gap would make later variables
    /// read the wrong name.
    /// </summary>
    private static readonly string[] Names = Enum.GetValues<EnumRemoteVariable>().OrderBy(v => (int)v).Select(v => v.ToString()).ToArray();

    /// <summary>
    /// Holds the same objects as the profile's array, so a refresh through the array is seen by
    /// every lookup here.
    /// </summary>
    private readonly Dictionary<string, RemoteVariableInfo> _remoteVariables = [];

    public static RemoteConfigControl? Instance { get; internal set; }

    public static event Action? OnFetchDone;

    /// <summary>False until the first successful refresh of this run; a late subscriber checks it when enabled.</summary>
    public static bool IsFetchDone { get; private set; }

    public LocalRemoteConfigService Service { get; } = new();

    protected override void Awake()
    {
        Instance = this;
        foreach (var info in _remoteVariableInfoSO._remoteVariableInfos)
        {
            info.LoadData();
            // If the profile repeats a name, the last entry is the one lookups find.
            _remoteVariables[info.Name] = info;
        }
    }

    protected override void OnEnable()
    {
        FirebaseInitialize.OnInitDone += InitializeRemoteConfig;
    }

    protected override void OnDisable()
    {
        FirebaseInitialize.OnInitDone -= InitializeRemoteConfig;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>The variable's current value boxed by its type, or null when the profile lacks it.</summary>
    public object? GetValue(EnumRemoteVariable variable) => Find(variable)?.GetValue();

    /// <summary>The value when the profile declares the variable as a bool, else <paramref name="fallback"/>.</summary>
    public static bool GetBool(EnumRemoteVariable variable, bool fallback) =>
        Instance?.Find(variable) is { TypeVariable: RemoteVariableInfo.EnumVariable.BooleanValue } info ? info.CurrentBoolean : fallback;

    /// <summary>
    /// The fallback is returned when there is no instance, the profile lacks the variable, or it is
    /// declared with another type. Nothing is converted: asking for a long where a double is
    /// declared gives the fallback.
    /// </summary>
    public static long GetLong(EnumRemoteVariable variable, long fallback) =>
        Instance?.Find(variable) is { TypeVariable: RemoteVariableInfo.EnumVariable.LongValue } info ? info.CurrentLong : fallback;

    public static double GetDouble(EnumRemoteVariable variable, double fallback) =>
        Instance?.Find(variable) is { TypeVariable: RemoteVariableInfo.EnumVariable.DoubleValue } info ? info.CurrentDouble : fallback;

    public static string GetString(EnumRemoteVariable variable, string fallback) =>
        Instance?.Find(variable) is { TypeVariable: RemoteVariableInfo.EnumVariable.StringValue } info ? info.CurrentString : fallback;

    public void InitializeRemoteConfig()
    {
        var defaults = new Dictionary<string, object>();
        foreach (var info in _remoteVariableInfoSO._remoteVariableInfos)
            if (info.GetDefaultValue() is { } value) defaults[info.Name] = value;
        Debug.Log("RemoteConfig configured and ready!");
        // Must precede the fetch, because the service drops file values whose names have no
        // default.
        Service.SetDefaults(defaults);
        FetchDataAsync();
    }

    public void FetchDataAsync()
    {
        Debug.Log("Fetching remote config data...");
        StartCoroutine(IEFetch());
    }

    /// <summary>
    /// The range check covers numbers cast to the enum: 99 gives null instead of an index error.
    /// </summary>
    private RemoteVariableInfo? Find(EnumRemoteVariable variable) =>
        (int)variable >= 0 && (int)variable < Names.Length && _remoteVariables.TryGetValue(Names[(int)variable], out var info) ? info : null;

    internal static void ResetStatics()
    {
        OnFetchDone = null;
        IsFetchDone = false;
    }

    private IEnumerator IEFetch()
    {
        yield return null;
        FetchComplete(Service.Fetch());
    }

    private void FetchComplete(LocalRemoteConfigService.TaskOutcome outcome)
    {
        // These outcomes return before the status is read, since the service may still hold the
        // status of an earlier fetch.
        switch (outcome)
        {
            case LocalRemoteConfigService.TaskOutcome.Canceled: Debug.LogWarning("Fetch operation was canceled."); return;
            case LocalRemoteConfigService.TaskOutcome.Faulted: Debug.LogError("Fetch operation encountered an error."); return;
            case LocalRemoteConfigService.TaskOutcome.Incomplete: Debug.LogWarning("Fetch operation is still pending."); return;
        }
        Debug.Log("Fetch operation completed successfully!");
        switch (Service.LastFetchStatus)
        {
            case LocalRemoteConfigService.FetchStatus.Pending:
                Debug.LogWarning("Latest Fetch call is still pending.");
                break;
            case LocalRemoteConfigService.FetchStatus.Failure:
                Debug.LogError(Service.Throttled ? $"Fetch throttled until {Service.ThrottledEndTime:O}" : "Fetch failed for unknown reasons.");
                break;
            default:
                // The callback runs inside Activate after the sets are swapped, so
                // RefreshProperties reads the new values.
                Service.Activate(() =>
                {
                    Debug.Log($"Remote data loaded successfully (Last fetch: {Service.FetchTime:O})");
                    RefreshProperties();
                });
                break;
        }
    }

    private void RefreshProperties()
    {
        using (PlayerPrefs.Batch())
        {
            foreach (var info in _remoteVariableInfoSO._remoteVariableInfos)
            {
                // A variable missing from the fetched set takes its shipped default, not its
                // cached value. With 5 cached and a default of 3, dropping it from the file brings
                // back 3, which is then saved over the 5.
                info.SetValue(Service.GetValue(info.Name));
                info.SaveData();
            }
        }
        // Raised before the event, so handlers that check it see true, and after the loop, so they
        // read only refreshed values.
        IsFetchDone = true;
        OnFetchDone?.Invoke();
        Debug.Log("RemoteConfig properties refreshed successfully.");
    }
}
