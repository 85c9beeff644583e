using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.Upgrade;

namespace Tarvelin;

/// <summary>The first-time upgrade hints: a bubble over the upgrade tab on the home page, and one on the ink button.</summary>
public static class UpgradeHintLayout
{
    /// <summary>Above the upgrade item of the navigation bar while the home item is the wide one.</summary>
    public static readonly Vector2 TabHintPosition = new(287f, BaseFrameLayout.NavBarHeight + 20f);

    public static void AddButtonTutorial(Transform homeRoot)
    {
        var target = UiKit.Node("UpgradeHint", homeRoot).Place(new Vector2(0.5f, 0f), TabHintPosition, Vector2.Zero);
        homeRoot.gameObject.AddComponent<UpgradeButtonTutorial>(t =>
        {
            t.target = target.transform;
            t.letsGetStronger = Hint<LetsGetStronger>("LetsGetStronger", "Let's get stronger!", ScreenPalette.Green, 120f, 0f);
        });
    }

    /// <param name="page">the page's root: the hint goes on top of every card, with its anchor over the button's top</param>
    public static void AddInkTutorial(UpgradeButton inkButton, Transform page, Vector2 buttonTop)
    {
        var target = UiKit.Node("InkHint", page).Place(new Vector2(0.5f, 0f), buttonTop + new Vector2(0f, 10f), Vector2.Zero);
        inkButton.gameObject.AddComponent<UpgradeInkTutorial>(t =>
        {
            t.target = target.transform;
            t.upgradeInkToDraw = Hint<UpgradeInkToDraw>("UpgradeInkToDraw", "More ink to draw!", ScreenPalette.Blue, 90f, 120f);
        });
    }

    /// <summary>A bubble with a pointing hand under it, its bottom on the hint's anchor; the bubble leans to the right
    /// by <paramref name="lean"/> so it stays on the screen over a button at its left edge. It takes no touches, so
    /// whatever it lies over still can.</summary>
    private static Template<T> Hint<T>(string name, string text, Color colour, float hand, float lean) where T : LetsGetStronger, new() =>
        Template<T>.Of(name, go =>
        {
            var root = RectTransform.Of(go);
            root.sizeDelta = Vector2.Zero;
            var body = UiKit.Node("Body", root.transform).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
            var bubble = UiKit.Card("Bubble", body.transform, Color.Lerp(colour, Color.white, 0.3f), colour, 36f);
            bubble.Place(new Vector2(0.5f, 0f), new Vector2(lean, hand), new Vector2(440f, 100f));
            UiKit.Label(bubble.transform, text, 44f, Color.white).rectTransform.Stretch(12f, 4f, 12f, 4f);
            var pointer = UiKit.Icon(body.transform, ProgressionIcons.PointingHand(), hand);
            pointer.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(hand, hand));
            foreach (var graphic in go.GetComponentsInChildren<Graphic>(includeInactive: true)) graphic.raycastTarget = false;
            return go.AddComponent<T>(h => h.animator = body.transform);
        });
}
