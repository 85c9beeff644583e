using Engine.UI;

namespace Tarvelin;

/// <summary>Fires while held: one Shoot on the press and one on the release, also when it is hidden while held.</summary>
public class AutoShotButton : ShotButton, IPointerDownHandler, IPointerUpHandler
{
    private bool held;

    public void OnPointerDown(PointerEventData eventData) => OnPointerDown();

    public void OnPointerUp(PointerEventData eventData) => OnPointerUp();

    public void OnPointerDown()
    {
        held = true;
        EventManager?.Notify(new EventData<ShotEventData>(EventID.Shoot, new ShotEventData(shotType, true)));
    }

    public void OnPointerUp()
    {
        held = false;
        EventManager?.Notify(new EventData<ShotEventData>(EventID.Shoot, new ShotEventData(shotType, false)));
    }

    protected override void OnDisable()
    {
        if (held) OnPointerUp();
    }
}
