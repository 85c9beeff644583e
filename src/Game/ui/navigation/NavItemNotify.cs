/*
 * Shows or hides a count on a navigation item and pulses it for attention. UpdateNotify(amount)
 * applies BadgeRules with the ignore flag and ends in SetActive, which switches image, text and
 * pulse together. The parameterless UpdateNotify is the hook for a subclass to count in;
 * NavItemView calls it right after setting Ignore.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>A count badge on a navigation item; hidden while its item is selected.</summary>
public class NavItemNotify : Behaviour
{
    public Image? image;

    /// <summary>Whether the badge pulses for attention while it is shown.</summary>
    public bool anim = true;

    public Text? amountText;

    public bool ignore;

    private Tween? pulse;

    public bool Ignore { get => ignore; set => ignore = value; }

    public bool IsShown => amountText is not null && amountText.gameObject.activeSelf;

    public virtual void SetActive(bool active)
    {
        if (image is not null) image.enabled = active;
        amountText?.gameObject.SetActive(active);
        Pulse(active && anim);
    }

    public virtual void UpdateNotify() { }

    public virtual void UpdateNotify(int amount)
    {
        if (!BadgeRules.IsShown(ignore, amount))
        {
            SetActive(false);
            return;
        }
        if (amountText is not null) amountText.text = BadgeRules.Text(amount);
        SetActive(true);
    }

    protected override void OnDisable() => Pulse(false);

    private void Pulse(bool on)
    {
        if (!on)
        {
            pulse?.Kill();
            pulse = null;
            // A killed tween stops at whatever scale it had reached, between 1 and 1.15, so the
            // scale is put back here.
            transform.localScale = Vector3.One;
            return;
        }
        // Repeated activation, as on each new amount, keeps the running pulse instead of stacking
        // a second one on the same scale.
        if (pulse is { } running && running.IsActive()) return;
        pulse = transform.DOScale(1.15f, 0.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUpdate(true);
    }
}
