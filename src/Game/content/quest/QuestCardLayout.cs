/*
 * Builds the object tree of one quest card and hands its parts to a QuestView. Build creates the
 * card and the view first, then the info face, the countdown face, the buttons and the skip panel,
 * and last fills in the view's fields. Info and Countdown give their own views the pieces they
 * have to update. The countdown and the skip panel start hidden, and button presses go to methods
 * of the QuestView.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.Quest;

namespace Tarvelin;

/// <summary>
/// One quest card: icon, description, progress bar and reward; the claim button; the countdown of a claimed quest;
/// and the skip panel behind the restart button.
/// </summary>
public static class QuestCardLayout
{
    private static readonly Color[] IconColors = [ScreenPalette.BlueDark, ScreenPalette.GreenDark, ScreenPalette.Ink];

    /// <summary>
    /// The position is measured from the top centre of body, so cards further down have a more
    /// negative y. The index is zero-based, while the object's name counts from 1.
    /// </summary>
    public static QuestView Build(Transform body, int index, Vector2 position, Vector2 size)
    {
        var card = UiKit.Node($"Quest{index + 1}", body).Place(new Vector2(0.5f, 1f), position, size);
        UiKit.Shadow(card, 44f, 12f);
        // Added before the buttons, because their click handlers are methods of this view. Its
        // other fields are filled at the end, once the parts exist.
        var view = card.gameObject.AddComponent<QuestView>(v => v.index = index);
        var info = Info(card.transform);
        var countdown = Countdown(card.transform);
        var claim = UiKit.Button("ClaimButton", card.transform, "CLAIM", ScreenPalette.Green, ScreenPalette.GreenDark, view.OnClick_ClaimButton, 60f);
        claim.GetComponent<RectTransform>()!.Place(new Vector2(1f, 0f), new Vector2(-30f, 30f), new Vector2(300f, 130f));
        // Swells to 1.08 and back without end, half a second each way. SetUpdate(true) runs it on
        // unscaled time, so it goes on while the game's time is stopped.
        claim.transform.DOScale(1.08f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
        var restart = UiKit.IconButton("RestartButton", card.transform, ScreenIcons.Replay(), ScreenPalette.Orange, view.OnClick_RestartButton);
        restart.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(100f, 100f));
        // Made after the other parts so that it lies over them when shown.
        var (skip, skipButton) = SkipPanel(card.transform, view);
        // The marks are put on the skip button, so the panel has to exist first. Only the second
        // of the pair is kept, for the view to switch.
        var (_, token) = ShopCardLayout.PaymentMarks(skipButton.transform);
        view.infoView = info;
        view.countdownView = countdown;
        view.claimObject = claim.gameObject;
        view.clampButton = claim;
        view.restartButton = restart.gameObject;
        view.skipObject = skip;
        view.skipitsObject = token;
        // Hidden only after the button and its marks are in place. The claim and restart buttons
        // are left active here.
        skip.SetActive(false);
        return view;
    }

    private static QuestInfoView Info(Transform card)
    {
        var root = UiKit.Node("QuestInfoView", card);
        root.Stretch();
        // Gets no sprite here, like the reward background below; the view receives both images
        // along with the lists of sprites to choose from.
        var background = UiKit.Fill(root, Color.white);
        background.type = ImageType.Sliced;
        var iconBack = UiKit.Node("RewardBackground", root.transform).Place(new Vector2(0f, 0.5f), new Vector2(30f, 20f), new Vector2(200f, 200f));
        var bgReward = UiKit.Fill(iconBack, Color.white);
        bgReward.type = ImageType.Sliced;
        // A first picture only, as the view holds the icon and can replace it.
        var icon = UiKit.Icon(iconBack.transform, QuestIcons.For(QuestType.DefeatABoss), 150f);
        // Insets of 25 on each side of the 200 square leave 150, the size asked for above.
        icon.rectTransform.Stretch(25f, 25f, 25f, 25f);
        var description = UiKit.Label(root.transform, "", 50f, ScreenPalette.Ink, TextAnchor.MiddleLeft);
        // Starts at 260, which is the icon's offset of 30, its width of 200 and a gap of 30. The
        // progress bar uses the same left edge.
        description.rectTransform.Place(new Vector2(0f, 1f), new Vector2(260f, -30f), new Vector2(460f, 200f));
        var (bar, fill, progress) = ProgressBar(root.transform);
        bar.Place(new Vector2(0f, 0f), new Vector2(260f, 50f), new Vector2(380f, 80f));
        var (pill, reward) = UiKit.Pill("Reward", root.transform, SpriteFactory.Icon(IconKind.Coin));
        pill.Place(new Vector2(1f, 0f), new Vector2(-40f, 180f), new Vector2(230f, 86f));
        return root.gameObject.AddComponent<QuestInfoView>(v =>
        {
            v.background = background;
            v.bgReward = bgReward;
            v.icon = icon;
            v.progressBar = fill;
            v.progressText = progress;
            v.rewardText = reward;
            v.descriptionText = description;
            // This list, bgRewardSprites and iconColors have three entries each and belong
            // together by index: white card with blue, yellow card with green, grey card with grey
            // and a dimmed icon. Reorder or extend them together.
            v.bgSprites =
            [
                SpriteFactory.RoundedRect(44f, Color.white, Color.Hex("#EEF2F7"), 5f, ScreenPalette.Ink),
                SpriteFactory.RoundedRect(44f, Color.Hex("#FFF3B0"), Color.Hex("#FFD23F"), 5f, ScreenPalette.Ink),
                SpriteFactory.RoundedRect(44f, Color.Hex("#D9DEE6"), Color.Hex("#C5CCD8"), 5f, ScreenPalette.Ink),
            ];
            v.bgRewardSprites =
            [
                SpriteFactory.RoundedRect(36f, ScreenPalette.Blue, ScreenPalette.BlueDark, 5f, ScreenPalette.Ink),
                SpriteFactory.RoundedRect(36f, ScreenPalette.Green, ScreenPalette.GreenDark, 5f, ScreenPalette.Ink),
                SpriteFactory.RoundedRect(36f, Color.Hex("#9AA3B2"), Color.Hex("#7A8394"), 5f, ScreenPalette.Ink),
            ];
            v.iconColors = [Color.white, Color.white, Color.Hex("#E6E9EF")];
        });
    }

    /// <summary>
    /// Returns the bar unplaced, for the caller to position; the fill and the text go on to the
    /// view.
    /// </summary>
    private static (RectTransform bar, Image fill, Text text) ProgressBar(Transform parent)
    {
        var bar = UiKit.Node("ProgressBar", parent);
        var track = UiKit.Fill(bar, Color.white);
        track.sprite = SpriteFactory.RoundedRect(30f, ScreenPalette.Bar);
        track.type = ImageType.Sliced;
        var fillNode = UiKit.Node("Fill", bar.transform);
        // The inset of 6 leaves a rim of the track visible round the fill.
        fillNode.Stretch(6f, 6f, 6f, 6f);
        var fill = fillNode.gameObject.AddComponent<Image>(i =>
        {
            i.sprite = SpriteFactory.RoundedRect(26f, ScreenPalette.Yellow, ScreenPalette.Orange);
            // A filled image shows progress by its fill amount, so the node keeps its size and the
            // rounded end isn't squeezed.
            i.type = ImageType.Filled;
            i.fillMethod = FillMethod.Horizontal;
            i.raycastTarget = false;
        });
        var text = UiKit.Label(bar.transform, "0/0", 44f, Color.white);
        text.rectTransform.Stretch();
        return (bar, fill, text);
    }

    private static QuestCountdownView Countdown(Transform card)
    {
        var root = UiKit.Node("QuestCountdownView", card);
        root.Stretch();
        var background = UiKit.Fill(root, Color.white);
        background.sprite = SpriteFactory.RoundedRect(44f, Color.Hex("#D9DEE6"), Color.Hex("#C5CCD8"), 5f, ScreenPalette.Ink);
        background.type = ImageType.Sliced;
        var done = UiKit.Icon(root.transform, SpriteFactory.Icon(IconKind.Tick), 150f);
        done.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(150f, 150f));
        var text = UiKit.Label(root.transform, "", 54f, ScreenPalette.Ink, TextAnchor.MiddleLeft);
        text.rectTransform.Stretch(250f, 0f, 40f, 0f);
        // Starts hidden, since it covers the whole card just as the info face does.
        root.gameObject.SetActive(false);
        return root.gameObject.AddComponent<QuestCountdownView>(c => c.countdownText = text);
    }

    private static (GameObject panel, Button skip) SkipPanel(Transform card, QuestView view)
    {
        var panel = UiKit.Node("SkipPanel", card);
        panel.Stretch();
        // Takes raycasts so that taps beside the two buttons stop at the panel and don't reach the
        // claim or restart button beneath.
        var shade = UiKit.Fill(panel, Color.white, raycast: true);
        shade.sprite = SpriteFactory.RoundedRect(44f, new Color(0.14f, 0.23f, 0.42f, 0.92f));
        shade.type = ImageType.Sliced;
        var question = UiKit.Label(panel.transform, "Skip this quest?", 56f, Color.white);
        question.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(900f, 100f));
        var skip = UiKit.Button("SkipButton", panel.transform, "SKIP", ScreenPalette.Orange, Color.Hex("#E07B00"), view.OnClick_SkipButton, 60f);
        // The two buttons sit at -200 and 200 and are 340 wide, which leaves a gap of 60 between
        // them.
        skip.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(-200f, 50f), new Vector2(340f, 140f));
        var keep = UiKit.Button("KeepButton", panel.transform, "KEEP", ScreenPalette.Green, ScreenPalette.GreenDark, view.OnClick_KeepButton, 60f);
        keep.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(200f, 50f), new Vector2(340f, 140f));
        // Only the skip button is returned, because Build still has to add the payment marks to
        // it.
        return (panel.gameObject, skip);
    }
}
