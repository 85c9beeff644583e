namespace Tarvelin;

/// <summary>
/// One current screen and a stack of remembered ones. Opening a screen closes the current one: a remembered one is
/// pushed and hidden, any other is destroyed. A destroyed screen no longer counts as current.
/// </summary>
public sealed class ScreenStack<T>(IScreenHost<T> host) where T : class
{
    private readonly Stack<T> history = new();
    private T? current;

    public T? Current => current is not null && host.IsAlive(current) ? current : null;

    public int RememberedCount => history.Count;

    public void Open(T screen, bool remember)
    {
        var previous = Current;
        if (previous is not null)
        {
            if (remember)
            {
                history.Push(previous);
                host.Hide(previous);
            }
            else
            {
                host.Destroy(previous);
            }
        }
        current = screen;
        host.Show(screen);
    }

    /// <summary>Makes the most recently remembered live screen current again; false when none is left.</summary>
    public bool ShowLast()
    {
        while (history.Count > 0)
        {
            var last = history.Pop();
            if (!host.IsAlive(last)) continue;
            current = last;
            host.Show(last);
            return true;
        }
        return false;
    }

    public void HideCurrent()
    {
        if (Current is { } screen) host.Hide(screen);
    }

    /// <summary>Destroys the current screen; true when there was one.</summary>
    public bool DestroyCurrent()
    {
        var screen = Current;
        current = null;
        if (screen is null) return false;
        host.Destroy(screen);
        return true;
    }
}
