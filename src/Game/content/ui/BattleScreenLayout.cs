/*
 * Builds the overlay shown during a fight and ties it to a GamePlayCanvas. Template wraps Build so
 * that the screen is made on the object supplied when the template is used. Build creates the
 * cards and notices first, hands them to the canvas component together with the game profile, and
 * adds the replay button last because its handler belongs to that component. The countdown and the
 * wall banner start hidden, while the movement hint starts visible.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The battle screen: the two fighters' cards, the replay button, the wall countdown and its banner.</summary>
public static class BattleScreenLayout
{
    public const int SortingOrder = 20;

    /// <summary>
    /// The lambda captures the profile, so each screen built from this template shares the same
    /// GameProfileSO instance.
    /// </summary>
    public static Template<GamePlayCanvas> Template(GameProfileSO profile) =>
        Template<GamePlayCanvas>.Of(nameof(GamePlayCanvas), go => Build(go, profile));

    private static GamePlayCanvas Build(GameObject go, GameProfileSO profile)
    {
        UiKit.CanvasRoot(go, SortingOrder);
        // KeysLine gives the arrows and space to driving and firing, so the canvas must not also
        // use keys to move between its buttons. CanvasRoot has to run first, as it supplies the
        // Canvas fetched here.
        go.GetComponent<Canvas>()!.keyNavigation = false;
        var root = go.transform;
        var player = CharacterCardLayout.Build(root, "PlayerInfo", player: true, new Vector2(0f, 1f), new Vector2(30f, -40f));
        var bot = CharacterCardLayout.Build(root, "BotInfo", player: false, new Vector2(1f, 1f), new Vector2(-30f, -40f));
        var versus = UiKit.Label(root, "VS", 90f, ScreenPalette.Yellow);
        versus.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(160f, 110f));
        var countdown = Countdown(root);
        var banner = Banner(root);
        var tutorial = Tutorial(root);
        var canvas = go.AddComponent<GamePlayCanvas>(g =>
        {
            g.countdownText = countdown;
            g.breakBanner = banner;
            g.tutorialMovement = tutorial;
            // The order matters to readers of the array: index 0 is the player and index 1 the
            // bot.
            g.characterInfoViews = [player, bot];
            g.gameProfileSO = profile;
        });
        var replay = UiKit.IconButton("ReplayButton", root, ScreenIcons.Replay(), ScreenPalette.Blue, canvas.OnClickReplayButton);
        replay.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -220f), new Vector2(120f, 120f));
        return canvas;
    }

    /// <summary>
    /// Returns a component on the hidden holder itself, so showing the countdown means activating
    /// that object, not just its text.
    /// </summary>
    private static CountdownText Countdown(Transform root)
    {
        var holder = UiKit.Node("Countdown", root).Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 380f), new Vector2(400f, 320f));
        var text = UiKit.Label(holder.transform, "", 280f, Color.white);
        text.rectTransform.Stretch();
        text.outlineWidth = 14f;
        holder.gameObject.SetActive(false);
        return holder.gameObject.AddComponent<CountdownText>(c => c.countdownText = text);
    }

    /// <summary>
    /// Returns the bare object because its wording is fixed; showing it is only a matter of
    /// activating it.
    /// </summary>
    private static GameObject Banner(Transform root)
    {
        var banner = UiKit.Card("BreakBanner", root, ScreenPalette.Red, ScreenPalette.RedDark, 30f)
            .Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 420f), new Vector2(900f, 170f));
        UiKit.Label(banner.transform, "WALLS CLOSING!", 80f, Color.white).rectTransform.Stretch(10f, 0f, 10f, 0f);
        banner.gameObject.SetActive(false);
        return banner.gameObject;
    }

    /// <summary>The desktop's keys, under the touch hint.</summary>
    public const string KeysLine = "KEYS: ARROWS OR A D, SPACE FIRES, W FLIES";

    /// <summary>
    /// Builds the hint in the lower part of the screen: an arrow at each end, the touch instruction
    /// between them and the keys below.
    /// </summary>
    private static GameObject Tutorial(Transform root)
    {
        var hint = UiKit.Node("TutorialMovement", root).Place(new Vector2(0.5f, 0f), new Vector2(0f, 380f), new Vector2(900f, 220f));
        var left = UiKit.Icon(hint.transform, SpriteFactory.Icon(IconKind.ArrowLeft), 110f);
        left.rectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, -15f), new Vector2(110f, 110f));
        var right = UiKit.Icon(hint.transform, SpriteFactory.Icon(IconKind.ArrowRight), 110f);
        right.rectTransform.Place(new Vector2(1f, 1f), new Vector2(0f, -15f), new Vector2(110f, 110f));
        // Side insets of 120 keep the words clear of the 110-wide arrows. The inset of 80 leaves
        // this line the upper 140 of the 220 height, and the next label's 140 leaves the keys the
        // lower 80, so the two do not overlap.
        UiKit.Label(hint.transform, "DRAG TO DRIVE", 66f, Color.white).rectTransform.Stretch(120f, 80f, 120f, 0f);
        UiKit.Label(hint.transform, KeysLine, 38f, Color.white).rectTransform.Stretch(0f, 0f, 0f, 140f);
        // The hint is not hidden here; DelayHide gets a delay of 3 and is on the same object that
        // is returned.
        hint.gameObject.AddComponent<DelayHide>(d => d.delay = 3f);
        return hint.gameObject;
    }
}
