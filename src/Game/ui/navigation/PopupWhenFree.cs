using System.Collections;
using Engine;

namespace Tarvelin;

/// <summary>Opens a one-time popup once no other popup is up, so it neither replaces another nor is replaced at once.</summary>
public static class PopupWhenFree
{
    /// <param name="host">runs the wait; the wait ends with it</param>
    /// <param name="shown">called once the popup is the current one</param>
    public static void ShowPopupWhenFree<T>(this UIManager ui, Behaviour host, Action shown) where T : Popup
    {
        if (ui.CurrentPopup is null) Show<T>(ui, shown);
        else host.StartCoroutine(IEWait<T>(ui, shown));
    }

    private static IEnumerator IEWait<T>(UIManager ui, Action shown) where T : Popup
    {
        yield return new WaitUntil(() => ui == null || ui.CurrentPopup is null);
        if (ui != null) Show<T>(ui, shown);
    }

    private static void Show<T>(UIManager ui, Action shown) where T : Popup
    {
        ui.ShowPopup<T>(false);
        if (ui.CurrentPopup is T) shown();
    }
}
