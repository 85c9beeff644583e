/*
 * Drops messages below the minimum level and prints the rest as tagged lines such as "[warning]
 * text"; FileLogSink takes its tags from LevelName too, so both logs read alike.
 */
namespace Engine;

/// <summary>Writes log lines to standard output (errors to standard error).</summary>
public sealed class ConsoleLogSink(LogLevel minimum = LogLevel.Info) : ILogSink
{
    public void Write(LogLevel level, string message)
    {
        if (level < minimum) return;
        var line = $"[{LevelName(level)}] {message}";
        if (level == LogLevel.Error) Console.Error.WriteLine(line);
        else Console.WriteLine(line);
    }

    internal static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => "info",
    };
}
