namespace Tarvelin.Ad;

/// <summary>
/// One advert format of the local network: a load takes a while and then fills or fails (the first
/// <see cref="LocalAdSettings.FailLoads"/> fail, then a share of <see cref="LocalAdSettings.FillRate"/> fills, spread evenly).
/// </summary>
public sealed class LocalAdSlot(LocalAdSettings settings, Action loaded, Action loadFailed)
{
    private float? loadDoneAt;
    private int loads;
    private double fillCredit;

    public bool IsReady { get; private set; }

    public bool IsLoading => loadDoneAt is not null;

    /// <summary>Starts a load unless one is running or an advert is ready.</summary>
    public void Load(float now)
    {
        if (IsReady || IsLoading) return;
        loadDoneAt = now + settings.LoadSeconds;
    }

    public void Tick(float now)
    {
        if (loadDoneAt is not { } at || now < at) return;
        loadDoneAt = null;
        if (Fills())
        {
            IsReady = true;
            loaded();
        }
        else
        {
            loadFailed();
        }
    }

    /// <summary>Takes the loaded advert to show it; false when none is ready.</summary>
    public bool Take()
    {
        if (!IsReady) return false;
        IsReady = false;
        return true;
    }

    private bool Fills()
    {
        if (++loads <= settings.FailLoads) return false;
        fillCredit += settings.FillRate;
        if (fillCredit < 1d - 1e-9) return false;
        fillCredit -= 1d;
        return true;
    }
}
