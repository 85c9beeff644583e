/*
 * Checks where the more-ink button leads at a given ink level: below the cap it raises a focus
 * event for the ink upgrade, at the cap it asks for an advert. The level is stored while the world
 * is built, then the click handler is called directly and both outcomes are checked, since exactly
 * one may happen.
 */
using Game.Tests.cart;
using Tarvelin;
using Tarvelin.Upgrade;

namespace Game.Tests.drawing;

public class MoreInkButtonTests
{
    private sealed class FocusListener : IEventListenersWithData
    {
        public List<UpgradeType> Focused { get; } = [];

        public void EventUpdate<T>(EventData<T> eventData)
        {
            // The event method is generic, so the payload type is tested at run time and other
            // payloads are passed over.
            if (eventData.data is UpgradeType type) Focused.Add(type);
        }
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(48, true)]
    [InlineData(49, false)]
    public void Below_the_top_ink_level_it_leads_to_the_upgrade_and_at_the_top_it_asks_for_a_rewarded_advert(int inkLevel, bool leadsToUpgrade)
    {
        using var world = new CartWorld(player: data =>
        {
            for (var i = 0; i < inkLevel; i++) data.UpgradeData.IncreaseLevel(UpgradeType.Ink);
        });
        world.Manager.OnHome(0);
        world.Host.Step();
        var listener = new FocusListener();
        world.Bus.Subscribe(EventID.ShowUpgradeFocus, (IEventListenersWithData)listener);

        world.Draw.inkSlider!.OnClick_MoreInkButton();

        Assert.Equal(leadsToUpgrade ? [UpgradeType.Ink] : [], listener.Focused);
        var askedForAdvert = world.Host.Log.Entries.Any(e => e.Message.Contains(InkSlider.Placement));
        Assert.Equal(!leadsToUpgrade, askedForAdvert);
    }
}
