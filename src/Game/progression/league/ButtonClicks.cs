namespace Tarvelin;

/// <summary>Reports a button press to analytics by its button name.</summary>
public static class ButtonClicks
{
    public static void Report(string buttonName) =>
        AnalyticsManager.Instance?.LogEvent(EventName.Button_Click, ParamName.Button_Name, buttonName);
}
