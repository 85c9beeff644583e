/*
 * Checks that CodeWarmUp.CompileType gets methods compiled before anything calls them, by
 * listening to the runtime's own method load events. The order matters: Warmed and its nested
 * types are compiled first, the CompiledMethods listener starts after that, and only then are
 * Warmed and Cold run. Cold is left unprepared on purpose, so its event proves that the listener
 * works and that the absence of Warmed's names means something.
 */
using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Engine.Tests.Scenes;

public class CodeWarmUpTests
{
    [Fact]
    public void Overrides_interface_methods_and_routines_are_compiled_before_their_first_call()
    {
        CodeWarmUp.CompileType(typeof(Warmed));
        // The iterator Counted keeps its MoveNext in a non-public nested class, so the nested
        // types are passed to CompileType as well.
        foreach (var nested in typeof(Warmed).GetNestedTypes(System.Reflection.BindingFlags.NonPublic)) CodeWarmUp.CompileType(nested);
        using var compiled = new CompiledMethods();
        Warmed.Run(new Warmed());
        Cold.Call();
        // Events can arrive after the call that caused them. Cold.Call runs last, so waiting for
        // its name gives those of Warmed.Run time to arrive before their absence is asserted.
        Assert.True(compiled.WaitFor(nameof(Cold.Call)), "the runtime's compile events never arrived");
        Assert.DoesNotContain(nameof(Warmed.Update), compiled.Names);
        Assert.DoesNotContain(nameof(Warmed.Tick), compiled.Names);
        Assert.DoesNotContain(nameof(IEnumerator<int>.MoveNext), compiled.Names);
    }

    private interface ITicking
    {
        int Tick(int n);
    }

    private abstract class Updating
    {
        public abstract int Update(int n);
    }

    private sealed class Warmed : Updating, ITicking
    {
        public override int Update(int n) => n * 3 + 1;

        public int Tick(int n) => n * 5 - 2;

        public static int Run(Warmed warmed) => warmed.Update(2) + ((ITicking)warmed).Tick(3) + Counted(warmed).Sum();

        private static IEnumerable<int> Counted(Warmed warmed)
        {
            yield return warmed.Update(1);
            yield return 7;
        }
    }

    private static class Cold
    {
        public static int Call() => Environment.ProcessorCount * 2;
    }

    /// <summary>The names of the methods the runtime compiles on the test's thread.</summary>
    private sealed class CompiledMethods : EventListener
    {
        private const int MethodLoadVerbose = 143;
        /// <summary>
        /// Must stay a field initializer: the EventListener base constructor can already call the
        /// overrides below, and initializers run before it. The queue is concurrent because events
        /// may be written on one thread while the test reads on another.
        /// </summary>
        private readonly ConcurrentQueue<string> names = new();

        public IEnumerable<string> Names => names;

        public bool WaitFor(string name)
        {
            // Polls every 20 milliseconds and gives up after ten seconds, returning false so that
            // the test fails with a message and does not hang.
            var deadline = Environment.TickCount64 + 10_000;
            while (Environment.TickCount64 < deadline)
            {
                if (names.Contains(name)) return true;
                Thread.Sleep(20);
            }
            return false;
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x10);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventId != MethodLoadVerbose || e.PayloadNames is null) return;
            var name = e.Payload![e.PayloadNames.IndexOf("MethodName")]?.ToString();
            var type = e.Payload![e.PayloadNames.IndexOf("MethodNamespace")]?.ToString() ?? "";
            // Keeps only methods of types nested in this test class, so a MoveNext compiled for
            // some other iterator cannot fail the test.
            if (name is not null && type.Contains("CodeWarmUpTests")) names.Enqueue(name);
        }
    }
}
