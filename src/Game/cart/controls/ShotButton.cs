using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>A battle button that fires every gun of its kind; the base of the tap and the hold buttons.</summary>
public class ShotButton : Behaviour
{
    public Image? icon;

    public Text? titleText;

    public ShotType shotType;

    private DataManager? dataManager;

    private EventManager? eventManager;

    public ShotType ShotType => shotType;

    protected DataManager? DataManager => dataManager != null ? dataManager : dataManager = DataManager.Instance;

    protected EventManager? EventManager => eventManager != null ? eventManager : eventManager = EventManager.Instance;

    public void Init(ShotType shotType, Sprite? iconSprite, string title)
    {
        this.shotType = shotType;
        if (icon != null) icon.sprite = iconSprite;
        if (titleText != null) titleText.text = title;
        CheckTutorial();
    }

    protected virtual void CheckTutorial() { }
}
