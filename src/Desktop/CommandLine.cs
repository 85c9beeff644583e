/*
 * Turns the argument list into either launch options or one error message, never both. Parse walks
 * the arguments from left to right, and each option replaces the options object with a copy that
 * has one property changed. The value helpers throw FormatException on bad input, and Parse turns
 * that into the error text. Check runs once at the end, so rules between options don't depend on
 * the order they were typed in.
 */
using System.Globalization;

namespace Tarvelin.Desktop;

/// <summary>Parses the command line; a bad value gives a clear message instead of options.</summary>
public static class CommandLine
{
    public const string Usage = """
        usage: Tarvelin [options]
          --data-dir DIR                  where saves, settings and logs go
          --seed N                        seed the random generator (an integer)
          --headless                      no window and no GPU
          --autoplay N                    with --headless: play N whole matches and print a summary
          --policy NAME                   with --autoplay: player (as a player would, the default) or hold
                                          (hold right, fire whenever a shot is ready)
          --screenshot FILE --after SECS  save a PNG of the window after SECS seconds of game time, then exit
          --after-log TEXT                with --screenshot: count --after from the first log line holding TEXT
          --script FILE                   play a timeline of input in the window
          --size WxH                      open the window this many pixels wide and high (default 540x960)
          --frame-times SECS              time the window's frames from SECS seconds of game time on and log
                                          their medians when it closes
          --gallery                       show the art kit
          --help                          print this table and exit
        """;

    /// <summary>The options asked for; <c>--help</c> (or <c>-h</c>) anywhere asks for the table alone.</summary>
    public static (LaunchOptions? options, string? error) Parse(IReadOnlyList<string> args)
    {
        // Looked for before anything is parsed, so help wins over errors elsewhere: "--seed abc
        // --help" prints the table instead of complaining about abc.
        if (args.Any(a => a is "--help" or "-h")) return (new LaunchOptions { Help = true }, null);
        var o = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the next argument and moves i past it, so the loop doesn't read the value as
            // an option. An argument starting with two dashes counts as a missing value: "--script
            // --seed 5" fails with "--script needs a value". A single dash is let through, which
            // "--seed -5" relies on.
            string Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) throw new FormatException($"{arg} needs a value");
                return args[++i];
            }
            try
            {
                // An option given twice keeps its last value, as the later copy overwrites the
                // same property.
                o = arg switch
                {
                    "--data-dir" => o with { DataDir = Value() },
                    "--seed" => o with { Seed = Int(arg, Value(), int.MinValue) },
                    "--headless" => o with { Headless = true },
                    "--autoplay" => o with { Autoplay = Int(arg, Value(), 1) },
                    "--policy" => o with { Policy = Policy(Value()) },
                    "--screenshot" => o with { Screenshot = Value() },
                    "--after" => o with { After = Seconds(arg, Value()) },
                    "--after-log" => o with { AfterLog = Value() },
                    "--script" => o with { Script = Value() },
                    "--frame-times" => o with { FrameTimes = Seconds(arg, Value()) },
                    "--gallery" => o with { Gallery = true },
                    "--size" => o with { Size = WindowSize(arg, Value()) },
                    _ => throw new FormatException($"unknown option '{arg}'"),
                };
            }
            catch (FormatException e)
            {
                // The first bad argument ends the parsing, so a single problem is reported at a
                // time.
                return (null, e.Message);
            }
        }
        return Check(o);
    }

    /// <summary>
    /// Tests run from top to bottom and the first broken rule gives the message. Null means the
    /// option wasn't given, so "--after 0" still counts as given and needs --screenshot.
    /// </summary>
    private static (LaunchOptions?, string?) Check(LaunchOptions o)
    {
        if (o.Autoplay is not null && !o.Headless) return (null, "--autoplay needs --headless");
        if (o.Policy is not null && o.Autoplay is null) return (null, "--policy goes with --autoplay");
        if (o.Headless && o.Screenshot is not null) return (null, "--screenshot needs the window (drop --headless)");
        if (o.Headless && o.Script is not null) return (null, "--script needs the window (drop --headless)");
        if (o.Headless && o.Size is not null) return (null, "--size needs the window (drop --headless)");
        if (o.Headless && o.FrameTimes is not null) return (null, "--frame-times needs the window (drop --headless)");
        if (o.After is not null && o.Screenshot is null) return (null, "--after goes with --screenshot");
        if (o.AfterLog is not null && o.Screenshot is null) return (null, "--after-log goes with --screenshot");
        // An empty argument gets past Value, which checks just for a missing one or leading
        // dashes, so it is caught here.
        if (o.AfterLog is { } cue && cue.Length == 0) return (null, "--after-log needs a text");
        if (o.Script is not null && !File.Exists(o.Script)) return (null, $"script file not found: {o.Script}");
        // DataDirectory.Resolve treats a blank path as none and would quietly use the per-user
        // folder, so a blank one is refused first.
        if (o.DataDir is { } d && d.Trim().Length == 0) return (null, "--data-dir needs a directory");
        return (o, null);
    }

    /// <summary>
    /// A min of int.MinValue means no lower limit and picks the message without one. With min 1,
    /// "--autoplay 0" is refused; numbers too large for an int fail in TryParse.
    /// </summary>
    private static int Int(string option, string value, int min)
    {
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) || n < min)
            throw new FormatException(min > int.MinValue ? $"{option} needs a whole number of at least {min}, not '{value}'" : $"{option} needs a whole number, not '{value}'");
        return n;
    }

    private static AutoplayPolicy Policy(string value) =>
        AutoplayPolicies.TryParse(value, out var policy) ? policy
            : throw new FormatException($"--policy needs one of {string.Join(", ", AutoplayPolicies.Names)}, not '{value}'");

    private const int MinSide = 200;
    private const int MaxSide = 8192;

    /// <summary>
    /// NumberStyles.None takes digits alone, so signs and spaces are refused. "800x600" gives (800,
    /// 600), while "800x", "800x600x2" and "100x600" all end in the same error. Both limits are
    /// themselves allowed.
    /// </summary>
    private static (int, int) WindowSize(string option, string value)
    {
        var parts = value.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= MinSide and <= MaxSide && h is >= MinSide and <= MaxSide)
            return (w, h);
        throw new FormatException($"{option} needs WIDTHxHEIGHT in pixels, each {MinSide} to {MaxSide}, not '{value}'");
    }

    /// <summary>
    /// TryParse can accept NaN and infinity, and NaN &lt; 0 is false, so the finite check has to
    /// stand beside the sign check. The invariant culture makes "2.5" read the same under any
    /// system language; "2,5" is refused.
    /// </summary>
    private static float Seconds(string option, string value)
    {
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !float.IsFinite(s) || s < 0f)
            throw new FormatException($"{option} needs a number of seconds (0 or more), not '{value}'");
        return s;
    }
}
