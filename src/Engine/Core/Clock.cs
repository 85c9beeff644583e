namespace Engine;

/// <summary>
/// Wall-clock time for seasons, countdowns and days. Tests set it; everything else reads it.
/// </summary>
public static class Clock
{
    private static TimeSpan offset;
    private static DateTime? frozen;

    public static DateTime UtcNow => frozen ?? SystemUtcNow() + offset;

    public static DateTime Now => UtcNow.ToLocalTime();

    /// <summary>Freezes the clock at a given moment (tests).</summary>
    public static void Set(DateTime utc) => frozen = DateTime.SpecifyKind(utc, DateTimeKind.Utc);

    /// <summary>Moves the clock on, frozen or not.</summary>
    public static void Advance(TimeSpan span)
    {
        if (frozen is { } f) frozen = f + span;
        else offset += span;
    }

    /// <summary>Back to the system's time.</summary>
    public static void Reset()
    {
        frozen = null;
        offset = TimeSpan.Zero;
    }

#pragma warning disable RS0030 // the one place that reads the system clock
    private static DateTime SystemUtcNow() => DateTime.UtcNow;
#pragma warning restore RS0030
}
