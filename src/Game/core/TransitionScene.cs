/*
 * Covers a scene change with a canvas and a progress bar, driven by one coroutine on an object
 * that outlives the load. The new scene is loaded but held back until the minimum time has passed,
 * then activated, and the cover drops once GameManager reports that no home is being built.
 * IsLoading stays true for that whole span and is also cleared when the load cannot start.
 */
using System.Collections;
using Engine;

namespace Tarvelin;

/// <summary>Reloads a scene behind a short transition screen of at least two seconds; survives the loads it starts.</summary>
public class TransitionScene : Behaviour
{
    public const float LeadSeconds = 1f;
    public const float MinimumLoadSeconds = 1f;

    public GameObject canvas = null!;

    public LoadingBar loadingBar = null!;

    public AsyncOperation? operation;

    public static TransitionScene? Instance { get; internal set; }

    /// <summary>A scene load is under way: from the transition's start until the new scene is up.</summary>
    public bool IsLoading { get; private set; }

    protected override void Awake()
    {
        if (!SoleInstance.Claim(Instance, this)) return;
        Instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void LoadSceneAsync(int sceneId) => StartCoroutine(IELoadScene(sceneId));

    public void LoadActiveSceneAsync() =>
        LoadSceneAsync((int)Enum.Parse<SceneType>(Runtime.Current!.Scenes.ActiveSceneName));

    public IEnumerator IELoadScene(int sceneId)
    {
        IsLoading = true;
        canvas.SetActive(true);
        Debug.Log($"Transition to scene {(SceneType)sceneId}");
        // Tweens of the old scene end here, before loadingBar.Load starts its own, which would
        // otherwise be killed too.
        Tweens.KillAll();
        loadingBar.SetProgress(0f);
        yield return new WaitForSecondsRealtime(LeadSeconds);
        // Counted after the lead, so 1 + 1 gives the two-second minimum, on real time whatever the
        // time scale.
        var earliestFinish = Time.realtimeSinceStartup + MinimumLoadSeconds;
        operation = Runtime.Current!.Scenes.LoadSceneAsync(((SceneType)sceneId).ToString());
        if (operation is null)
        {
            canvas.SetActive(false);
            IsLoading = false;
            yield break;
        }
        // With activation held back, progress stops at 0.9, which is why the wait below tests for
        // that and not for 1.
        operation.allowSceneActivation = false;
        loadingBar.Load(MinimumLoadSeconds);
        yield return new WaitUntil(() => operation.progress >= 0.9f);
        yield return new WaitUntil(() => Time.realtimeSinceStartup >= earliestFinish);
        operation.allowSceneActivation = true;
        yield return null;
        yield return new WaitUntil(() => GameManager.NoHomeBuilding);
        canvas.SetActive(false);
        yield return null;
        operation = null;
        IsLoading = false;
    }
}
