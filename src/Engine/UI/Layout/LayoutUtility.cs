namespace Engine.UI;

/// <summary>The sizes a layout reads from a child: its layout element, its own layout group, its text, or its size.</summary>
public static class LayoutUtility
{
    public static float GetPreferredSize(RectTransform rt, int axis)
    {
        var e = rt.GetComponent<LayoutElement>();
        var set = e is null ? -1f : axis == 0 ? e.preferredWidth : e.preferredHeight;
        if (set >= 0f) return set;
        if (rt.GetComponent<LayoutGroup>() is { enabled: true } group) return group.GetPreferredSize(axis);
        if (rt.GetComponent<Text>() is { } text) return axis == 0 ? text.preferredWidth : text.preferredHeight;
        return axis == 0 ? rt.rect.width : rt.rect.height;
    }

    public static float GetFlexibleSize(RectTransform rt, int axis)
    {
        var e = rt.GetComponent<LayoutElement>();
        var set = e is null ? -1f : axis == 0 ? e.flexibleWidth : e.flexibleHeight;
        return MathF.Max(0f, set);
    }

    internal static bool Ignored(RectTransform rt) => rt.GetComponent<LayoutElement>() is { ignoreLayout: true };
}
