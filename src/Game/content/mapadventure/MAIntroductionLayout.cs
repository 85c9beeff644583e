/*
 * Builds the popup that introduces the map adventure: two paragraphs with a closed chest between
 * them and one button, all on the shared popup card. The canvas component is added first because
 * the button binds to its click handler, and it is returned as the template's result.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.MapAdventure;

namespace Tarvelin;

/// <summary>The map adventure introduction: what the map is and where its chests are.</summary>
public static class MAIntroductionLayout
{
    public static Template<MAIntroductionCanvas> Template() => Template<MAIntroductionCanvas>.Of(nameof(MAIntroductionCanvas), go =>
    {
        var canvas = go.AddComponent<MAIntroductionCanvas>();
        var card = PopupLayout.Card(go, "ADVENTURE!", new Vector2(880f, 980f), ScreenPalette.Green, ScreenPalette.GreenDark);
        PopupLayout.Paragraph(card.transform, "A long trail starts here. Every win moves you one tile along it.", -150f, 180f);
        var chest = UiKit.Icon(card.transform, ChestArt.ClosedChest(), 260f);
        chest.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -420f), new Vector2(260f, 260f));
        PopupLayout.Paragraph(card.transform, "Win streaks on the way open chests full of new parts!", -600f, 180f, 44f);
        // The object is called CloseButton, yet it runs OnClick_NextButton; keep both names in
        // mind when searching.
        var next = UiKit.Button("CloseButton", card.transform, "LET'S GO!", ScreenPalette.Green, ScreenPalette.GreenDark, canvas.OnClick_NextButton, 70f);
        next.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(520f, 170f));
        return canvas;
    });
}
