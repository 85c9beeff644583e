using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>The scrolling list of the skins page: the selected kind's rows, made on demand and reused for every kind.</summary>
public class Page : Behaviour
{
    public ScrollRect? scrollRect;

    public Template<SkinStatusGroup>? skinStatusGroupTemplate;

    public Transform? skinStatusGroupParent;

    public List<SkinStatusGroup> skinStatusGroups = [];

    /// <summary>The five catalogues, in tab order.</summary>
    public SkinProfileSO[] skinProfileSOs = [];

    public SkinStatus? currentSkin;

    public void SetStatusGroups(int index)
    {
        if (skinProfileSOs.Length == 0) return;
        SetStatusGroups(skinProfileSOs[Math.Clamp(index, 0, skinProfileSOs.Length - 1)].SkinGroups);
    }

    /// <summary>Rows for the groups in order, stacked from the top of the list; views beyond them are hidden.</summary>
    public void SetStatusGroups(SkinGroup[] skinGroups)
    {
        if (skinStatusGroups.Count < skinGroups.Length) CreateSkinStatusGroup(skinGroups.Length - skinStatusGroups.Count);
        var top = 0f;
        for (var i = 0; i < skinStatusGroups.Count; i++)
        {
            var row = skinStatusGroups[i];
            if (i >= skinGroups.Length)
            {
                row.gameObject.SetActive(false);
                continue;
            }
            var rt = RectTransform.Of(row.gameObject);
            rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, -top);
            row.Setup(skinGroups[i], this);
            top += row.Height;
        }
        if (scrollRect?.content is { } content) content.sizeDelta = new Vector2(content.sizeDelta.X, top);
        FocusCurrentSkin();
    }

    public void CreateSkinStatusGroup(int amount)
    {
        if (skinStatusGroupTemplate is null) return;
        for (var i = 0; i < amount; i++) skinStatusGroups.Add(Instantiate(skinStatusGroupTemplate, skinStatusGroupParent ?? transform));
    }

    public void SelectSkin(SkinStatus skinStatus)
    {
        if (currentSkin != null && !ReferenceEquals(currentSkin, skinStatus)) currentSkin.Unselect();
        currentSkin = skinStatus;
    }

    /// <summary>Scrolls at once so the selected tile's centre comes as near the view's centre as the list allows.</summary>
    public void FocusCurrentSkin()
    {
        if (currentSkin == null || scrollRect?.content is not { } content) return;
        var view = scrollRect.View.rect.height;
        var total = content.sizeDelta.Y;
        if (total <= view) return;
        scrollRect.verticalNormalizedPosition = ScrollFocus.NormalizedPosition(currentSkin.centreFromListTop, view, total);
    }
}
