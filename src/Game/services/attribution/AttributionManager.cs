/*
 * Sorts the player into organic or paid once and keeps the answer in PlayerPrefs. A conversion
 * report from AppsFlyerManager enters at ProcessConversionData; if an answer is stored it is
 * announced again, otherwise IEDecide waits until the remote list of paid sources has been read.
 * That list arrives through HandleRemoteConfigFetchDone, so report and configuration may come in
 * either order. Both paths end in OnAttributionDataProcessed.
 */
using System.Collections;
using System.Text.Json;
using Engine;
using Engine.Storage;

namespace Tarvelin;

/// <summary>Decides once per install whether the player came on their own (organic) or through a paid campaign.</summary>
public class AttributionManager : Behaviour
{
    public const string IsCheckedUserOrganicKey = "AttributionManager_IsCheckedUserOrganic";
    public const string IsUserOrganicKey = "AttributionManager_IsUserOrganic";
    public const string MediaSourceKey = "AttributionManager_MediaSource";
    public const string Organic = "organic";

    public bool _isDebug;
    public List<string> rawNonOrganicSources = [];
    public bool isRemoteConfigReady;

    public static event Action<string, bool>? OnAttributionDataProcessed;

    /// <summary>
    /// Reads true until a decision is saved, so callers that need certainty must check
    /// IsCheckedUserOrganic too.
    /// </summary>
    public static bool IsUserOrganic
    {
        get => PlayerPrefs.GetBool(IsUserOrganicKey, true);
        set => PlayerPrefs.SetBool(IsUserOrganicKey, value);
    }

    public static bool IsCheckedUserOrganic
    {
        get => PlayerPrefs.GetBool(IsCheckedUserOrganicKey, false);
        set => PlayerPrefs.SetBool(IsCheckedUserOrganicKey, value);
    }

    public static string MediaSource
    {
        get => PlayerPrefs.GetString(MediaSourceKey, Organic);
        set => PlayerPrefs.SetString(MediaSourceKey, value);
    }

    protected override void OnEnable()
    {
        RemoteConfigControl.OnFetchDone += HandleRemoteConfigFetchDone;
        AppsFlyerManager.OnConversionDataSuccess += ProcessConversionData;
        // The fetch may have finished before this component was enabled, and its event is not
        // raised again for a late subscriber.
        if (RemoteConfigControl.IsFetchDone) HandleRemoteConfigFetchDone();
    }

    protected override void OnDisable()
    {
        // The events are static and would keep calling this component while it is disabled.
        RemoteConfigControl.OnFetchDone -= HandleRemoteConfigFetchDone;
        AppsFlyerManager.OnConversionDataSuccess -= ProcessConversionData;
    }

    public void HandleRemoteConfigFetchDone()
    {
        // The list is stored before the flag is raised, because IEDecide reads it once the flag is
        // true.
        rawNonOrganicSources = ParseNonOrganicSources(RemoteConfigControl.GetString(EnumRemoteVariable.MEDIA_SOURCE_NON_ORGANIC, ""));
        isRemoteConfigReady = true;
    }

    /// <summary>
    /// Blank or malformed text gives an empty list, under which every source counts as organic. One
    /// bad entry rejects the whole list: ["a", null, "b"] gives two names, but ["a", 5] gives none.
    /// </summary>
    public List<string> ParseNonOrganicSources(string json)
    {
        if (string.IsNullOrWhiteSpace(json)) return [];
        try
        {
            var parsed = ReadSources(json);
            if (_isDebug) Debug.Log($"[AttributionManager] Parsed {parsed.Count} non-organic media sources.");
            return parsed;
        }
        catch (JsonException e)
        {
            Debug.LogError($"[AttributionManager] Failed to parse the non-organic media sources: {e.Message}");
            return [];
        }
    }

    /// <summary>A JSON list of names (nulls skipped), read without the serializer, whose first use is slow.</summary>
    private static List<string> ReadSources(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind == JsonValueKind.Null) return [];
        if (root.ValueKind != JsonValueKind.Array) throw new JsonException("the media sources are not a list");
        var sources = new List<string>();
        foreach (var item in root.EnumerateArray())
        {
            if (item.ValueKind == JsonValueKind.String) sources.Add(item.GetString()!);
            else if (item.ValueKind != JsonValueKind.Null) throw new JsonException("a media source is not a name");
        }
        return sources;
    }

    public void ProcessConversionData(Dictionary<string, object> conversionData)
    {
        // The stored answer wins over the new report, whose data is ignored.
        if (IsCheckedUserOrganic)
        {
            if (_isDebug) Debug.Log("[AttributionManager] User status already checked. Firing event with stored data.");
            OnAttributionDataProcessed?.Invoke(MediaSource, IsUserOrganic);
            return;
        }
        StartCoroutine(IEDecide(conversionData));
    }

    internal static void ResetStatics() => OnAttributionDataProcessed = null;

    private IEnumerator IEDecide(Dictionary<string, object> conversionData)
    {
        // While the configuration has not arrived nothing is saved, so a later run can still
        // decide.
        yield return new WaitUntil(() => isRemoteConfigReady);
        // Two reports can wait at once; the first to resume decides and the other ends silently.
        if (IsCheckedUserOrganic) yield break;
        var mediaSource = conversionData.TryGetValue(AppsFlyerManager.MediaSourceKey, out var source) && source is not null
            ? source.ToString() ?? Organic : Organic;
        // The match is exact and case-sensitive: with "ads_a" listed, "ads_a" is paid while
        // "Ads_A" is organic.
        var organic = !rawNonOrganicSources.Contains(mediaSource, StringComparer.Ordinal);
        MediaSource = mediaSource;
        IsUserOrganic = organic;
        // Set last, so the flag is raised only after both values it vouches for.
        IsCheckedUserOrganic = true;
        if (_isDebug) Debug.Log($"[AttributionManager] Attribution data processed and saved. MediaSource: {mediaSource}, IsOrganic: {organic}");
        OnAttributionDataProcessed?.Invoke(mediaSource, organic);
    }
}
