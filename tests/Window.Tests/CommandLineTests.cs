/*
 * Tests the desktop game's command line at two levels. Most cases call CommandLine.Parse directly
 * and compare its pair of options and error, where one half is null: good arguments give options,
 * bad ones only a message. The last two start the built game through DesktopProcess and judge its
 * exit code and printed output. The messages are compared in full, so rewording one in the parser
 * means changing it here too.
 */
using Tarvelin.Desktop;

namespace Window.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // This creates a real empty file, which is needed because a script path that doesn't exist
        // is refused.
        var script = Path.GetTempFileName();
        var (o, error) = CommandLine.Parse(["--data-dir", "/tmp/x", "--seed", "-42", "--gallery", "--screenshot", "a.png", "--after", "2.5", "--after-log", "Seat broke", "--script", script, "--size", "1280x720", "--frame-times", "12.5"]);
        Assert.Null(error);
        // The options are compared by value, so an option that was not given must also keep its
        // default.
        Assert.Equal(new LaunchOptions { DataDir = "/tmp/x", Seed = -42, Gallery = true, Screenshot = "a.png", After = 2.5f, AfterLog = "Seat broke", Script = script, Size = (1280, 720), FrameTimes = 12.5f }, o);
        (o, error) = CommandLine.Parse(["--headless", "--autoplay", "3"]);
        Assert.Equal(new LaunchOptions { Headless = true, Autoplay = 3 }, o);
        (o, error) = CommandLine.Parse(["--headless", "--autoplay", "3", "--policy", "Hold"]);
        // "Hold" is accepted with a capital, although the refusal message lists the policies in
        // lower case.
        Assert.Equal(new LaunchOptions { Headless = true, Autoplay = 3, Policy = Tarvelin.AutoplayPolicy.Hold }, o);
    }

    /// <summary>
    /// An empty string after --seed counts as a value and gets the whole-number message, not the
    /// one for a missing value.
    /// </summary>
    [Theory]
    [InlineData("--seed", "x", "--seed needs a whole number, not 'x'")]
    [InlineData("--seed", "", "--seed needs a whole number, not ''")]
    [InlineData("--after", "-1", "--after needs a number of seconds (0 or more), not '-1'")]
    [InlineData("--after", "NaN", "--after needs a number of seconds (0 or more), not 'NaN'")]
    [InlineData("--autoplay", "0", "--autoplay needs a whole number of at least 1, not '0'")]
    [InlineData("--script", "/no/such/file", "script file not found: /no/such/file")]
    [InlineData("--frame-times", "-3", "--frame-times needs a number of seconds (0 or more), not '-3'")]
    [InlineData("--fly", "", "unknown option '--fly'")]
    [InlineData("--size", "1280", "--size needs WIDTHxHEIGHT in pixels, each 200 to 8192, not '1280'")]
    [InlineData("--size", "100x720", "--size needs WIDTHxHEIGHT in pixels, each 200 to 8192, not '100x720'")]
    [InlineData("--size", "-5x720", "--size needs WIDTHxHEIGHT in pixels, each 200 to 8192, not '-5x720'")]
    public void Bad_values_give_clear_errors(string option, string value, string message)
    {
        // --after and --autoplay are refused without their partner option, so it is supplied here
        // to leave the value as the only mistake.
        string[] args = option is "--after" ? ["--screenshot", "a.png", option, value] : option is "--autoplay" ? ["--headless", option, value] : [option, value];
        // The empty value in the test data is just a filler, and the unknown option is passed
        // alone.
        if (option == "--fly") args = [option];
        var (o, error) = CommandLine.Parse(args);
        Assert.Null(o);
        Assert.Equal(message, error);
    }

    /// <summary>
    /// In the --data-dir case the next option is not swallowed as the value. A single dash is
    /// different: -42 is read as a seed above.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--seed" }, "--seed needs a value")]
    [InlineData(new[] { "--data-dir", "--gallery" }, "--data-dir needs a value")]
    [InlineData(new[] { "--autoplay", "2" }, "--autoplay needs --headless")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "--screenshot needs the window (drop --headless)")]
    [InlineData(new[] { "--after", "1" }, "--after goes with --screenshot")]
    [InlineData(new[] { "--after-log", "won" }, "--after-log goes with --screenshot")]
    [InlineData(new[] { "--screenshot", "a.png", "--after-log", "" }, "--after-log needs a text")]
    [InlineData(new[] { "--headless", "--size", "800x600" }, "--size needs the window (drop --headless)")]
    [InlineData(new[] { "--headless", "--frame-times", "10" }, "--frame-times needs the window (drop --headless)")]
    [InlineData(new[] { "--policy", "hold" }, "--policy goes with --autoplay")]
    [InlineData(new[] { "--headless", "--autoplay", "2", "--policy", "left" }, "--policy needs one of player, hold, not 'left'")]
    public void OptionsThatDoNotGoTogetherAreRefused(string[] args, string message)
    {
        Assert.Equal((null, message), CommandLine.Parse(args));
    }

    /// <summary>
    /// Help wins even after a bad value: "--seed x --help" gives neither an error nor a seed.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--seed", "x", "--help")]
    public void Help_asks_for_the_table_alone(params string[] args)
    {
        Assert.Equal((new LaunchOptions { Help = true }, null), CommandLine.Parse(args));
    }

    [Fact]
    public void Help_prints_the_command_line_table_and_exits_0()
    {
        var (code, output) = DesktopProcess.Run(TimeSpan.FromSeconds(60), "--help");

        Assert.Equal(0, code);
        Assert.StartsWith("usage: Tarvelin [options]", output);
        Assert.Contains("--help", output);
        Assert.DoesNotContain("unknown option", output);
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_is_reported_once_and_the_game_still_runs()
    {
        var data = Path.Combine(Path.GetTempPath(), "tarvelin-log-" + Guid.NewGuid().ToString("N"));
        // A folder with the log file's name occupies its path, so opening the log fails for real.
        Directory.CreateDirectory(Path.Combine(data, "log.txt"));

        var (code, output) = DesktopProcess.Run(TimeSpan.FromSeconds(120), "--headless", "--autoplay", "1", "--seed", "1", "--data-dir", data);

        Assert.Equal(0, code);
        // Exactly one line may carry the notice, so repeating it for each message logged would
        // fail the test.
        Assert.Single(output.Split('\n'), line => line.Contains("logging to the console only", StringComparison.Ordinal));
        Assert.Contains("0 errors", output);
        Directory.Delete(data, recursive: true);
    }
}
