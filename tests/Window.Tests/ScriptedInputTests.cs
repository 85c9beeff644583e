/*
 * Runs the desktop program as a separate process with a script file, then judges it by its exit
 * code and printed output instead of by a picture.
 */
namespace Window.Tests;

public class ScriptedInputTests
{
    [Fact]
    public void Script_types_a_name_and_presses_play_in_the_real_window()
    {
        // A fresh GUID in each path keeps parallel or repeated runs from sharing a script or saved
        // data.
        var script = Path.Combine(Path.GetTempPath(), $"tarvelin-script-{Guid.NewGuid():N}.txt");
        File.WriteAllText(script, """
            # the name field, select all, a new name, return; then the PLAY button; then close
            0.3 tap 390 328
            0.4 hold LeftControl
            0.45 key A
            0.5 release LeftControl
            0.6 type Ann
            0.7 key Return
            0.9 tap 108 520
            1.2 quit
            """);
        var data = Path.Combine(Path.GetTempPath(), $"tarvelin-window-{Guid.NewGuid():N}");
        var (code, output) = DesktopProcess.Run(TimeSpan.FromSeconds(120), "--gallery", "--script", script, "--data-dir", data);
        Assert.True(code == 0, output);
        Assert.Contains("gallery: name set to 'Ann'", output);
        Assert.Contains("gallery: play pressed", output);
        // The Contains checks above must come first: a missing text gives index -1, which could
        // satisfy this comparison.
        Assert.True(output.IndexOf("name set", StringComparison.Ordinal) < output.IndexOf("play pressed", StringComparison.Ordinal), output);
    }

    [Fact]
    public void Bad_script_is_refused_before_the_window_opens()
    {
        var script = Path.Combine(Path.GetTempPath(), $"tarvelin-script-{Guid.NewGuid():N}.txt");
        File.WriteAllText(script, "0.5 tap 10\n");
        var (code, output) = DesktopProcess.Run(TimeSpan.FromSeconds(60), "--script", script);
        Assert.Equal(2, code);
        Assert.Contains("script line 1: expected 2 numbers", output);
    }
}
