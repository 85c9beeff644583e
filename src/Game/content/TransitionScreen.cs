using Engine;

namespace Tarvelin;

/// <summary>The transition screen shown while the game scene reloads after a match.</summary>
public static class TransitionScreen
{
    public static TransitionScene Build()
    {
        var root = new GameObject("TransitionScene");
        var canvas = new GameObject("TransitionCanvas", root.transform);
        var bar = new GameObject("LoadingBar", canvas.transform).AddComponent<LoadingBar>();
        canvas.SetActive(false);
        return root.AddComponent<TransitionScene>(t =>
        {
            t.canvas = canvas;
            t.loadingBar = bar;
        });
    }
}
