/*
 * Turns press and release into Fly events carrying flyType, which Init sets along with icon and
 * title. The parameterless OnPointerDown and OnPointerUp do the work, so the pointer handlers and
 * BattleKeys share them, and held remembers whether a release is still owed.
 */
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>Flies while held: Fly on the press with true, on the release (or when hidden while held) with false.</summary>
public class FlyButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public Image? icon;

    public Text? titleText;

    public Template? tutorialTemplate;

    public FlyType flyType;

    public GameObject? flyButtonTutorial;

    private EventManager? eventManager;

    private bool held;

    public FlyType ShotType => flyType;

    private EventManager? EventManager => eventManager != null ? eventManager : eventManager = EventManager.Instance;

    public void Init(FlyType flyType, Sprite? iconSprite, string title)
    {
        this.flyType = flyType;
        if (icon != null) icon.sprite = iconSprite;
        if (titleText != null) titleText.text = title;
    }

    public void OnPointerDown(PointerEventData eventData) => OnPointerDown();

    public void OnPointerUp(PointerEventData eventData) => OnPointerUp();

    public void OnPointerDown()
    {
        held = true;
        EventManager?.Notify(new EventData<FlyEventData>(EventID.Fly, new FlyEventData(flyType, true)));
        // The first press removes the tutorial hint; clearing the field keeps later presses from
        // destroying it again.
        if (flyButtonTutorial == null) return;
        Destroy(flyButtonTutorial);
        flyButtonTutorial = null;
    }

    public void OnPointerUp()
    {
        held = false;
        EventManager?.Notify(new EventData<FlyEventData>(EventID.Fly, new FlyEventData(flyType, false)));
    }

    protected override void OnDisable()
    {
        // Without this release, a button hidden mid-press could leave the propeller's engine
        // running.
        if (held) OnPointerUp();
    }
}
