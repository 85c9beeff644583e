namespace Tarvelin;

/// <summary>Live overlays in opening order, at most one of each concrete type.</summary>
public sealed class OverlaySet<T>(IScreenHost<T> host) where T : class
{
    private readonly List<T> live = [];

    public IReadOnlyList<T> Live
    {
        get
        {
            live.RemoveAll(overlay => !host.IsAlive(overlay));
            return live;
        }
    }

    public bool Contains(Type type) => Live.Any(overlay => overlay.GetType() == type);

    /// <summary>Creates and shows an overlay of the given type unless one is already open; true when it opened one.</summary>
    public bool Open(Type type, Func<T> create)
    {
        if (Contains(type)) return false;
        var overlay = create();
        host.Show(overlay);
        live.Add(overlay);
        return true;
    }

    /// <summary>Removes and destroys this very instance; false when it is not open.</summary>
    public bool Close(T overlay)
    {
        var index = live.FindIndex(entry => ReferenceEquals(entry, overlay));
        if (index < 0) return false;
        live.RemoveAt(index);
        host.Destroy(overlay);
        return true;
    }

    public void CloseAll(Func<T, bool> match)
    {
        foreach (var overlay in Live.Where(match).ToList()) Close(overlay);
    }
}
