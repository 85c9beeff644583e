using Engine;

namespace Tarvelin;

/// <summary>Runs the game headless from start-up under the autopilot for a number of matches and reports them.</summary>
public static class AutoplayRunner
{
    /// <summary>Game seconds allowed per match, the loading and the transitions included.</summary>
    public const float SecondsPerMatch = 150f;

    /// <returns>the process exit code: 0 when every match was decided and nothing logged an error</returns>
    public static int Run(int matches, int? seed, TextWriter output, AutoplayPolicy policy = AutoplayPolicy.Player)
    {
        using var host = new HeadlessHost(seed: seed);
        GameBoot.Start(host.Runtime);
        var pilot = new Autopilot(host.Input, host.Step, policy);
        pilot.MatchFinished += result => output.WriteLine(result.Line());
        var frames = (int)(matches * SecondsPerMatch / host.FrameTime);
        for (var frame = 0; frame < frames && pilot.Results.Count < matches && !pilot.Stuck; frame++)
        {
            pilot.Tick();
            host.Step();
        }
        if (pilot.Results.Count < matches)
            Debug.LogError(FormattableString.Invariant($"Autoplay: {pilot.Results.Count} of {matches} matches played{(pilot.Stuck ? ", the autopilot stuck" : " in the game time allowed")}."));
        foreach (var line in pilot.Ledger.Close(SaveFiles.Current.Load<Data>(DataController.FileName))) output.WriteLine(line);
        var errors = host.Log.ErrorCount;
        foreach (var line in AutoplaySummary.LevelLines(pilot.Results)) output.WriteLine(line);
        output.WriteLine(AutoplaySummary.WallsLine(pilot.Results));
        output.WriteLine(FormattableString.Invariant($"spent: {pilot.Spending.UpgradesBought} upgrades, {pilot.Spending.SkinsBought} skins"));
        output.WriteLine(AutoplaySummary.Line(pilot.Results, errors));
        return errors == 0 && pilot.Results.Count == matches && pilot.Results.All(m => m.Decided) ? 0 : 1;
    }
}
