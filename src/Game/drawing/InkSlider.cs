/*
 * Shows Draw's ink on a slider and offers more when it is gone. Draw connects itself through Init,
 * after which FixedUpdate polls the ink left and the budget; Draw also pushes changes that should
 * show at once. Both ways lead to SetOutOfInk, which switches the label and the button. A click on
 * that button leads to a rewarded ad or to the ink upgrade, depending on the upgrade level.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tarvelin.Ad;
using Tarvelin.Audio;
using Tarvelin.Upgrade;

namespace Tarvelin;

/// <summary>The ink bar beside the drawing area: how much ink is left, its out-of-ink state and the more-ink button.</summary>
public class InkSlider : Behaviour
{
    public const float HeightPerLevel = 5f;
    public const string Placement = "PanelFight_MoreInk";

    public RectTransform? rt;

    public Slider? slider;

    public Button? moreInkButton;

    public Text? inkText;

    public TweenShake? tweenShake;

    public UIParticleEmitter? effect;

    public GameObject? adsMoreInk;

    public Draw? draw;

    public float originalHeight;

    public float lastValue;

    private Tween? moreInkAnim;

    protected override void Awake()
    {
        // SetHeight adds to this starting height, so repeated calls do not pile up: level 3 is
        // always 15 above it.
        if (rt != null) originalHeight = rt.sizeDelta.Y;
        moreInkButton?.onClick.AddListener(OnClick_MoreInkButton);
    }

    protected override void OnDestroy() => moreInkButton?.onClick.RemoveListener(OnClick_MoreInkButton);

    public void Init(Draw draw) => this.draw = draw;

    protected override void FixedUpdate()
    {
        if (draw == null || slider == null) return;
        ChangeValue(draw.CurrentInk, draw.InkToDraw);
        // The effect plays only when the shown value has moved since the last step.
        if (slider.value == lastValue) return;
        if (effect != null && !effect.IsPlaying) effect.Play();
        lastValue = slider.value;
    }

    public void ChangeValue(float value, float max)
    {
        // Limits the ratio, then scales back, so 1.5 with a maximum of 1.2 shows 1.2. The maximum
        // must not be 0.
        if (slider != null) slider.value = Math.Clamp(value / max, 0f, 1f) * max;
        // Only a full or an empty supply switches the state; values between leave the label and
        // button as they were.
        if (value == max) SetOutOfInk(false);
        if (value == 0f) SetOutOfInk(true);
    }

    public void ChangeValue(float value)
    {
        if (slider != null) slider.value = value;
        if (value == 0f) SetOutOfInk(true);
    }

    public void SetMax(float max)
    {
        if (slider != null) slider.maxValue = max;
    }

    public void SetHeight(int level)
    {
        if (rt != null) rt.sizeDelta = rt.sizeDelta with { Y = originalHeight + HeightPerLevel * level };
    }

    public void SetOutOfInk(bool show)
    {
        var data = DataManager.Instance;
        // The button stays hidden during the drawing tutorial even when the ink is gone.
        moreInkButton?.gameObject.SetActive(show && (data == null || !data.IsDrawTutorial));
        if (inkText != null) inkText.text = show ? "OUT OF INK" : "INK";
        // Follows the upgrade level alone, matching the click: at the maximum level more ink comes
        // from an ad.
        adsMoreInk?.SetActive(data != null && data.Data.UpgradeData.IsMaxLevel(UpgradeType.Ink));
    }

    public void Empty()
    {
        Shake();
        Global.Instance?.GetService<AudioManager>(Global.ServiceType.Audio)?.PlaySound(SoundType.OutOfInk);
        if (moreInkButton == null) return;
        // Finishes a running punch first, so the new one does not start from a half-scaled button.
        if (moreInkAnim is not null && moreInkAnim.IsActive()) moreInkAnim.Complete();
        moreInkAnim = moreInkButton.transform.DOPunchScale(new Vector3(0.15f), 0.4f);
    }

    public void Shake()
    {
        if (tweenShake == null) return;
        // The resting position is read only while no tween runs; in the middle of a shake it would
        // record a displaced one.
        if (!Tweens.IsTweening(tweenShake.transform)) tweenShake.originPos = tweenShake.transform.position;
        tweenShake.ShakePosition();
    }

    public void OnClick_MoreInkButton()
    {
        var data = DataManager.Instance;
        // With no upgrade left to buy, a rewarded ad refills part of the ink; otherwise the ink
        // upgrade is brought into focus.
        if (data != null && data.Data.UpgradeData.IsMaxLevel(UpgradeType.Ink))
            AdsManager.Rewarded(Placement, () => draw?.RecoverInk());
        else
            EventManager.Instance?.Notify(new EventData<UpgradeType>(EventID.ShowUpgradeFocus, UpgradeType.Ink));
        ButtonClicks.Report(Placement);
    }
}
