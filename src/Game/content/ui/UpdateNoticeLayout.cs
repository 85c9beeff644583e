/*
 * Builds the update popup from the shared prompt card and hands the popup, its button and the
 * store address to an InAppUpdateManager on the owner.
 */
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The update notice: no way to close it but the update button.</summary>
public static class UpdateNoticeLayout
{
    public const int SortingOrder = 50;

    public static InAppUpdateManager Build(GameObject owner, string storeAddress)
    {
        var (popup, button) = PromptCardLayout.Build(owner.transform, "UpdatePopup", SortingOrder, "UPDATE READY", IconKind.ArrowUp,
            "A new version of the game is out. Update to keep playing!", "UPDATE", (ScreenPalette.Blue, ScreenPalette.BlueDark), fullScreen: true);
        // The fields are set in the callback, so the manager comes back already wired.
        return owner.AddComponent<InAppUpdateManager>(u =>
        {
            u.updatePopup = popup;
            u.updateButton = button;
            u.storeAddress = storeAddress;
        });
    }
}
