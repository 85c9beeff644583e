/*
 * Checks that PauseRule keeps time stopped while any live holder remains and starts it again when
 * the last one goes.
 */
using Engine;
using Tarvelin;

namespace Game.Tests.services;

public class PauseRuleTests
{
    [Fact]
    public void Time_runs_again_only_when_the_last_of_several_holders_lets_go()
    {
        using var world = new GameWorld();
        object popup = new(), card = new(), offline = new();

        PauseRule.Hold(popup);
        PauseRule.Hold(card);
        PauseRule.Hold(offline);
        PauseRule.Release(card);
        // The repeated release must not use up another holder's hold. A bare counter would fall
        // from 3 to 0 once popup lets go, and time would run while offline still holds.
        PauseRule.Release(card);
        Assert.Equal(0f, Time.timeScale);
        PauseRule.Release(popup);
        Assert.Equal(0f, Time.timeScale);
        PauseRule.Release(offline);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_destroyed_holder_no_longer_keeps_time_stopped()
    {
        using var world = new GameWorld();
        var gone = new GameObject("Panel");
        object other = new();
        PauseRule.Hold(gone);
        EngineObject.Destroy(gone);
        // Lets the destruction take effect before the next hold.
        world.Host.Step();

        PauseRule.Hold(other);
        PauseRule.Release(other);

        Assert.Equal(1f, Time.timeScale);
    }
}
