using Engine;

namespace Tarvelin;

/// <summary>The start-up scene: the loading bar in front of the game scene's load.</summary>
public static class LoadingSceneDefinition
{
    public static SceneDefinition Create() => new(nameof(SceneType.Loading), Build);

    private static void Build()
    {
        var canvas = LoadingBarWidget.Screen("LoadingCanvas", null, 0);
        LoadingBarWidget.Title(canvas.transform, "Tarvelin");
        var bar = LoadingBarWidget.Build(canvas.transform);
        new GameObject("LoadingScene").AddComponent<LoadingScene>(l =>
        {
            l.loadingBar = bar;
            l.sceneType = SceneType.GamePlay;
        });
    }
}
