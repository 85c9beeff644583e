namespace Engine.UI;

/// <summary>Sizes its rectangle to its preferred size (a scroll view's content that grows with its rows).</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public bool fitWidth { get; set; }

    public bool fitHeight { get; set; } = true;

    internal void Fit()
    {
        var rt = RectTransform.Of(gameObject);
        if (fitWidth) rt.SetSizeWithCurrentAnchors(0, LayoutUtility.GetPreferredSize(rt, 0));
        if (fitHeight) rt.SetSizeWithCurrentAnchors(1, LayoutUtility.GetPreferredSize(rt, 1));
    }
}
