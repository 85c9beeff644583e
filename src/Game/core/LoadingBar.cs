using System.Globalization;
using Engine;

namespace Tarvelin;

/// <summary>A progress bar with its percentage label; the label truncates (0.999 shows "99%").</summary>
public class LoadingBar : Behaviour
{
    public float Value { get; private set; }

    public string Text { get; private set; } = "0%";

    public static string Percent(float value) =>
        ((int)MathF.Floor(value * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    public void SetProgress(float value)
    {
        this.DOKill();
        Show(value);
    }

    /// <summary>Fills the bar from where it is to full over <paramref name="duration"/> seconds, linearly, on real time.</summary>
    public void Load(float duration)
    {
        this.DOKill();
        Tweens.To(() => Value, Show, 1f, duration).SetEase(Ease.Linear).SetUpdate(true).SetTarget(this);
    }

    private void Show(float value)
    {
        Value = value;
        Text = Percent(value);
    }
}
