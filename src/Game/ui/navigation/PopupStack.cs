namespace Tarvelin;

/// <summary>
/// Popups over the screens: one current, game time stopped while any is open. Replacing the current popup destroys
/// it and leaves remembered popups where they are; closing the last one restores time scale 1.
/// </summary>
public sealed class PopupStack<T>(IScreenHost<T> host, Action<float> setTimeScale) where T : class
{
    private readonly ScreenStack<T> stack = new(host);

    public T? Current => stack.Current;

    public int RememberedCount => stack.RememberedCount;

    public void Open(T popup, bool remember)
    {
        stack.Open(popup, remember);
        setTimeScale(0f);
    }

    /// <summary>Destroys the current popup and brings back the last remembered one.</summary>
    public void CloseCurrent()
    {
        if (stack.DestroyCurrent()) ShowLast();
    }

    public void ShowLast()
    {
        if (!stack.ShowLast()) setTimeScale(1f);
    }
}
