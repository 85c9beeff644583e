using Engine.UI;

namespace Tarvelin;

/// <summary>Fires while held: one Shoot on the press and one on the release.</summary>
public class AutoShotButton : ShotButton, IPointerDownHandler, IPointerUpHandler
{
    public void OnPointerDown(PointerEventData eventData) => OnPointerDown();

    public void OnPointerUp(PointerEventData eventData) => OnPointerUp();

    public void OnPointerDown() => EventManager?.Notify(new EventData<ShotEventData>(EventID.Shoot, new ShotEventData(shotType, true)));

    public void OnPointerUp() => EventManager?.Notify(new EventData<ShotEventData>(EventID.Shoot, new ShotEventData(shotType, false)));
}
