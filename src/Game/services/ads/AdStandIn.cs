using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin.Ad;

/// <summary>Where a banner or a medium rectangle would show: a plain labelled box, placed on the advert layer.</summary>
public class AdStandIn : Behaviour
{
    public RectTransform rect = null!;

    public bool IsShown => rect.gameObject.activeSelf;

    public Vector2 Size => rect.sizeDelta;

    /// <summary>Shows the box with its pivot at <paramref name="anchor"/> of the layer, moved by <paramref name="position"/> canvas units.</summary>
    public void Show(Vector2 anchor, Vector2 position)
    {
        rect.anchorMin = rect.anchorMax = rect.pivot = anchor;
        rect.anchoredPosition = position;
        rect.gameObject.SetActive(true);
    }

    public void Hide() => rect.gameObject.SetActive(false);
}
