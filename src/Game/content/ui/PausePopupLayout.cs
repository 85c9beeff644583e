/*
 * Builds the pause card and connects its buttons to the PauseCanvas on the same root, which must
 * be added before them. Closing and resuming share one handler, so the two ways out cannot drift
 * apart. Replay has its own.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The battle's pause popup: a "PAUSED" card with resume and replay, and the usual close button.</summary>
public static class PausePopupLayout
{
    public const int SortingOrder = 30;

    public static Template<PauseCanvas> Template() => Template<PauseCanvas>.Of(nameof(PauseCanvas), Build);

    private static PauseCanvas Build(GameObject go)
    {
        PopupLayout.Shade(go, SortingOrder);
        var pause = go.AddComponent<PauseCanvas>();
        var card = PopupLayout.PaperCard(go.transform, 40f, new Vector2(800f, 700f));
        UiKit.Ribbon(card.transform, "PAUSED", ScreenPalette.Blue, ScreenPalette.BlueDark, new Vector2(560f, 140f), 76f);
        UiKit.CloseButton(card.transform, pause.OnClick_ResumeButton);
        var resume = UiKit.Button("ResumeButton", card.transform, "RESUME", ScreenPalette.Green, ScreenPalette.GreenDark, pause.OnClick_ResumeButton, 72f);
        // Focus starts on resume, so a confirm key pressed at once continues the match and does
        // not restart it.
        resume.defaultFocus = true;
        resume.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, 70f), new Vector2(560f, 170f));
        var replay = UiKit.Button("ReplayButton", card.transform, "REPLAY", ScreenPalette.Yellow, ScreenPalette.Orange, pause.OnClick_ReplayButton, 64f);
        // Resume ends at y -15 and replay begins at -60, which leaves 45 between them.
        replay.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), new Vector2(0f, -135f), new Vector2(460f, 150f));
        // Plain text: editing it does not change which key resumes.
        UiKit.Label(card.transform, "ESC TO RESUME", 40f, ScreenPalette.Ink).rectTransform
            .Place(new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(700f, 60f));
        return pause;
    }
}
