using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Bench;

/// <summary>
/// Records the methods the runtime compiles on one thread, with when and at which tier, so that a slow step can
/// be told apart: real work, or code compiled (or recompiled on the stack) in the middle of it.
/// </summary>
public sealed class JitEventListener : EventListener
{
    private const EventKeywords JitKeyword = (EventKeywords)0x10;
    private const int MethodLoadVerboseId = 143;
    private readonly ConcurrentQueue<(DateTime At, string Method, string Tier)> compiled = new();
    private readonly ulong threadId;

    public JitEventListener(ulong threadId) => this.threadId = threadId;

    public static ulong CurrentThreadId() => OperatingSystem.IsLinux() ? (ulong)Gettid() : (ulong)Environment.CurrentManagedThreadId;

#pragma warning disable SYSLIB1054 // a plain import keeps the bench free of unsafe code
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "gettid")]
    private static extern int Gettid();
#pragma warning restore SYSLIB1054

    /// <summary>Methods compiled on the thread between the two times.</summary>
    public IEnumerable<string> Between(DateTime from, DateTime to) =>
        compiled.Where(c => c.At >= from && c.At <= to).Select(c => $"{c.Method} ({c.Tier})");

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (e.EventId != MethodLoadVerboseId || e.PayloadNames is null || (ulong)e.OSThreadId != threadId) return;
        var payload = e.Payload!;
        var names = e.PayloadNames;
        string Text(string name) => payload[names.IndexOf(name)]?.ToString() ?? "";
        uint flags = Convert.ToUInt32(payload[names.IndexOf("MethodFlags")], System.Globalization.CultureInfo.InvariantCulture);
        string tier = ((flags >> 7) & 7) switch
        {
            1 => "minopts",
            2 => "optimized",
            3 => "tier0",
            4 => "tier1",
            5 => "osr",
            6 => "ready to run",
            _ => "other",
        };
        compiled.Enqueue((e.TimeStamp.ToUniversalTime(), $"{Text("MethodNamespace")}.{Text("MethodName")}", tier));
    }
}
