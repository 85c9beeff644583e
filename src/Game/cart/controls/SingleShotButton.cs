using System.Collections;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>One shot per tap, then a cooldown during which the button cannot be pressed.</summary>
public class SingleShotButton : ShotButton
{
    public Button? button;

    public Color activeColor = Color.white;

    public Color inactiveColor = new(0.6f, 0.6f, 0.6f, 1f);

    public float cooldownTime;

    public Template? tutorialTemplate;

    public GameObject? shotButtonTutorial;

    protected override void Awake() => button?.onClick.AddListener(OnClick_ShotButton);

    protected override void OnDestroy() => button?.onClick.RemoveListener(OnClick_ShotButton);

    /// <summary>Hiding ends the cooldown routine, so a hidden button comes back ready.</summary>
    protected override void OnDisable() => ActiveButton(true);

    public void Init(ShotType shotType, float cooldownTime, Sprite? iconSprite, string title)
    {
        this.cooldownTime = cooldownTime;
        Init(shotType, iconSprite, title);
    }

    /// <summary>The hint shows once in the player's life, on the first tap button ever made.</summary>
    protected override void CheckTutorial()
    {
        var data = DataManager;
        if (data == null || data.Data.ShotButtonTutorialDone) return;
        data.Data.ShotButtonTutorialDone = true;
        data.Save();
        if (tutorialTemplate is not null) shotButtonTutorial = Instantiate(tutorialTemplate, transform);
    }

    public void OnClick_ShotButton()
    {
        EventManager?.Notify(new EventData<ShotType>(EventID.Shoot, shotType));
        ActiveButton(false);
        StartCoroutine(IECooldown());
        if (shotButtonTutorial == null) return;
        Destroy(shotButtonTutorial);
        shotButtonTutorial = null;
    }

    public void ActiveButton(bool isActive)
    {
        if (button == null) return;
        if (button.targetGraphic != null) button.targetGraphic.color = isActive ? activeColor : inactiveColor;
        button.interactable = isActive;
    }

    private IEnumerator IECooldown()
    {
        yield return new WaitForSeconds(cooldownTime);
        ActiveButton(true);
    }
}
