/*
 * Turns gameplay, advert and revenue reports into lines of the shared AnalyticsLog, and passes
 * advert and revenue reports on to AppsFlyerManager as well. The logging methods funnel through
 * Send, inside a try whose filter, IsServiceFailure, decides which exceptions end as a logged
 * error. Once FirebaseInitialize reports ready, PlayDays records the start and its three results
 * are written as user properties. Callers use Instance, which is null before Awake and after the
 * current holder is destroyed.
 */
using System.Globalization;
using Engine;

namespace Tarvelin;

/// <summary>The one door through which the game reports what the player does; a failing service never reaches the caller.</summary>
public class AnalyticsManager : Behaviour
{
    public const string PlacementParam = "placement";
    public const string AttributionPrefix = "af_";

    public static AnalyticsManager? Instance { get; internal set; }

    protected override void Awake() => Instance = this;

    protected override void OnEnable()
    {
        FirebaseInitialize.OnInitDone += OnAnalyticsReady;
        // Covers readiness reached before this subscription. Enabling again on the same date
        // repeats the properties but adds no played day, since PlayDays compares dates.
        if (FirebaseInitialize.IsReady) OnAnalyticsReady();
    }

    protected override void OnDisable() => FirebaseInitialize.OnInitDone -= OnAnalyticsReady;

    protected override void OnDestroy()
    {
        // A newer instance may have taken over in its own Awake, and its reference must survive
        // this one's destruction.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void LogEvent(string eventName)
    {
        try { Send(eventName, []); }
        catch (Exception e) when (IsServiceFailure(e)) { Debug.LogError(e.Message); }
    }

    public void LogEvent(EventName eventName) => LogEvent(eventName.ToString());

    public void LogEvent(EventName eventName, ParamName paramName, string paramVal)
    {
        try
        {
            Send(eventName.ToString(), [new Parameter(paramName, paramVal)]);
            // Reached only if Send did not throw. A value of "7" raises a stored high level of 3
            // to 7, while text that is no integer is ignored.
            if (eventName == EventName.Level_Completed && paramName == ParamName.Level &&
                int.TryParse(paramVal, NumberStyles.Integer, CultureInfo.InvariantCulture, out var level)) PlayDays.ReachLevel(level);
        }
        catch (Exception e) when (IsServiceFailure(e)) { Debug.LogError(e.Message); }
    }

    public void LogEvent(EventName eventName, params Parameter[] parameters)
    {
        try { Send(eventName.ToString(), parameters); }
        catch (Exception e) when (IsServiceFailure(e)) { Debug.LogError($"Error logging event {eventName}: {e.Message}"); }
    }

    /// <summary>An advert milestone with its placement, mirrored to the attribution service as "af_" + name.</summary>
    public void LogAdsEvent(string eventName, string placement, string error = "")
    {
        try
        {
            Send(eventName, [new Parameter(PlacementParam, placement)]);
            AppsFlyerManager.Instance?.LogEvent(AttributionPrefix + eventName, new Dictionary<string, string> { [PlacementParam] = placement });
        }
        catch (Exception e) when (IsServiceFailure(e)) { Debug.LogError(e.Message); }
    }

    /// <summary>A paid impression of any format.</summary>
    public void LogAdRevenue(IReadOnlyList<Parameter> parameters)
    {
        try
        {
            Send("ad_impression", parameters);
            // Duplicate parameter names make ToDictionary throw ArgumentException, which is caught
            // below, but by then the analytics line is already written.
            AppsFlyerManager.Instance?.LogEvent("ad_revenue", parameters.ToDictionary(p => p.paramName, p => p.Text));
        }
        catch (Exception e) when (IsServiceFailure(e)) { Debug.LogError($"Error logging event ad_impression: {e.Message}"); }
    }

    public void SetUserProperty(string name, string value)
    {
        Debug.Log($"Setting User Property: {name} - {value}");
        try { AnalyticsLog.Shared?.WriteUserProperty(name, value); }
        catch (Exception e) when (IsServiceFailure(e)) { Debug.LogError($"Error setting user property {name}: {e.Message}"); }
    }

    private void OnAnalyticsReady()
    {
        // A first start gives retention 0 and days 1; the next start three dates later gives
        // retention 3 but days 2, as only dates with a start count.
        var (level, retention, days) = PlayDays.Start(Clock.Now);
        SetUserProperty("level", level.ToString(CultureInfo.InvariantCulture));
        SetUserProperty("retention_type", retention.ToString(CultureInfo.InvariantCulture));
        SetUserProperty("days_played", days.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Sent keeps long and double values numeric; an int goes out as text.
    /// </summary>
    private static void Send(string eventName, IReadOnlyList<Parameter> parameters) =>
        AnalyticsLog.Shared?.Write(AnalyticsLog.Analytics, eventName, parameters.Select(p => new KeyValuePair<string, object?>(p.paramName, p.Sent)));

    private static bool IsServiceFailure(Exception e) => e is IOException or UnauthorizedAccessException or ArgumentException;
}
