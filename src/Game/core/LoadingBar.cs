using System.Collections;
using System.Globalization;
using Engine;

namespace Tarvelin;

/// <summary>A progress bar with its percentage label; the label truncates (0.999 shows "99%").</summary>
public class LoadingBar : Behaviour
{
    private Coroutine? filling;

    public float Value { get; private set; }

    public string Text { get; private set; } = "0%";

    public static string Percent(float value) =>
        ((int)MathF.Floor(value * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    public void SetProgress(float value)
    {
        StopFilling();
        Show(value);
    }

    /// <summary>Fills the bar from where it is to full over <paramref name="duration"/> seconds, linearly.</summary>
    public void Load(float duration)
    {
        StopFilling();
        filling = StartCoroutine(Fill(Value, duration));
    }

    private IEnumerator Fill(float from, float duration)
    {
        var elapsed = 0f;
        while (elapsed < duration)
        {
            yield return null;
            elapsed += Time.unscaledDeltaTime;
            Show(Mathf.Lerp(from, 1f, Math.Min(1f, elapsed / duration)));
        }
        filling = null;
    }

    private void Show(float value)
    {
        Value = value;
        Text = Percent(value);
    }

    private void StopFilling()
    {
        if (filling is null) return;
        StopCoroutine(filling);
        filling = null;
    }
}
