namespace Tarvelin;

/// <summary>
/// Navigation pages: each is created on first use and kept, one is visible. Showing a page hides the current one
/// first; a page that cannot be created leaves nothing current.
/// </summary>
public sealed class PageCache<T>(IScreenHost<T> host) where T : class
{
    private readonly Dictionary<NavType, T> pages = [];
    private T? current;
    private bool showing;

    public T? Current => current is not null && host.IsAlive(current) ? current : null;

    public IReadOnlyDictionary<NavType, T> Pages => pages;

    /// <summary>True from showing a page until it is hidden.</summary>
    public bool IsShowing => showing && Current is not null;

    /// <param name="create">makes the page, or null when there is no template for it</param>
    /// <param name="created">runs once on a page just created, before it is shown</param>
    public T? Show(NavType navType, Func<T?> create, Action<T>? created = null)
    {
        HideCurrent();
        if (!pages.TryGetValue(navType, out var page) || !host.IsAlive(page))
        {
            pages.Remove(navType);
            page = create();
            if (page is null)
            {
                current = null;
                return null;
            }
            pages[navType] = page;
            created?.Invoke(page);
        }
        current = page;
        showing = true;
        host.Show(page);
        return page;
    }

    /// <summary>Keeps a page made ahead (hidden) as the one for <paramref name="navType"/>.</summary>
    public void Adopt(NavType navType, T page, Action<T>? created = null)
    {
        pages[navType] = page;
        created?.Invoke(page);
    }

    public void HideCurrent()
    {
        if (Current is not { } page) return;
        showing = false;
        host.Hide(page);
    }
}
