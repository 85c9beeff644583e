/*
 * Builds the career popup and fills the text and image fields of its CareerStatsCanvas. The
 * component is created before any visible part, because the close button needs its handler and the
 * header and tiles write their references into it. Tiles are described in a table of title, colour
 * and setter, and one loop lays them out in two columns. The figures shown at first are
 * placeholders: the name is empty and each tile reads 0 until the canvas writes to it.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The career popup: a header with avatar, name and level badge, then a tile per lifetime figure.</summary>
public static class CareerPopupLayout
{
    /// <summary>
    /// Above the battle screen's 20 and the base frame's 10.
    /// </summary>
    public const int SortingOrder = 30;
    /// <summary>
    /// Column positions, row steps and label widths derive from these two sizes, so a change here
    /// moves the whole grid; check that it still fits the 900 by 1360 card.
    /// </summary>
    private const float TileWidth = 370f;
    private const float TileHeight = 150f;

    public static Template<CareerStatsCanvas> Template() => Template<CareerStatsCanvas>.Of(nameof(CareerStatsCanvas), Build);

    private static CareerStatsCanvas Build(GameObject go)
    {
        PopupLayout.Shade(go, SortingOrder);
        // The skin catalogue is set in the initialiser, before the fields that depend on built
        // nodes.
        var canvas = go.AddComponent<CareerStatsCanvas>(c => c.characterSkinProfile = SkinCatalogues.Characters());
        var card = PopupLayout.PaperCard(go.transform, 20f, new Vector2(900f, 1360f));
        UiKit.Ribbon(card.transform, "CAREER", ScreenPalette.Yellow, ScreenPalette.Orange, new Vector2(620f, 140f), 72f);
        UiKit.CloseButton(card.transform, canvas.OnClick_ExitButton);
        Header(card.transform, canvas);
        (string title, Color colour, Action<Text> bind)[] tiles =
        [
            ("Battles", ScreenPalette.Blue, t => canvas.battleFoughtText = t),
            ("Foes defeated", ScreenPalette.Green, t => canvas.foesKilledText = t),
            ("Win rate", ScreenPalette.Orange, t => canvas.winRateText = t),
            ("Defeats", ScreenPalette.Red, t => canvas.timesDiedText = t),
            ("Win streak", ScreenPalette.Purple, t => canvas.currentStreakText = t),
            ("Best streak", ScreenPalette.Purple, t => canvas.bestStreakText = t),
            ("Hats", ScreenPalette.Blue, t => canvas.hatsUnlockedText = t),
            ("Upgrades", ScreenPalette.Green, t => canvas.upgradesText = t),
            ("Weapons found", ScreenPalette.Orange, t => canvas.weaponsFoundText = t),
        ];
        // The tiles run left to right, then down. To add a figure, add a row to the table with a
        // setter for its field.
        for (var i = 0; i < tiles.Length; i++)
        {
            var column = i % 2;
            var row = i / 2;
            // Columns sit at -200 and 200, since 370 / 2 + 15 = 200, which leaves a gap of 30. The
            // last tile is centred, which suits an odd count: of nine tiles, index 8 is alone in
            // row 4. With an even count it would share its row and overlap the tile on its left.
            var x = i == tiles.Length - 1 ? 0f : (column == 0 ? -1 : 1) * (TileWidth / 2f + 15f);
            // Rows step down by 150 + 22 = 172 from -400, so row 4 is at -400 - 688 = -1088. The
            // setter stores the tile's value text in the matching canvas field.
            tiles[i].bind(Tile(card.transform, tiles[i].title, tiles[i].colour, new Vector2(x, -400f - row * (TileHeight + 22f))));
        }
        return canvas;
    }

    /// <summary>
    /// Fills avatarImage, nameText and levelFrame on the canvas, which must already exist.
    /// </summary>
    private static void Header(Transform card, CareerStatsCanvas canvas)
    {
        var avatarFrame = UiKit.Card("Avatar", card, ScreenPalette.Blue, ScreenPalette.BlueDark, 40f)
            .Place(new Vector2(0f, 1f), new Vector2(60f, -110f), new Vector2(200f, 200f));
        // The player avatar is the starting picture; the reference is kept so that it can be
        // replaced.
        canvas.avatarImage = UiKit.Icon(avatarFrame.transform, ScreenIcons.Avatar(player: true), 180f);
        canvas.avatarImage.rectTransform.Stretch(10f, 10f, 10f, 10f);
        canvas.nameText = UiKit.Label(card, "", 62f, ScreenPalette.Ink, TextAnchor.MiddleLeft);
        canvas.nameText.rectTransform.Place(new Vector2(0f, 1f), new Vector2(290f, -150f), new Vector2(400f, 90f));
        canvas.levelFrame = LevelBadgeLayout.Build(card, new Vector2(1f, 1f), new Vector2(-60f, -110f), 170f);
    }

    /// <summary>
    /// Returns only the value text, as the title never changes after this. The title also serves as
    /// the name of the node.
    /// </summary>
    private static Text Tile(Transform card, string title, Color colour, Vector2 position)
    {
        // The top colour is the tile's own colour moved 35% towards white, so one colour per row
        // of the table is enough for the gradient.
        var tile = UiKit.Card(title, card, Color.Lerp(colour, Color.white, 0.35f), colour, 32f)
            .Place(new Vector2(0.5f, 1f), position, new Vector2(TileWidth, TileHeight));
        UiKit.Label(tile.transform, title, 38f, Color.white).rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(TileWidth - 20f, 50f));
        var value = UiKit.Label(tile.transform, "0", 68f, Color.white);
        value.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(TileWidth - 20f, 84f));
        return value;
    }
}
