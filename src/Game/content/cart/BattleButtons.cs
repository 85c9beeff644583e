/*
 * Builds the two button rows of the battle screen and the templates their factories make buttons
 * from. BuildShotFactory and BuildFlyFactory each place a Row in a bottom corner, add the factory
 * component to it and give it templates, icons and titles. Every button template starts with Face,
 * which lays out the shared round look and returns the parts that the button's own component
 * needs. Sizes and margins come from the constants at the top, so the rows, faces and hint keep
 * their proportions together.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>
/// The battle buttons: round chunky buttons along the bottom edge, under the island, where thumbs rest. The shot
/// buttons fill a row from the lower right corner leftward, the fly button sits in the lower left corner.
/// </summary>
public static class BattleButtons
{
    public const float ButtonSize = 200f;

    public const float Spacing = 24f;

    public const float EdgeMargin = 30f;

    public const float BottomMargin = 40f;

    /// <summary>As many shot buttons as the row holds without reaching the fly button's corner.</summary>
    public const int RowCapacity = 3;

    /// <summary>
    /// The factory gets these next to ShotIcons.All(), with nothing but position to tie a title to
    /// its icon, so keep both in the same order.
    /// </summary>
    public static readonly string[] ShotTitles = ["CANNON", "HARPOON", "PISTOL", "MORTAR", "MACHINE GUN", "GRENADE", "ROCKET", "RAILGUN"];

    public static readonly string[] FlyTitles = ["FLY"];

    public static readonly Color ShotColor = Color.Hex("#FF8A2A");

    public static readonly Color FlyColor = Color.Hex("#3C8CE0");

    public static ShotButtonFactory BuildShotFactory(Transform canvas) =>
        Row("ShotButtons", canvas, corner: 1f, RowCapacity, TextAnchor.LowerRight).AddComponent<ShotButtonFactory>(f =>
        {
            f.singleShotTemplate = Template<SingleShotButton>.Of("SingleShotButton", go =>
            {
                var (button, icon, title) = Face(go, ShotColor);
                return go.AddComponent<SingleShotButton>(b =>
                {
                    b.button = button;
                    b.icon = icon;
                    b.titleText = title;
                    b.activeColor = ShotColor;
                    b.inactiveColor = Color.Hex("#9AA3AD");
                    b.tutorialTemplate = Hint;
                });
            });
            f.autoShotTemplate = Template<AutoShotButton>.Of("AutoShotButton", go =>
            {
                var (_, icon, title) = Face(go, Color.Hex("#E8403A"));
                return go.AddComponent<AutoShotButton>(b =>
                {
                    b.icon = icon;
                    b.titleText = title;
                });
            });
            f.icons = ShotIcons.All();
            f.titles = ShotTitles;
        });

    public static FlyButtonFactory BuildFlyFactory(Transform canvas) =>
        Row("FlyButtons", canvas, corner: 0f, 1, TextAnchor.LowerLeft).AddComponent<FlyButtonFactory>(f =>
        {
            f.flyButtonTemplate = Template<FlyButton>.Of("FlyButton", go =>
            {
                var (_, icon, title) = Face(go, FlyColor);
                return go.AddComponent<FlyButton>(b =>
                {
                    b.icon = icon;
                    b.titleText = title;
                });
            });
            f.icons = [SpriteFactory.Icon(IconKind.ArrowUp)];
            f.titles = FlyTitles;
        });

    private static readonly Template Hint = Template.Of("ShotHint", go =>
    {
        var rt = RectTransform.Of(go);
        // The hint's centre sits 150 above the button's. With half heights of 35 and 100, that
        // leaves a gap of 15 over the button's top edge.
        rt.anchoredPosition = new Vector2(0f, ButtonSize * 0.75f);
        rt.sizeDelta = new Vector2(260f, 70f);
        Caption.Add(go, "TAP TO FIRE!", 40f, 4f);
        // A loop count of -1 repeats without end, and Yoyo runs each second pass backward, so the
        // hint swells and shrinks smoothly instead of jumping back.
        go.transform.DOScale(1.12f, 0.4f).SetLoops(-1, LoopType.Yoyo);
    });

    /// <summary>A row one button tall in a bottom corner (0 left, 1 right), its buttons packed towards that corner.</summary>
    private static GameObject Row(string name, Transform canvas, float corner, int capacity, TextAnchor alignment)
    {
        var row = new GameObject(name, canvas);
        var rt = RectTransform.Of(row);
        // Anchors and pivot share the same corner, so the position below is simply the margin from
        // the screen edges; on the right it must be negative to point inward.
        rt.anchorMin = new Vector2(corner, 0f);
        rt.anchorMax = new Vector2(corner, 0f);
        rt.pivot = new Vector2(corner, 0f);
        rt.anchoredPosition = new Vector2(corner > 0.5f ? -EdgeMargin : EdgeMargin, BottomMargin);
        // Gaps lie only between buttons, one fewer than the buttons themselves. Three shot buttons
        // need 3 * 200 + 2 * 24 = 648, and the single fly button needs 200.
        rt.sizeDelta = new Vector2(capacity * ButtonSize + (capacity - 1) * Spacing, ButtonSize);
        row.AddComponent<HorizontalLayoutGroup>(l =>
        {
            l.spacing = Spacing;
            l.childAlignment = alignment;
            // The layout group only positions the buttons; their size stays the one that Face
            // sets.
            l.childControlWidth = false;
            l.childControlHeight = false;
        });
        return row;
    }

    private static (Button Button, Image Icon, Text Title) Face(GameObject go, Color color)
    {
        var rt = RectTransform.Of(go);
        rt.sizeDelta = new Vector2(ButtonSize, ButtonSize);
        var back = go.AddComponent<Image>(i =>
        {
            i.sprite = SpriteFactory.Circle(Color.white, 8f, SpriteFactory.Ink);
            // The circle is drawn white so that this tint shows as the exact colour, and one
            // sprite shape serves every button colour.
            i.color = color;
        });
        var button = go.AddComponent<Button>(b => b.targetGraphic = back);
        var iconObject = new GameObject("Icon", go.transform);
        RectTransform.Of(iconObject).sizeDelta = new Vector2(100f, 100f);
        RectTransform.Of(iconObject).anchoredPosition = new Vector2(0f, 18f);
        // The icon lies over the circle, so it must let taps through to the image behind it.
        var icon = iconObject.AddComponent<Image>(i => i.raycastTarget = false);
        var titleObject = new GameObject("Title", go.transform);
        RectTransform.Of(titleObject).sizeDelta = new Vector2(190f, 50f);
        // The title spans -81 to -31 and the icon -32 to 68, so they just meet and both stay
        // within the button's half height of 100.
        RectTransform.Of(titleObject).anchoredPosition = new Vector2(0f, -56f);
        var title = Caption.Add(titleObject, "", 30f, 3f);
        // Titles are filled in later and differ in length; best fit shrinks a long one such as
        // MACHINE GUN to the 190 wide box.
        title.bestFit = true;
        return (button, icon, title);
    }
}
