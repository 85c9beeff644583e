using Engine;
using Tarvelin;

namespace Game.Tests.core;

/// <summary>A loaded game scene builds its home over two frames: tests run it until the home stands complete.</summary>
internal static class HomeWait
{
    public static void UntilHomeReady(this HeadlessHost host) =>
        Assert.True(host.RunUntil(() => EngineObject.FindObjectOfType<GameManager>() is { IsHomeReady: true }, 5f), "the home was never built");
}
