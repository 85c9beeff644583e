/*
 * Lays the map's interface over its camera: a full-screen drag area with a hint, a title and an
 * exit button. Build also adds the MapAdventure component to the map's root, because the exit
 * button needs its handler, and returns it for the caller to fill in. Sibling order decides what
 * is on top, so the drag area is created first.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.MapAdventure;

namespace Tarvelin;

/// <summary>The map's own screen over its camera: the title, the drag area that scrolls the trail and the exit button.</summary>
public static class MapScreenLayout
{
    /// <summary>
    /// Below PopupLayout's 30, so popups appear over the map.
    /// </summary>
    public const int SortingOrder = 25;

    public static (GameObject Interaction, GameObject Exit, MapAdventure.MapAdventure Map) Build(GameObject mapRoot, Transform grip, float minZ, float maxZ)
    {
        var map = mapRoot.AddComponent<MapAdventure.MapAdventure>();
        var screen = new GameObject("MapScreen", mapRoot.transform);
        UiKit.CanvasRoot(screen, SortingOrder);
        var interaction = UiKit.Node("Interaction", screen.transform);
        interaction.Stretch();
        // Practically invisible, but the drag area needs a graphic to receive pointer input.
        interaction.gameObject.AddComponent<Image>(i => i.color = new Color(1f, 1f, 1f, 0.001f));
        interaction.gameObject.AddComponent<DragCameraVertical>(d =>
        {
            d.cam = grip;
            d.minZ = minZ;
            d.maxZ = maxZ;
        });
        var title = UiKit.Card("Title", screen.transform, ScreenPalette.Green, ScreenPalette.GreenDark, 44f)
            .Place(new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(700f, 150f));
        UiKit.Label(title.transform, "ADVENTURE", 80f, Color.white).rectTransform.Stretch(10f, 0f, 10f, 0f);
        // A child of the drag area, so it disappears whenever that object is switched off.
        var hint = UiKit.Label(interaction.transform, "Drag to look along the trail", 40f, Color.white);
        hint.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(900f, 80f));
        var exit = UiKit.IconButton("CloseButton", screen.transform, SpriteFactory.Icon(IconKind.Cross), ScreenPalette.Red, map.OnClick_ExitButton);
        exit.GetComponent<RectTransform>()!.Place(new Vector2(1f, 1f), new Vector2(-30f, -70f), new Vector2(130f, 130f));
        return (interaction.gameObject, exit.gameObject, map);
    }
}
