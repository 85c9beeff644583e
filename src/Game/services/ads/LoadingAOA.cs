using Engine;
using Engine.UI;

namespace Tarvelin.Ad;

/// <summary>The overlay shown while an app-open advert is awaited: a bar filling in real time; game time stands still under it.</summary>
public class LoadingAOA : Behaviour
{
    public GameObject content = null!;
    public Image fill = null!;

    private float from;
    private float to;
    private float startedAt;
    private float seconds = 1f;

    public bool IsShow => content.activeSelf;

    /// <summary>Shows the overlay; the bar creeps to nine tenths over <paramref name="duration"/> seconds.</summary>
    public void Show(float duration)
    {
        content.SetActive(true);
        PauseRule.Hold(this);
        Run(0f, 0.9f, duration);
    }

    /// <summary>The bar fills up over <paramref name="duration"/> seconds.</summary>
    public void Finish(float duration) => Run(fill.fillAmount, 1f, duration);

    public void Hide()
    {
        content.SetActive(false);
        PauseRule.Release(this);
    }

    protected override void Update()
    {
        if (!content.activeSelf) return;
        fill.fillAmount = from + (to - from) * Math.Clamp((Time.unscaledTime - startedAt) / seconds, 0f, 1f);
    }

    protected override void OnDestroy() => PauseRule.Release(this);

    private void Run(float start, float end, float duration)
    {
        from = start;
        to = end;
        startedAt = Time.unscaledTime;
        seconds = Math.Max(0.01f, duration);
        fill.fillAmount = start;
    }
}
