/*
 * Builds the full-screen win-streak popup back to front, since later siblings cover earlier ones:
 * backdrop, rays, title, chest window, boosters, rewards, tap line and finally the tap area. The
 * 3D chest is not part of the canvas; it comes from a separate preview template with its own
 * camera, and the window only holds the picture. Template collects the pieces and hands them to
 * WinStreakChestCanvas, whose tap handler is attached to the full-screen button.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.Chest;

namespace Tarvelin;

/// <summary>The win-streak chest popup: the streak, the 3D chest filmed into a picture, the boosters, the tap line and the fan of rewards.</summary>
public static class WinStreakChestLayout
{
    public const int BoosterCount = 10;
    public const float RewardRadius = 320f;
    /// <summary>
    /// The preview's root is placed here with the chest and the camera under it, so changing this
    /// moves the whole stage together, 300 units below the world origin.
    /// </summary>
    public static readonly Vector3 StagePosition = new(0f, -300f, 0f);

    public static Template<WinStreakChestCanvas> Template() => Template<WinStreakChestCanvas>.Of(nameof(WinStreakChestCanvas), go =>
    {
        var root = UiKit.CanvasRoot(go, PopupLayout.SortingOrder);
        // Fully opaque, so nothing behind the popup shows, and a raycast target, so taps do not
        // fall through it.
        UiKit.Fill(root, new Color(0.05f, 0.06f, 0.16f, 1f), raycast: true);
        var rays = UiKit.Icon(go.transform, ScreenIcons.Glow(), 1400f);
        rays.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(1400f, 1400f));
        var canvas = go.AddComponent<WinStreakChestCanvas>(c => c.winStreakChestPreviewTemplate = PreviewTemplate());
        var ribbon = UiKit.Card("Title", go.transform, ScreenPalette.Orange, ScreenPalette.RedDark, 44f)
            .Place(new Vector2(0.5f, 1f), new Vector2(0f, -220f), new Vector2(760f, 170f));
        UiKit.Label(ribbon.transform, "WIN STREAK!", 84f, Color.white).rectTransform.Stretch(150f, 0f, 20f, 0f);
        var flame = UiKit.Icon(ribbon.transform, ScreenIcons.Flame(), 150f);
        flame.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(10f, 10f), new Vector2(150f, 150f));
        var number = UiKit.Label(flame.transform, "0", 64f, Color.white);
        number.rectTransform.Stretch(0f, 0f, 0f, 30f);
        var window = UiKit.Card("ChestWindow", go.transform, Color.Hex("#4B3A9A"), Color.Hex("#2A2060"), 60f)
            .Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(820f, 820f));
        // Square like the 780 by 780 picture area it fills, so the chest is not distorted. The
        // camera that films the chest belongs to the preview template and is not linked to this
        // texture here.
        var texture = new RenderTexture(512, 512) { name = "StreakChest" };
        var picture = UiKit.Node("Chest", window.transform);
        picture.Stretch(20f, 20f, 20f, 20f);
        var chestImage = picture.gameObject.AddComponent<RawImage>(r =>
        {
            r.texture = texture;
            r.raycastTarget = false;
        });
        var boosters = Boosters(go.transform);
        var rewards = Rewards(go.transform);
        var tapText = UiKit.Label(go.transform, WinStreakChestCanvas.BoostText, 72f, Color.white);
        tapText.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 260f), new Vector2(900f, 120f));
        tapText.transform.DOScale(1.08f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetUpdate(true);
        // Added last so that it lies over everything else and a tap anywhere on the screen reaches
        // it.
        var tap = UiKit.Node("TapButton", go.transform);
        tap.Stretch();
        // The button needs a graphic to be hit; this alpha leaves it practically invisible.
        var tapArea = tap.gameObject.AddComponent<Image>(i => i.color = new Color(1f, 1f, 1f, 0.001f));
        var button = tap.gameObject.AddComponent<Button>(b =>
        {
            b.targetGraphic = tapArea;
            // Scales of 1 keep the full-screen area from shrinking or growing when pressed or
            // hovered.
            b.pressedScale = 1f;
            b.hoverScale = 1f;
        });
        button.onClick.AddListener(canvas.OnClick_TapButton);
        canvas.chestImage = chestImage;
        canvas.numberText = number;
        canvas.tapText = tapText;
        canvas.tapButton = button;
        canvas.boosterView = boosters;
        canvas.rewardView = rewards;
        return canvas;
    });

    /// <summary>
    /// Ten flames of 88 with nine gaps of 6 take 934, which fits the row's 960. A higher
    /// BoosterCount needs smaller icons or a wider pill.
    /// </summary>
    private static StreakBoosterView Boosters(Transform parent)
    {
        var pill = UiKit.Card("Boosters", parent, ScreenPalette.Bar, ScreenPalette.Bar, 50f)
            .Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -380f), new Vector2(1000f, 130f));
        var row = UiKit.Node("Row", pill.transform);
        row.Stretch(20f, 10f, 20f, 10f);
        row.gameObject.AddComponent<HorizontalLayoutGroup>(h =>
        {
            h.spacing = 6f;
            h.childAlignment = TextAnchor.MiddleCenter;
            // The group only positions the flames; with size control off, each keeps the sizeDelta
            // set in the loop below.
            h.childControlWidth = false;
            h.childControlHeight = false;
        });
        var images = new Image[BoosterCount];
        for (var i = 0; i < BoosterCount; i++)
        {
            images[i] = UiKit.Icon(row.transform, ScreenIcons.Flame(), 88f);
            images[i].rectTransform.sizeDelta = new Vector2(88f, 88f);
        }
        return row.gameObject.AddComponent<StreakBoosterView>(b =>
        {
            b.boosters = images;
            // All flames start lit. The view gets the grey sprite to swap in, and the array runs
            // in the order the row lays them out.
            b.inactiveSprite = SpentFlame();
        });
    }

    /// <summary>
    /// The node is a small anchor at the centre of the chest window, and RewardRadius is measured
    /// for the fan around it. One item is created right away, and the template goes along with it
    /// so that the view can make more.
    /// </summary>
    private static StreakRewardView Rewards(Transform parent)
    {
        var view = UiKit.Node("Rewards", parent).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 120f), new Vector2(10f, 10f));
        var template = RewardTemplate();
        var first = EngineObject.Instantiate(template, view.transform);
        // Switched off before the view component is added, so the rewards stay hidden until
        // something activates this node.
        view.gameObject.SetActive(false);
        return view.gameObject.AddComponent<StreakRewardView>(r =>
        {
            r.item = first;
            r.itemTemplate = template;
            r.radius = RewardRadius;
            r.itemProfile = TierArt.Shared;
        });
    }

    /// <summary>
    /// The root is 200 square; the tile is inset to 160 and the picture to 132, while the glow at
    /// 340 sticks out behind them.
    /// </summary>
    private static Template<StreakRewardItem> RewardTemplate() => Template<StreakRewardItem>.Of("Reward", go =>
    {
        RectTransform.Of(go).sizeDelta = new Vector2(200f, 200f);
        var glow = UiKit.Icon(go.transform, ScreenIcons.Glow(), 320f);
        glow.rectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(340f, 340f));
        // FastBeyond360 makes the tween run the full turn; otherwise 360 degrees would count as no
        // rotation. Linear easing and equal start and end poses hide the restart every 6 s.
        glow.transform.DOLocalRotate(new Vector3(0f, 0f, 360f), 6f, RotateMode.FastBeyond360).SetLoops(-1).SetEase(Ease.Linear).SetUpdate(true);
        var tile = UiKit.Card("Tile", go.transform, Color.white, Color.Hex("#E6ECF5"), 36f);
        tile.Stretch(20f, 20f, 20f, 20f);
        var image = UiKit.Icon(tile.transform, SpriteFactory.Icon(IconKind.Star), 140f);
        image.rectTransform.Stretch(14f, 14f, 14f, 14f);
        var badge = UiKit.Card("New", go.transform, ScreenPalette.Red, ScreenPalette.RedDark, 22f)
            .Place(new Vector2(1f, 1f), new Vector2(0f, 0f), new Vector2(110f, 56f));
        UiKit.Label(badge.transform, "NEW", 38f, Color.white).rectTransform.Stretch();
        return go.AddComponent<StreakRewardItem>(r =>
        {
            r.image = image;
            r.glowImages = [glow];
            r.newObjects = [badge.gameObject];
        });
    });

    /// <summary>
    /// The chest's lock faces negative z, so the camera stands on that side. The view receives both
    /// the animator and the camera, which lets it play the chest and film it.
    /// </summary>
    private static Template<WinStreakChestPreview> PreviewTemplate() => Template<WinStreakChestPreview>.Of("WinStreakChestPreview", go =>
    {
        go.transform.position = StagePosition;
        var animator = ChestModel.Build(go.transform, "#A0522D", "#FFD23F");
        animator.transform.localScale = new Vector3(1.15f);
        var camera = StageCamera.Build(go.transform, "Camera", new Vector3(0f, 1.5f, -3.3f), 18f, 42f, 20f, "#3A2C80");
        return go.AddComponent<WinStreakChestPreview>(p =>
        {
            p.animator = animator;
            p.cam = camera;
        });
    });

    /// <summary>
    /// The triangle's base corners at x 0.25 and y -0.05 lie almost exactly on the circle, whose
    /// half width there is about 0.25, so the two join without a step.
    /// </summary>
    private static Sprite SpentFlame() => ScreenArt.Paint("flameSpent",
        (ScreenArt.Union(ScreenArt.Circle(0f, -0.12f, 0.26f), ScreenArt.Polygon(new(-0.25f, -0.05f), new(0f, 0.42f), new(0.25f, -0.05f))), Color.Hex("#9AA3B2"), 0.035f));
}
