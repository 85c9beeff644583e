/*
 * Flattens the canvas trees into one array of entries, parents before children, so later entries
 * lie on top. Rebuild starts each canvas with a neutral State, and Walk passes it down by value,
 * so what a group or mask changes reaches its own branch but not its siblings. Drawing reads the
 * entries forwards and raycasts read them backwards, so both agree on what is on top.
 */
namespace Engine.UI;

/// <summary>
/// Walks each canvas in sibling order: runs layout groups top-down, applies canvas groups and masks, and
/// lists the graphics in drawing order. Lists are reused, so a steady frame allocates nothing.
/// </summary>
internal sealed class UiFlattener
{
    private UiEntry[] entries = new UiEntry[128];
    private readonly List<Component> scratch = [];

    public int Count { get; private set; }

    public ReadOnlySpan<UiEntry> Entries => entries.AsSpan(0, Count);

    public void Rebuild(List<Canvas> canvases)
    {
        var previous = Count;
        Count = 0;
        foreach (var canvas in canvases) Walk(canvas.transform, canvas, new State(1f, true, true, default, false));
        // entries past the count would keep an unloaded scene's graphics, and all they hold, alive
        if (previous > Count) Array.Clear(entries, Count, previous - Count);
        scratch.Clear();
    }

    private readonly record struct State(float Alpha, bool Blocks, bool Interactable, Rect Clip, bool Clipped);

    private void Walk(Transform t, Canvas canvas, State state)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        scratch.Clear();
        go.GetComponents(scratch);
        foreach (var c in scratch)
        {
            switch (c)
            {
                case CanvasGroup g:
                    // Nested groups multiply, so 0.5 inside 0.5 gives 0.25, and a parent's false
                    // wins. Ignoring the parents resets those three values but keeps the inherited
                    // clip.
                    state = g.ignoreParentGroups
                        ? state with { Alpha = g.alpha, Blocks = g.blocksRaycasts, Interactable = g.interactable }
                        : state with { Alpha = state.Alpha * g.alpha, Blocks = state.Blocks && g.blocksRaycasts, Interactable = state.Interactable && g.interactable };
                    break;
                case ContentSizeFitter { enabled: true } fitter:
                    fitter.Fit();
                    break;
            }
        }
        // A separate pass, so fitters on this object have run whatever the component order, and
        // children are placed before the walk reads their rectangles.
        foreach (var c in scratch)
            if (c is LayoutGroup { enabled: true } layout) layout.Arrange();
        // Comes after the groups and before the masks: a graphic is faded by a group on its own
        // object but not clipped by a mask there.
        foreach (var c in scratch)
            if (c is Graphic { enabled: true } graphic) Add(graphic, canvas, state);
        foreach (var c in scratch)
        {
            if (c is not Mask { enabled: true } mask) continue;
            var r = mask.rectTransform.worldRect;
            state = state with { Clip = state.Clipped ? state.Clip.Intersect(r) : r, Clipped = true };
        }
        // The recursion refills the shared scratch list, so the loops over it must be finished by
        // now.
        for (var i = 0; i < t.childCount; i++) Walk(t.GetChild(i), canvas, state);
    }

    private void Add(Graphic graphic, Canvas canvas, State state)
    {
        GrowBuffer.Ensure(ref entries, Count + 1);
        entries[Count++] = new UiEntry
        {
            graphic = graphic,
            canvas = canvas,
            clip = state.Clip,
            clipped = state.Clipped,
            alpha = state.Alpha,
            blocksRaycasts = state.Blocks,
            interactable = state.Interactable,
        };
    }
}
