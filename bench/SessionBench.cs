using System.Diagnostics;
using Engine;
using Tarvelin;

namespace Bench;

/// <summary>
/// The game headless under the autopilot from start-up, as a player's session: the longest frame (scene changes
/// and loading included) up to the tenth match, and with <c>--session</c> the live heap after a full collection and
/// the resident memory at match 100 and match 1000.
/// </summary>
public static class SessionBench
{
    public const int FrameMatches = 10;

    public static void Run(bool longSession)
    {
        var matches = longSession ? 1000 : FrameMatches;
        GameStatics.Reset();
        var dataDir = Directory.CreateTempSubdirectory("bench-session");
        var savedPath = Application.persistentDataPath;
        Application.persistentDataPath = dataDir.FullName;
        try
        {
            Measure(matches);
        }
        finally
        {
            Application.persistentDataPath = savedPath;
            dataDir.Delete(true);
        }
    }

    private static void Measure(int matches)
    {
        using var host = new HeadlessHost(seed: 1);
        // loads run on real time here, as in a window: the frames they fall into are what is measured
        host.Runtime.Scenes.FixedClock = false;
        GameBoot.Start(host.Runtime);
        var pilot = new Autopilot(host.Input, host.Step);
        var frames = (int)(matches * AutoplayRunner.SecondsPerMatch / host.FrameTime);
        var longest = new LongestFrame();
        var sceneChanged = false;
        var gameShown = false;
        host.Runtime.Scenes.sceneLoaded += name =>
        {
            sceneChanged = true;
            gameShown |= name == nameof(SceneType.GamePlay);
        };
        var session = Stopwatch.StartNew();
        var memoryAt = 0;
        for (var frame = 0; frame < frames && pilot.Results.Count < matches && !pilot.Stuck; frame++)
        {
            if (!gameShown) KeepRealTime(session, frame * host.FrameTime);
            pilot.Tick();
            var start = Stopwatch.GetTimestamp();
            var cpuStart = PhysicsThreadClock.Milliseconds();
            host.Step();
            if (pilot.Results.Count < FrameMatches)
            {
                var cpu = PhysicsThreadClock.Milliseconds() - cpuStart;
                longest.Add(frame, Stopwatch.GetElapsedTime(start).TotalMilliseconds, cpu, pilot.Results.Count, host.Runtime.Scenes.ActiveSceneName, sceneChanged);
            }
            else if (!longest.Printed) longest.Print($"session frames to match {FrameMatches}");
            sceneChanged = false;
            if (pilot.Results.Count is 100 or 1000 && memoryAt < pilot.Results.Count) memoryAt = ReportMemory(pilot.Results.Count);
        }
        if (!longest.Printed) longest.Print($"session frames to match {pilot.Results.Count}");
        Console.WriteLine($"session: {pilot.Results.Count} matches, {pilot.Results.Count(r => r.Won)} won, {host.Log.ErrorCount} errors{(pilot.Stuck ? ", the autopilot stuck" : "")}");
        foreach (var error in host.Log.Errors.Take(3)) Console.WriteLine("  error: " + error);
    }

    /// <summary>The loading screen plays in real time as a player sees it, so work beside it has the time it has there.</summary>
    private static void KeepRealTime(Stopwatch session, float gameSeconds)
    {
        var ahead = gameSeconds - session.Elapsed.TotalSeconds;
        if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
    }

    /// <summary>
    /// The longest frame, and every frame over 50 ms with its thread CPU time (the rest is the scheduler's on a busy
    /// machine), the match it came before and its scene.
    /// </summary>
    private sealed class LongestFrame
    {
        private readonly List<string> slow = [];
        private readonly List<double> sceneChanges = [];
        private double longestMs, longestCpuMs;
        private int longestAt, longestCpuAt, count, overByCpu;

        public bool Printed { get; private set; }

        public void Add(int frame, double ms, double cpuMs, int matchesDone, string scene, bool sceneChanged)
        {
            count++;
            if (sceneChanged) sceneChanges.Add(ms);
            if (cpuMs > 50) overByCpu++;
            if (ms > 50) slow.Add($"frame {frame} {ms:0} ms, thread CPU {cpuMs:0} ms (match {matchesDone + 1}, {scene}{(sceneChanged ? ", scene change" : "")})");
            if (ms > longestMs) (longestMs, longestAt) = (ms, frame);
            if (cpuMs > longestCpuMs) (longestCpuMs, longestCpuAt) = (cpuMs, frame);
        }

        public void Print(string label)
        {
            Console.WriteLine($"{label}: longest {longestMs:0.0} ms (frame {longestAt} of {count}), frames over 50 ms {slow.Count} ({overByCpu} by thread CPU time), longest by thread CPU {longestCpuMs:0.0} ms (frame {longestCpuAt})");
            Console.WriteLine($"  scene changes {sceneChanges.Count}: {string.Join(", ", sceneChanges.Select(ms => ms.ToString("0.0")))} ms");
            foreach (var line in slow) Console.WriteLine("  " + line);
            Printed = true;
        }
    }

    private static int ReportMemory(int match)
    {
        GC.Collect(2, GCCollectionMode.Forced, true, true);
        GC.WaitForPendingFinalizers();
        GC.Collect(2, GCCollectionMode.Forced, true, true);
        var heap = GC.GetTotalMemory(false) / 1048576.0;
        var resident = Process.GetCurrentProcess().WorkingSet64 / 1048576.0;
        Console.WriteLine($"session at match {match}: live heap after a full collection {heap:0.0} MB, resident {resident:0} MB");
        return match;
    }
}
