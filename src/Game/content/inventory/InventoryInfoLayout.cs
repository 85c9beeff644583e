/*
 * Builds the popup that introduces the inventory: a card with two paragraphs, three sample tiles
 * read from InventoryCatalogue and a button wired to the canvas. The canvas component is added
 * first because the button takes its handler from it.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The inventory introduction: what the bar is, three parts from it and the continue button.</summary>
public static class InventoryInfoLayout
{
    public static Template<InventoryInfoCanvas> Template() => Template<InventoryInfoCanvas>.Of(nameof(InventoryInfoCanvas), go =>
    {
        var canvas = go.AddComponent<InventoryInfoCanvas>();
        var card = PopupLayout.Card(go, "INVENTORY", new Vector2(880f, 980f), ScreenPalette.Purple, Color.Hex("#6A3BB0"));
        PopupLayout.Paragraph(card.transform, "You won new parts! They wait in the bar under your cart.", -150f, 180f);
        var items = InventoryCatalogue.Profile.inventoryItems;
        // Positions in the catalogue, not item ids: the Melee(0) weapon, the machine gun and the
        // propeller.
        int[] shown = [21, 24, 18];
        for (var i = 0; i < shown.Length; i++)
        {
            var item = items[shown[i]];
            // Tiles 200 wide stand 230 apart, at x -230, 0 and 230; the factor i - 1 centres
            // exactly three.
            var tile = UiKit.Node("Part", card.transform).Place(new Vector2(0.5f, 1f), new Vector2((i - 1) * 230f, -430f), new Vector2(200f, 200f));
            UiKit.Fill(tile, Color.white).sprite = TierArt.Shared.GetUnlockSprite(item.itemTier);
            tile.GetComponent<Image>()!.type = ImageType.Sliced;
            UiKit.Icon(tile.transform, item.icon!, 160f).rectTransform.Stretch(20f, 20f, 20f, 20f);
        }
        PopupLayout.Paragraph(card.transform, "Drag one onto your drawing to take it into the next fight. Each part is used once.", -600f, 200f, 44f);
        var next = UiKit.Button("CloseButton", card.transform, "CONTINUE", ScreenPalette.Green, ScreenPalette.GreenDark, canvas.OnClick_NextButton, 70f);
        next.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(520f, 170f));
        return canvas;
    });
}
