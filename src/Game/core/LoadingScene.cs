using System.Collections;
using Engine;
using Tarvelin.Ad;

namespace Tarvelin;

/// <summary>Loads the game scene behind a bar that takes at least six seconds.</summary>
public class LoadingScene : Behaviour
{
    public const float MinimumSeconds = 6f;
    public const float AdvertPauseSeconds = 0.5f;

    /// <summary>The load starts once the first frames, which start the outside services, are over.</summary>
    public const int LoadAfterFrames = 4;

    public LoadingBar loadingBar = null!;

    public SceneType sceneType = SceneType.GamePlay;

    protected override void Start() => StartCoroutine(IELoad());

    private IEnumerator IELoad()
    {
        loadingBar.SetProgress(0f);
        var earliestFinish = Time.realtimeSinceStartup + MinimumSeconds;
        for (var i = 0; i < LoadAfterFrames; i++) yield return null;
        var operation = Runtime.Current!.Scenes.LoadSceneAsync(sceneType.ToString());
        if (operation is null) yield break;
        operation.allowSceneActivation = false;
        loadingBar.Load(MinimumSeconds);
        yield return new WaitUntil(() => operation.progress >= 0.9f);
        yield return new WaitUntil(() => Time.realtimeSinceStartup >= earliestFinish);
        AdsManager.Instance?.ShowAOA(true);
        yield return new WaitForSecondsRealtime(AdvertPauseSeconds);
        KeepUntilHome();
        operation.allowSceneActivation = true;
        yield return null;
        yield return new WaitUntil(() => GameManager.NoHomeBuilding);
        var cover = loadingBar.transform.root.gameObject;
        cover.SetActive(false);
        Destroy(cover);
        Destroy(gameObject);
    }

    /// <summary>The bar stays in front of the game scene until its home is built, which takes more than one frame.</summary>
    private void KeepUntilHome()
    {
        DontDestroyOnLoad(loadingBar.transform.root.gameObject);
        DontDestroyOnLoad(gameObject);
    }
}
