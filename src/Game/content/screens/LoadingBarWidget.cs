/*
 * Builds the shared visuals of the loading and transition screens in code. Screen makes the canvas
 * first, then Title and Build hang their nodes under the transform it returns, so it has to be
 * called before them. Build returns a LoadingBar already wired to its slider and percentage text,
 * which the caller hands to the component that runs the load. Nothing is cached: each call creates
 * new objects.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The chunky progress bar of the loading and transition screens, with its percentage below.</summary>
public static class LoadingBarWidget
{
    private static readonly Color ink = Color.Hex("#2B2D42");

    public static LoadingBar Build(Transform parent)
    {
        var root = Node("LoadingBar", parent);
        // Both anchors on one point make sizeDelta the real size, 820 by 200, centred across the
        // parent and 22% of the way up.
        root.anchorMin = root.anchorMax = new Vector2(0.5f, 0.22f);
        root.sizeDelta = new Vector2(820f, 200f);
        var track = Node("Track", root.transform);
        // The track takes the top 45% of the root, 0.45 * 200 = 90 units, and the label below
        // takes the lower half; zero sizeDelta makes each fill its anchors exactly.
        track.anchorMin = new Vector2(0f, 0.55f);
        track.anchorMax = new Vector2(1f, 1f);
        track.sizeDelta = Vector2.Zero;
        track.gameObject.AddComponent<Image>(i => { i.sprite = SpriteFactory.RoundedRect(40f, Color.Hex("#FFFFFF"), Color.Hex("#DDE6F0"), 6f, ink); i.type = ImageType.Sliced; });
        var fill = Node("Fill", track.transform);
        fill.sizeDelta = Vector2.Zero;
        fill.gameObject.AddComponent<Image>(i => { i.sprite = SpriteFactory.RoundedRect(34f, Color.Hex("#FFD23F"), Color.Hex("#FF9F1C"), 4f, ink); i.type = ImageType.Sliced; i.raycastTarget = false; });
        // The slider is not interactable, so the player cannot drag it and the fill moves only
        // when code sets its value.
        var slider = root.gameObject.AddComponent<Slider>(s => { s.fillRect = fill; s.interactable = false; });
        var label = Node("Percent", root.transform);
        label.anchorMin = Vector2.Zero;
        label.anchorMax = new Vector2(1f, 0.5f);
        label.sizeDelta = Vector2.Zero;
        var text = label.gameObject.AddComponent<Text>(t =>
        {
            t.text = "0%";
            t.fontSize = 64f;
            t.color = Color.white;
            t.outlineColor = ink;
            t.outlineWidth = 4f;
        });
        // Added last because it needs both the slider and the text built above.
        return root.gameObject.AddComponent<LoadingBar>(b => { b.slider = slider; b.text = text; });
    }

    /// <summary>A full-screen canvas with the sky gradient behind whatever goes on it.</summary>
    public static Canvas Screen(string name, Transform? parent, int sortingOrder)
    {
        // A null parent makes the canvas a root object, as the start-up scene does; the transition
        // screen passes its own root so that it can toggle the canvas alone.
        var go = new GameObject(name, parent);
        var canvas = go.AddComponent<Canvas>(c => c.sortingOrder = sortingOrder);
        go.AddComponent<CanvasScaler>();
        // The sky is the canvas's first child, so nodes added later are drawn in front of it.
        var sky = Node("Sky", go.transform);
        sky.Stretch();
        sky.gameObject.AddComponent<Image>(i => i.sprite = SpriteFactory.Gradient(Color.Hex("#6EC6FF"), Color.Hex("#D8F1FF")));
        return canvas;
    }

    public static Text Title(Transform parent, string value)
    {
        var rt = Node("Title", parent);
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.62f);
        rt.sizeDelta = new Vector2(1000f, 260f);
        return rt.gameObject.AddComponent<Text>(t =>
        {
            t.text = value;
            t.fontSize = 180f;
            t.color = Color.white;
            t.outlineColor = ink;
            t.outlineWidth = 8f;
            t.shadowColor = new Color(0f, 0f, 0f, 0.3f);
            t.shadowOffset = new Vector2(0f, -10f);
        });
    }

    /// <summary>
    /// Creates the object under its parent and returns its RectTransform, ready for anchors and
    /// size.
    /// </summary>
    private static RectTransform Node(string name, Transform parent) => RectTransform.Of(new GameObject(name, parent));
}
