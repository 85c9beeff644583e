using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>
/// Now and then the autopilot takes a part out of the inventory bar and drops it beside the front of its cart before
/// drawing, so the stroke joins it too. A part that joined the cart is counted as used.
/// </summary>
public sealed class InventoryVisit(InjectedInput input, Action<int> runFrames, AutoplayLedger ledger)
{
    /// <summary>Every few home visits with parts in the bar, one part used.</summary>
    public const int UseEvery = 2;
    private const int Finger = 8;

    private int homeVisits;

    /// <summary>True when a part was dragged onto the cart.</summary>
    public bool UseSometimes(HomeCanvas? home, Cart? cart, Camera? camera)
    {
        if (home is null || cart == null || camera == null) return false;
        var bar = home.GetComponentInChildren<InventoryView>();
        var slot = bar?.itemViews.FirstOrDefault(view => view.gameObject.activeInHierarchy && !view.isEmpty);
        if (slot is null || homeVisits++ % UseEvery != 0) return false;
        var front = cart.defaultParts.Where(part => part != null && part.gameObject.activeInHierarchy)
            .Select(part => camera.WorldToScreenPoint(part.Center.position)).OrderByDescending(p => p.X).FirstOrDefault();
        var drop = new Vector2(front.X + Screen.width * 0.08f, front.Y + Screen.height * 0.03f);
        var parts = cart.defaultParts.Count;
        var from = RectTransform.Of(slot.gameObject).worldRect.center;
        input.FingerDown(Finger, from);
        runFrames(1);
        for (var i = 1; i <= 24; i++)
        {
            input.FingerMove(Finger, Vector2.Lerp(from, drop, i / 24f));
            runFrames(1);
        }
        runFrames(20);
        input.FingerUp(Finger);
        runFrames(2);
        if (cart.defaultParts.Count <= parts) return false;
        ledger.ItemsUsed++;
        return true;
    }
}
