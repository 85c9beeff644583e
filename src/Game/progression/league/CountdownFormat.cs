using System.Collections;
using System.Globalization;
using Engine;

namespace Tarvelin;

/// <summary>Time left as whole hours (two digits at least), minutes and seconds: "71:59:59s".</summary>
public static class CountdownFormat
{
    private static readonly WaitForSecondsRealtime second = new(1f);

    public static TimeSpan Left(long endTicks) => TimeSpan.FromTicks(Math.Max(0L, endTicks - Clock.Now.Ticks));

    public static string Format(TimeSpan left)
    {
        var hours = (long)left.TotalHours;
        return string.Create(CultureInfo.InvariantCulture, $"{hours:00}:{left.Minutes:00}:{left.Seconds:00}s");
    }

    /// <summary>
    /// A routine that shows the time left at once and then every real second; when none is left it calls
    /// <paramref name="done"/> on the next frame and ends.
    /// </summary>
    public static IEnumerator Run(long endTicks, Action<string> show, Action done)
    {
        while (true)
        {
            var left = Left(endTicks);
            if (left <= TimeSpan.Zero)
            {
                yield return null;
                done();
                yield break;
            }
            show(Format(left));
            yield return second;
        }
    }
}
