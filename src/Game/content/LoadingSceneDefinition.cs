using Engine;

namespace Tarvelin;

/// <summary>The start-up scene: the loading bar in front of the game scene's load.</summary>
public static class LoadingSceneDefinition
{
    public static SceneDefinition Create() => new(nameof(SceneType.Loading), Build);

    private static void Build()
    {
        var canvas = new GameObject("LoadingCanvas");
        var bar = new GameObject("LoadingBar", canvas.transform).AddComponent<LoadingBar>();
        new GameObject("LoadingScene").AddComponent<LoadingScene>(l =>
        {
            l.loadingBar = bar;
            l.sceneType = SceneType.GamePlay;
        });
    }
}
