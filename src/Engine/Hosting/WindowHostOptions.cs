namespace Engine;

/// <summary>How the window opens and when it takes its screenshot.</summary>
public sealed record WindowHostOptions
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Game";

    public bool FullScreen { get; init; }

    /// <summary>Saves the back buffer as a PNG here after <see cref="ScreenshotAfter"/> seconds of game time, then closes.</summary>
    public string? ScreenshotPath { get; init; }

    public float ScreenshotAfter { get; init; } = 1f;

    /// <summary>
    /// Counts <see cref="ScreenshotAfter"/> from the first log line holding this text instead of from the start, so a
    /// shot lands on a moment of the game whenever it comes; without that line no shot is taken.
    /// </summary>
    public string? ScreenshotAfterLog { get; init; }

    /// <summary>Input played on top of the devices (end-to-end runs).</summary>
    public WindowHostScript? Script { get; init; }

    /// <summary>Times every frame from this many seconds of game time on and logs their medians when the window closes.</summary>
    public float? FrameTimesFrom { get; init; }

    /// <summary>Closes the window after this many seconds of game time (0 runs until closed).</summary>
    public float QuitAfter { get; init; }
}
