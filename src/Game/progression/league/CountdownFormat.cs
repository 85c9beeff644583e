using System.Globalization;

namespace Tarvelin;

/// <summary>Time left as whole hours (two digits at least), minutes and seconds: "71:59:59s".</summary>
public static class CountdownFormat
{
    public static TimeSpan Left(long endTicks) => TimeSpan.FromTicks(Math.Max(0L, endTicks - Engine.Clock.Now.Ticks));

    public static string Format(TimeSpan left)
    {
        var hours = (long)left.TotalHours;
        return string.Create(CultureInfo.InvariantCulture, $"{hours:00}:{left.Minutes:00}:{left.Seconds:00}s");
    }
}
