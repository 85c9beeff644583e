/*
 * Carries the parsed command line from CommandLine.Parse to Program; a null value means the option
 * was not given, and Program then falls back, for example to 1 for After.
 */
namespace Tarvelin.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record LaunchOptions
{
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public bool Headless { get; init; }
    public int? Autoplay { get; init; }
    public AutoplayPolicy? Policy { get; init; }
    public string? Screenshot { get; init; }
    public float? After { get; init; }
    public string? AfterLog { get; init; }
    public string? Script { get; init; }
    public float? FrameTimes { get; init; }
    public bool Gallery { get; init; }
    public (int Width, int Height)? Size { get; init; }
    public bool Help { get; init; }
}
