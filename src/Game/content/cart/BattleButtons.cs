using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The battle buttons: round chunky buttons at the lower right, one per gun kind and one to fly.</summary>
public static class BattleButtons
{
    public static readonly string[] ShotTitles = ["CANNON", "HARPOON", "PISTOL", "MORTAR", "MACHINE GUN", "GRENADE", "ROCKET", "RAILGUN"];

    public static readonly string[] FlyTitles = ["FLY"];

    public static readonly Color ShotColor = Color.Hex("#FF8A2A");

    public static readonly Color FlyColor = Color.Hex("#3C8CE0");

    public static ShotButtonFactory BuildShotFactory(Transform canvas) =>
        Row("ShotButtons", canvas, new Vector2(-150f, 220f)).AddComponent<ShotButtonFactory>(f =>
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
            f.icons = [.. ShotTitles.Select(_ => (Sprite?)SpriteFactory.Icon(IconKind.Star))];
            f.titles = ShotTitles;
        });

    public static FlyButtonFactory BuildFlyFactory(Transform canvas) =>
        Row("FlyButtons", canvas, new Vector2(-150f, 480f)).AddComponent<FlyButtonFactory>(f =>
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
        rt.anchoredPosition = new Vector2(-150f, 40f);
        rt.sizeDelta = new Vector2(260f, 70f);
        go.AddComponent<Text>(t =>
        {
            t.text = "TAP TO FIRE!";
            t.fontSize = 40f;
            t.color = Color.white;
            t.outlineColor = SpriteFactory.Ink;
            t.outlineWidth = 4f;
            t.raycastTarget = false;
        });
        go.transform.DOScale(1.12f, 0.4f).SetLoops(-1, LoopType.Yoyo);
    });

    private static GameObject Row(string name, Transform canvas, Vector2 position)
    {
        var row = new GameObject(name, canvas);
        var rt = RectTransform.Of(row);
        rt.anchorMin = new Vector2(1f, 0f);
        rt.anchorMax = new Vector2(1f, 0f);
        rt.anchoredPosition = position;
        rt.sizeDelta = new Vector2(200f, 200f);
        row.AddComponent<VerticalLayoutGroup>(l => l.spacing = 24f);
        return row;
    }

    private static (Button Button, Image Icon, Text Title) Face(GameObject go, Color color)
    {
        var rt = RectTransform.Of(go);
        rt.sizeDelta = new Vector2(200f, 200f);
        var back = go.AddComponent<Image>(i =>
        {
            i.sprite = SpriteFactory.Circle(Color.white, 8f, SpriteFactory.Ink);
            i.color = color;
        });
        var button = go.AddComponent<Button>(b => b.targetGraphic = back);
        var iconObject = new GameObject("Icon", go.transform);
        RectTransform.Of(iconObject).sizeDelta = new Vector2(100f, 100f);
        RectTransform.Of(iconObject).anchoredPosition = new Vector2(0f, 18f);
        var icon = iconObject.AddComponent<Image>(i => i.raycastTarget = false);
        var titleObject = new GameObject("Title", go.transform);
        RectTransform.Of(titleObject).sizeDelta = new Vector2(190f, 50f);
        RectTransform.Of(titleObject).anchoredPosition = new Vector2(0f, -56f);
        var title = titleObject.AddComponent<Text>(t =>
        {
            t.fontSize = 30f;
            t.color = Color.white;
            t.outlineColor = SpriteFactory.Ink;
            t.outlineWidth = 3f;
            t.bestFit = true;
            t.raycastTarget = false;
        });
        return (button, icon, title);
    }
}
