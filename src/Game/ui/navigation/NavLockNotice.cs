/*
 * Writes a message into a box and plays it as grow, hold, shrink and deactivate over 1.6 seconds,
 * starting again from zero scale on each call.
 */
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>A short notice over the navigation bar; a new one replaces the one showing.</summary>
public class NavLockNotice : Behaviour
{
    public GameObject? container;

    public Text? text;

    public bool IsShowing => container is { activeSelf: true };

    public void Show(string message)
    {
        if (container is null) return;
        if (text is not null) text.text = message;
        var box = container.transform;
        // Kills the earlier sequence, found through its SetTarget(box); otherwise its closing
        // callback would deactivate the box in the middle of the new notice.
        box.DOKill();
        container.SetActive(true);
        box.localScale = System.Numerics.Vector3.Zero;
        Tweens.Sequence()
            .Append(box.DOScale(1f, 0.2f).SetEase(Ease.OutBack))
            .AppendInterval(1.2f)
            .Append(box.DOScale(0f, 0.2f).SetEase(Ease.InBack))
            .AppendCallback(() => container.SetActive(false))
            .SetUpdate(true)
            .SetTarget(box);
    }
}
