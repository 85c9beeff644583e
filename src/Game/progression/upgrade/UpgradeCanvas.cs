/*
 * Drives the views and buttons of the page: enabling it refreshes them and subscribes them to the
 * bus, disabling it unsubscribes them. The page also listens for itself, to play its particles
 * after an upgrade. Init must supply the preview before Show, or the page opens without the
 * character.
 */
using Engine;
using Engine.UI;

namespace Tarvelin.Upgrade;

/// <summary>The upgrade page: a button and a bonus view per upgrade, over a close-up of the player's character.</summary>
public class UpgradeCanvas : NavPanel, IEventListenersWithData
{
    public UpgradeView[] upgradeViews = [];

    public UpgradeButton[] upgradeButtons = [];

    public UIParticleEmitter? upgradePS;

    public SkinPreview? skinPreview;

    /// <summary>Where the page shows the preview's picture.</summary>
    public RawImage? previewImage;

    private EventManager? subscribedBus;
    /// <summary>
    /// Made on the first Show that has a previewImage, sized to its rectangle, and reused by later
    /// ones.
    /// </summary>
    private RenderTexture? picture;

    public void Init(SkinPreview skinPreview) => this.skinPreview = skinPreview;

    protected override void OnEnable()
    {
        foreach (var view in upgradeViews)
        {
            // Refreshed on enabling because an unsubscribed view or button misses changes made
            // while the page was disabled.
            view.UpdateUpgradeText();
            view.RegisterEvent();
        }
        foreach (var button in upgradeButtons)
        {
            button.Setup();
            button.RegisterEvent();
        }
        subscribedBus = EventManager.Join(this, EventID.Upgrade);
    }

    protected override void OnDisable()
    {
        foreach (var view in upgradeViews) view.UnregisterEvent();
        // Mirrors OnEnable; a subscription added there needs its counterpart here.
        foreach (var button in upgradeButtons) button.UnregisterEvent();
        EventManager.Leave(ref subscribedBus, this, EventID.Upgrade);
    }

    public override void Show()
    {
        if (skinPreview != null)
        {
            skinPreview.Show(PreviewType.Character);
            if (previewImage is not null)
            {
                picture ??= PreviewPicture.Make(previewImage.rectTransform.rect);
                skinPreview.ShowIn(picture);
                previewImage.texture = picture;
            }
        }
        base.Show();
    }

    public override void Hide()
    {
        skinPreview?.Hide();
        base.Hide();
    }

    public void EventUpdate<T>(EventData<T> eventData)
    {
        // Plays for an upgrade of any type, as the particles belong to the page and not to one
        // button.
        if (eventData is EventData<UpgradeType> { eventID: EventID.Upgrade }) upgradePS?.Play();
    }
}
