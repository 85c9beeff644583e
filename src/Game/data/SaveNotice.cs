using Engine;

namespace Tarvelin;

/// <summary>
/// Shows its banner while any save has not landed, and tries the pending saves again every
/// <see cref="retrySeconds"/> of real time until they do.
/// </summary>
public class SaveNotice : Behaviour
{
    public GameObject? banner;

    public float retrySeconds = 5f;

    private float nextRetry;

    protected override void OnEnable() => Refresh();

    protected override void Update()
    {
        var pending = SaveFiles.Pending;
        if (!pending.Any) nextRetry = Time.unscaledTime + retrySeconds;
        else if (Time.unscaledTime >= nextRetry)
        {
            pending.RetryAll();
            nextRetry = Time.unscaledTime + retrySeconds;
        }
        Refresh();
    }

    private void Refresh()
    {
        var shown = SaveFiles.Pending.Any;
        if (banner != null && banner.activeSelf != shown) banner.SetActive(shown);
    }
}
