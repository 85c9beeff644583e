using Engine;

namespace Tarvelin;

/// <summary>Reports what the player does to the analytics service.</summary>
public class AnalyticsManager : Behaviour
{
    public static AnalyticsManager? Instance { get; internal set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>One event with one string parameter; the local analytics log arrives with analytics.</summary>
    public void LogEvent(EventName eventName, ParamName paramName, string paramVal) { }
}
