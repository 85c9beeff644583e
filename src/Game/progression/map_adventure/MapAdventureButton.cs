using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin.MapAdventure;

/// <summary>The home page's map button: it opens the map to look at.</summary>
public class MapAdventureButton : Behaviour
{
    public RectTransform rectTransform = null!;

    public void SetAnchorPosition(Vector2 position) => rectTransform.anchoredPosition = position;

    public void OnClick_Button() => EventManager.Instance?.Notify(EventID.OpenMapAdventure);
}
