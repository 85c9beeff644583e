/*
 * Checks for a memory leak: it holds the first UI manager only weakly, lets the autopilot finish
 * two matches, and expects the garbage collector to have freed it.
 */
using System.Runtime.CompilerServices;
using Tarvelin;
using Tarvelin.Quest;

namespace Game.Tests.autoplay;

public class AutopilotMemoryTests : FreshWorldTests
{
    [Fact]
    public void A_scene_the_autopilot_claimed_quests_in_is_freed_once_the_next_scenes_are_loaded()
    {
        var pilot = FinishedQuestBoot.Start(world);
        WeakReference? firstScene = null;

        var done = world.Host.RunUntil(() =>
        {
            firstScene ??= WeakScreens();
            pilot.Tick();
            return pilot.Results.Count == 2 || pilot.Stuck;
        }, timeoutSeconds: 200f);

        Assert.True(done);
        Assert.False(pilot.Stuck);
        Assert.True(Global.Instance!.GetService<QuestManager>(Global.ServiceType.Quest)!.Data.Quests[0].IsCompleted, "the finished quest was claimed");
        world.Host.RunFor(1f);
        // The second collection frees objects that were still waiting for their finalizers during
        // the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(firstScene!.IsAlive, "the first scene's screens are still reachable");
    }

    /// <summary>
    /// Without inlining, the strong reference stays in this method's own frame. Inlined into the
    /// caller, it could keep the manager alive and fail the test.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference? WeakScreens() => UIManager.Instance is { } ui ? new WeakReference(ui) : null;
}
