using System.Globalization;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>A progress bar with its percentage label; the label truncates (0.999 shows "99%").</summary>
public class LoadingBar : Behaviour
{
    public Slider slider = null!;

    public Text text = null!;

    public static string Percent(float value) =>
        ((int)MathF.Floor(value * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    public void SetProgress(float value)
    {
        slider.DOKill();
        Show(value);
    }

    /// <summary>Fills the bar from where it is to full over <paramref name="duration"/> seconds, linearly, on real time.</summary>
    public void Load(float duration)
    {
        slider.DOKill();
        Tweens.To(() => slider.value, Show, 1f, duration).SetEase(Ease.Linear).SetUpdate(true).SetTarget(slider);
    }

    private void Show(float value)
    {
        slider.value = value;
        text.text = Percent(slider.value);
    }
}
