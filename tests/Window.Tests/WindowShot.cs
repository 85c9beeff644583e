namespace Window.Tests;

/// <summary>A run of the desktop game that takes a screenshot: how it ended, what it printed, and the picture.</summary>
public abstract class WindowShot
{
    public int ExitCode { get; protected init; }

    public string Output { get; protected init; } = "";

    public PngImage? Image { get; protected init; }

    /// <summary>The picture of a run that ended well; otherwise the test fails with what the game printed.</summary>
    public PngImage Picture()
    {
        Assert.True(ExitCode == 0, $"exit code {ExitCode}:\n{Output}");
        return Image ?? throw new Xunit.Sdk.XunitException($"no screenshot was written:\n{Output}");
    }
}
