using Engine;

namespace Tarvelin;

/// <summary>Makes a rating popup from its template under a parent and shows it at once.</summary>
public class RatePopupLauncher : Behaviour
{
    public Template<RateManager>? template;
    public Transform? parent;

    public RateManager? CallRatePopup()
    {
        if (template is null) return null;
        var popup = Instantiate(template, parent);
        popup.ShowPopup();
        return popup;
    }
}
