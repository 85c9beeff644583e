using Engine;

namespace Tarvelin;

/// <summary>The transition screen shown above everything while the game scene reloads after a match.</summary>
public static class TransitionScreen
{
    public const int SortingOrder = 1000;

    public static TransitionScene Build()
    {
        var root = new GameObject("TransitionScene");
        var canvas = LoadingBarWidget.Screen("TransitionCanvas", root.transform, SortingOrder);
        var bar = LoadingBarWidget.Build(canvas.transform);
        canvas.gameObject.SetActive(false);
        return root.AddComponent<TransitionScene>(t =>
        {
            t.canvas = canvas.gameObject;
            t.loadingBar = bar;
        });
    }
}
