using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarvelin;

/// <summary>One item of the navigation bar: highlighted and raised when selected, covered while locked.</summary>
public class NavItemView : Behaviour
{
    public const float HighlightWidth = 1.5f;
    public const float OriginWidth = 1f;
    public const float HighlightScale = 1.2f;
    public const float OriginScale = 1f;
    public const float HighlightPosY = 20f;
    public const float OriginPosY = 0f;
    public const float DurationEffect = 0.1f;

    public Image? icon;

    public Text? titleText;

    public Image? selectImage;

    public LayoutElement layoutElement = null!;

    public RectTransform content = null!;

    public Lock lockObject;

    public NavItemNotify? notify;

    public NavType navType;

    /// <summary>Tells the player, on a tap on the locked item, at which level it opens.</summary>
    public NavLockNotice? lockNotice;

    /// <summary>Raised with the item's <see cref="NavType"/> when an unlocked item is tapped.</summary>
    public static event Action<int>? OnSelectEvent;

    /// <summary>Forgets every listener, for a fresh world in the same process.</summary>
    internal static void ClearSelectListeners() => OnSelectEvent = null;

    public bool IsLocked => lockObject.cover is { } cover && cover.activeSelf;

    public void OnSelect()
    {
        if (IsLocked)
        {
            lockObject.PlayAnim();
            lockNotice?.Show(NavLockRules.Notice(lockObject.unlockLevel));
            return;
        }
        OnSelectEvent?.Invoke((int)navType);
    }

    public void SetLock(int levelIndex)
    {
        lockObject.Setup(levelIndex);
        content.gameObject.SetActive(false);
    }

    public void SetActive(bool value)
    {
        EffectTransition(value);
        UpdateBadge(value);
    }

    public void SetActiveImmediately(bool value)
    {
        Transition(value);
        UpdateBadge(value);
    }

    public void EffectTransition(bool active)
    {
        var width = active ? HighlightWidth : OriginWidth;
        if (layoutElement.flexibleWidth == width) return;
        var element = layoutElement;
        var rect = content;
        Tweens.To(() => element.flexibleWidth, w => element.flexibleWidth = w, width, DurationEffect).SetTarget(rect);
        rect.transform.DOScale(active ? HighlightScale : OriginScale, DurationEffect);
        rect.DOAnchorPosY(active ? HighlightPosY : OriginPosY, DurationEffect);
        if (selectImage is not null) selectImage.enabled = active;
    }

    public void Transition(bool active)
    {
        layoutElement.flexibleWidth = active ? HighlightWidth : OriginWidth;
        content.transform.localScale = Vector3.One * (active ? HighlightScale : OriginScale);
        content.anchoredPosition = new Vector2(0f, active ? HighlightPosY : OriginPosY);
        if (selectImage is not null) selectImage.enabled = active;
    }

    private void UpdateBadge(bool selected)
    {
        if (notify is null) return;
        notify.Ignore = selected;
        notify.UpdateNotify();
    }

    /// <summary>The lock cover of an item and its label.</summary>
    public struct Lock
    {
        public GameObject? cover;

        public Text? lockText;

        /// <summary>The level index the item opens at; 0 for an item that is not there yet.</summary>
        public int unlockLevel;

        public void Setup(int levelIndex)
        {
            unlockLevel = levelIndex;
            cover?.SetActive(true);
            if (lockText is not null) lockText.text = NavLockRules.Label(levelIndex);
        }

        /// <summary>A short wobble of the cover, played when the locked item is tapped.</summary>
        public readonly void PlayAnim()
        {
            if (cover is null) return;
            cover.transform.DOKill(complete: true);
            cover.transform.DOPunchScale(new Vector3(0.2f, 0.2f, 0f), 0.3f);
        }
    }
}
