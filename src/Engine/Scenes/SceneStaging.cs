using System.Diagnostics;

namespace Engine;

/// <summary>
/// A scene built a slice at a time while another scene runs: a slice starts steps only while its budget lasts,
/// so it overruns by at most one step. The objects made stay staged until activation wakes them. The steps draw
/// from a random stream of their own, branched off when the load starts, so how the build falls into frames
/// never changes what the running scene draws.
/// </summary>
internal sealed class SceneStaging(Runtime runtime, SceneDefinition scene)
{
    private IEnumerator<object?>? steps;
    private (uint, uint, uint, uint) random = Branch();

    public List<GameObject> Objects { get; } = [];

    public bool Done { get; private set; }

    /// <summary>Runs steps until the budget (seconds of real time, or a count of steps) is spent or the build is done.</summary>
    public void RunSlice(double budgetSeconds, int maxSteps = int.MaxValue)
    {
        if (Done) return;
        var start = Stopwatch.GetTimestamp();
        var running = Random.State;
        Random.State = random;
        runtime.Scenes.BuildingSceneName = scene.Name;
        try { runtime.Stage(Objects, () => RunSteps(start, budgetSeconds, maxSteps)); }
        finally
        {
            runtime.Scenes.BuildingSceneName = null;
            random = Random.State;
            Random.State = running;
        }
    }

    private static (uint, uint, uint, uint) Branch()
    {
        var running = Random.State;
        Random.InitState(Random.Range(int.MinValue, int.MaxValue));
        var branched = Random.State;
        Random.State = running;
        return branched;
    }

    private void RunSteps(long start, double budgetSeconds, int maxSteps)
    {
        var ran = 0;
        do
        {
            if (!Next())
            {
                Done = true;
                return;
            }
        } while (++ran < maxSteps && Stopwatch.GetElapsedTime(start).TotalSeconds < budgetSeconds);
    }

    private bool Next()
    {
        try
        {
            steps ??= scene.Steps!().GetEnumerator();
            return steps.MoveNext();
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            return false;
        }
    }
}
