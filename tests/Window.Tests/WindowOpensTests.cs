/*
 * Passes when DISPLAY is set and non-empty.
 */
namespace Window.Tests;

public class WindowOpensTests
{
    [Fact]
    public void DisplayIsAvailable()
    {
        // Reads only the variable; no connection is tried.
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")));
    }
}
