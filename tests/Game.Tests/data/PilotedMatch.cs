using Tarvelin;

namespace Game.Tests.data;

/// <summary>Starts the game from its data directory as it stands and lets the autopilot play one whole match.</summary>
internal static class PilotedMatch
{
    public static MatchResult? Play(GameWorld world)
    {
        GameBoot.Start(world.Host.Runtime);
        var pilot = new Autopilot(world.Host.Input, world.Host.Step);
        world.Host.RunUntil(() =>
        {
            pilot.Tick();
            return pilot.Results.Count == 1 || pilot.Stuck;
        }, timeoutSeconds: 150f);
        return pilot.Results.Count == 1 ? pilot.Results[0] : null;
    }

    /// <summary>The match was decided and the record reached the file with the battle counted.</summary>
    public static void AssertPlayedAndSaved(GameWorld world, MatchResult? match, int battlesBefore)
    {
        Assert.NotNull(match);
        Assert.True(match.Value.Decided);
        var saved = SaveFiles.Current.Load<Data>(DataController.FileName);
        Assert.Equal(battlesBefore + 1, saved.CareerData.battleFought);
        Assert.False(SaveFiles.Pending.Any);
    }
}
