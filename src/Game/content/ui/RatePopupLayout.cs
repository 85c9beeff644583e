/*
 * Builds the rating popup under an owner object and returns the RateManager that drives it. The
 * popup has its own node and canvas, while the manager sits on the owner and holds references to
 * the parts. Build makes the parts that need no handler first, then the manager, and last the
 * stars, the green submit button and the close button, because those bind to the manager's
 * methods. Title, Stars and Feedback each build one section of the card.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The rating popup: a card sliding up from the bottom with five stars, a feedback prompt and a submit button.</summary>
public static class RatePopupLayout
{
    public const int SortingOrder = 40;
    public const int FeedbackLimit = 200;

    /// <summary>A rating popup of its own, for a launcher.</summary>
    public static Template<RateManager> Template(string storeAddress) =>
        Template<RateManager>.Of("RateManager", go => Build(go, storeAddress));

    public static RateManager Build(GameObject owner, string storeAddress)
    {
        // The visuals live on a child of the owner, and the manager gets this child as its canvas.
        // The popup can therefore be switched off without switching off the object that carries
        // the manager.
        var popup = UiKit.Node("RatePopup", owner.transform);
        UiKit.CanvasRoot(popup.gameObject, SortingOrder);
        var group = popup.gameObject.AddComponent<CanvasGroup>();
        var shade = UiKit.Node("Backdrop", popup.transform);
        shade.Stretch();
        // The shade is both the dimming picture and the button's target graphic. It takes
        // raycasts, so taps beside the card land here instead of on what lies behind the popup.
        var backdrop = shade.gameObject.AddComponent<Button>(b => b.targetGraphic = UiKit.Fill(shade, ScreenPalette.Shade, raycast: true));
        var card = UiKit.Card("Container", popup.transform, ScreenPalette.Paper, ScreenPalette.PaperEdge, 56f)
            .Place(new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(960f, 1000f));
        var title = Title(card.transform);
        // An empty marker with the same size as the star row but 230 units higher; the manager
        // receives it as topPoint.
        var topPoint = UiKit.Node("TopPoint", card.transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(850f, 170f));
        var starRow = UiKit.Node("StarRow", card.transform).Place(new Vector2(0.5f, 1f), new Vector2(0f, -340f), new Vector2(850f, 170f));
        var feedback = Feedback(card.transform);
        // The grey button has an empty handler and is not interactable. It shares position and
        // size with the green one built later, so showing one in place of the other looks like a
        // single button changing state.
        var gray = UiKit.Button("SubmitGray", card.transform, "SUBMIT", Color.Hex("#C9CED8"), Color.Hex("#A7AEBB"), () => { });
        gray.interactable = false;
        gray.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(520f, 150f));
        // Must come before the stars, the green button and the close button, whose listeners are
        // methods of this instance. The green button does not exist yet at this point, so its
        // field is filled in after it is built.
        var manager = owner.AddComponent<RateManager>(r =>
        {
            r.starRow = starRow;
            r.feedbackObj = feedback;
            r.titleObject = title;
            r.container = card;
            r.topPoint = topPoint;
            r.canvas = popup.gameObject;
            r.canvasGroup = group;
            r.btnBackdrop = backdrop;
            r.objSubmitGray = gray.gameObject;
            r.storeAddress = storeAddress;
        });
        Stars(starRow, manager);
        var green = UiKit.Button("SubmitGreen", card.transform, "SUBMIT", ScreenPalette.Green, ScreenPalette.GreenDark, manager.OnClick_SubmitButton);
        green.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 170f), new Vector2(520f, 150f));
        manager.objSubmitGreen = green.gameObject;
        var later = UiKit.Node("CloseButton", card.transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(420f, 100f));
        var laterText = UiKit.Label(later.transform, "NOT NOW", 44f, Color.Hex("#7A8194"));
        laterText.rectTransform.Stretch();
        // The text is the only graphic on this button, so it has to accept raycasts itself for the
        // button to be tapped.
        laterText.raycastTarget = true;
        later.gameObject.AddComponent<Button>(b => b.targetGraphic = laterText).onClick.AddListener(manager.HidePopup);
        return manager;
    }

    private static GameObject Title(Transform card)
    {
        var title = UiKit.Node("Title", card).Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(880f, 240f));
        var ribbon = UiKit.Card("Ribbon", title.transform, ScreenPalette.Blue, ScreenPalette.BlueDark, 40f)
            .Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(820f, 140f));
        UiKit.Label(ribbon.transform, "ENJOYING THE GAME?", 62f, Color.white).rectTransform.Stretch();
        UiKit.Label(title.transform, "Tap a star to rate us", 44f, ScreenPalette.Ink).rectTransform
            .Place(new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(820f, 80f));
        return title.gameObject;
    }

    private static void Stars(RectTransform row, RateManager manager)
    {
        for (var i = 0; i < 5; i++)
        {
            // A for loop shares one variable between its closures. Without this copy each star
            // would report 5, the value of i after the loop, instead of its own 0 to 4.
            var index = i;
            // Index 2 is the middle star, so x runs -340, -170, 0, 170, 340.
            var star = UiKit.Node($"Star{i + 1}", row.transform).Place(new Vector2(0.5f, 0.5f), new Vector2((i - 2) * 170f, 0f), new Vector2(160f, 160f));
            var dim = star.gameObject.AddComponent<Image>(img =>
            {
                img.sprite = StarSprite(false);
                img.preserveAspect = true;
            });
            star.gameObject.AddComponent<Button>(b => b.targetGraphic = dim).onClick.AddListener(() => manager.OnStarClick(index));
            var lit = UiKit.Icon(star.transform, StarSprite(true), 160f);
            lit.rectTransform.Stretch();
            // Added in loop order, so position n in starsOn is the lit picture of the star that
            // reports index n. The lit picture is a child stretched over the dim one and hides it
            // while active.
            manager.starsOn.Add(lit.gameObject);
        }
    }

    /// <summary>A chunky five-pointed star: gold when lit, pale grey when not.</summary>
    private static Sprite StarSprite(bool lit)
    {
        // Ten corners, 36 degrees apart and starting straight up, alternate between the outer
        // radius 0.46 and the inner 0.2. Corner 0 lands at (0, 0.43) and corner 1 at about (-0.12,
        // 0.13). The shift of -0.03 centres the star by eye, as its lower points reach less far
        // than its tip.
        var corners = Enumerable.Range(0, 10).Select(i =>
        {
            var angle = MathF.PI / 2f + i * MathF.PI / 5f;
            var radius = i % 2 == 0 ? 0.46f : 0.2f;
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius - 0.03f);
        }).ToArray();
        return ScreenArt.Paint(lit ? "rateStarOn" : "rateStarOff",
            (ScreenArt.Polygon(corners), lit ? ScreenPalette.Yellow : Color.Hex("#D5DAE3"), 0.035f));
    }

    /// <summary>
    /// Builds the feedback block hidden, because it covers the same band of the card as the star
    /// row.
    /// </summary>
    private static GameObject Feedback(Transform card)
    {
        var feedback = UiKit.Node("Feedback", card).Place(new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(860f, 330f));
        UiKit.Label(feedback.transform, "Thank you! What could we do better?", 46f, ScreenPalette.Ink).rectTransform
            .Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(860f, 90f));
        var box = UiKit.Node("FeedbackText", feedback.transform).Place(new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(820f, 190f));
        UiKit.Panel(box.gameObject, SpriteFactory.RoundedRect(30f, Color.white, Color.Hex("#EEF2F7"), 5f, ScreenPalette.Ink));
        var text = UiKit.Label(box.transform, "", 42f, ScreenPalette.Ink, TextAnchor.UpperLeft);
        text.rectTransform.Stretch(30f, 20f, 30f, 20f);
        var hint = UiKit.Label(box.transform, "Tell us here...", 42f, Color.Hex("#9AA3B2"), TextAnchor.UpperLeft);
        hint.rectTransform.Stretch(30f, 20f, 30f, 20f);
        // The field writes into text and shows hint as its placeholder. Both labels have the same
        // insets, so typed words start where the hint stood.
        box.gameObject.AddComponent<InputField>(f =>
        {
            f.textComponent = text;
            f.placeholder = hint;
            f.characterLimit = FeedbackLimit;
        });
        feedback.gameObject.SetActive(false);
        return feedback.gameObject;
    }
}
