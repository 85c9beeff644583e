using System.Diagnostics;

namespace Engine;

/// <summary>
/// A scene built a slice at a time while another scene runs: a slice starts steps only while its budget lasts,
/// so it overruns by at most one step. The objects made stay staged until activation wakes them.
/// </summary>
internal sealed class SceneStaging(Runtime runtime, SceneDefinition scene)
{
    private IEnumerator<object?>? steps;

    public List<GameObject> Objects { get; } = [];

    public bool Done { get; private set; }

    /// <summary>Runs steps until the budget (seconds of real time) is spent or the build is done.</summary>
    public void RunSlice(double budgetSeconds)
    {
        if (Done) return;
        var start = Stopwatch.GetTimestamp();
        runtime.Scenes.BuildingSceneName = scene.Name;
        try { runtime.Stage(Objects, () => RunSteps(start, budgetSeconds)); }
        finally { runtime.Scenes.BuildingSceneName = null; }
    }

    private void RunSteps(long start, double budgetSeconds)
    {
        do
        {
            if (!Next())
            {
                Done = true;
                return;
            }
        } while (Stopwatch.GetElapsedTime(start).TotalSeconds < budgetSeconds);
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
