/*
 * Checks that the prompt counts its breaths, hides its bubble when the count given to Setup is
 * reached, and identifies its animation states by a stable hash.
 */
using Engine;
using Tarvelin;

namespace Game.Tests.ui.home;

public class LetsGetStrongerTests
{
    [Fact]
    public void The_prompt_breathes_until_its_count_and_then_hides()
    {
        using var world = new GameWorld();
        var prompt = new GameObject("LetsGetStronger").AddComponent<LetsGetStronger>();
        prompt.animator = new GameObject("Bubble", prompt.transform).transform;
        world.Host.Step();

        prompt.Setup(3);
        // One breath is complete after 1.5 seconds, and all three by 4 seconds in total.
        world.Host.RunFor(1.5f);
        Assert.True(prompt.animator.gameObject.activeSelf);
        Assert.Equal(1, prompt.currentCount);

        world.Host.RunFor(2.5f);

        Assert.Equal(3, prompt.currentCount);
        Assert.False(prompt.animator.gameObject.activeSelf);
    }

    [Fact]
    public void State_names_hash_the_same_in_every_run()
    {
        Assert.Equal(LetsGetStronger.StateHash("Show"), LetsGetStronger.ShowHash);
        Assert.NotEqual(LetsGetStronger.ShowHash, LetsGetStronger.HideHash);
        // A fixed number catches a hash that changes between runs, as string.GetHashCode does in
        // .NET.
        Assert.Equal(0x29742e5c, LetsGetStronger.ShowHash);
    }
}
