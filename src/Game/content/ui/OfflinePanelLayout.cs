using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The offline panel, above every screen but the advert card; it goes away by itself when the network returns.</summary>
public static class OfflinePanelLayout
{
    public const int SortingOrder = 1500;

    public static PanelNoInternet Build(GameObject owner)
    {
        var (content, button) = PromptCardLayout.Build(owner.transform, "NoInternet", SortingOrder, "NO INTERNET", IconKind.Warning,
            "Check your connection: the game goes on by itself once you are back online.", "NETWORK SETTINGS",
            (ScreenPalette.Red, ScreenPalette.RedDark));
        return owner.AddComponent<PanelNoInternet>(p =>
        {
            p._content = content;
            p._btnOk = button;
        });
    }
}
