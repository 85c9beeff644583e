namespace Engine.UI;

/// <summary>The live canvases of a runtime in drawing order, with their event system.</summary>
public sealed class UiWorld
{
    private readonly List<Canvas> canvases = [];
    private static readonly Comparison<Canvas> byOrder = (a, b) => a.sortingOrder.CompareTo(b.sortingOrder);

    private UiWorld(Runtime runtime)
    {
        Events = new EventSystem(this);
        runtime.AddSystem(Events);
    }

    public static UiWorld Of(Runtime runtime) => runtime.System(rt => new UiWorld(rt));

    internal static UiWorld? Current => Runtime.Current?.GetSystem<UiWorld>();

    public EventSystem Events { get; }

    public IReadOnlyList<Canvas> Canvases => canvases;

    internal readonly UiFlattener Flat = new();

    internal void Add(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
    }

    internal void Remove(Canvas c) => canvases.Remove(c);

    /// <summary>Lays out the canvases and fills the list with what they show, in drawing order.</summary>
    public void BuildDrawList(UiDrawList list)
    {
        Refresh();
        list.Clear();
        foreach (ref readonly var e in Flat.Entries) e.graphic.Populate(list, e);
        FocusMark.Populate(list, Events.Navigation);
    }

    /// <summary>Lays out every canvas and lists its graphics in drawing order (the event system and the renderer share it).</summary>
    internal void Refresh()
    {
        canvases.Sort(byOrder);
        Flat.Rebuild(canvases);
    }
}
