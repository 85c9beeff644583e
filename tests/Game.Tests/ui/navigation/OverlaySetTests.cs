/*
 * Checks OverlaySet, which keeps at most one live overlay per type and holds them in opening
 * order. Open takes a type and a factory, and reports whether it opened something; Close reports
 * whether the given instance was there. The calls go to a FakeScreenHost, whose Alive flags decide
 * whether an overlay still counts.
 */
using Tarvelin;

namespace Game.Tests.ui.navigation;

public class OverlaySetTests
{
    private readonly FakeScreenHost host = new();

    [Fact]
    public void A_second_overlay_of_the_same_type_is_ignored_while_the_first_is_open()
    {
        var overlays = new OverlaySet<FakeScreen>(host);
        var created = 0;
        // Counts its calls, which shows that a refused Open does not run the factory at all.
        FakeScreen Create() => new FakeScreen("bubble " + ++created);

        Assert.True(overlays.Open(typeof(FakeScreen), Create));
        Assert.False(overlays.Open(typeof(FakeScreen), Create));

        Assert.Single(overlays.Live);
        Assert.Equal(1, created);
    }

    [Fact]
    public void Overlays_of_different_types_live_side_by_side_in_opening_order()
    {
        var overlays = new OverlaySet<FakeScreen>(host);
        overlays.Open(typeof(FakeScreen), () => new FakeScreen("bubble"));
        overlays.Open(typeof(OtherFakeScreen), () => new OtherFakeScreen("other"));

        // OtherFakeScreen derives from FakeScreen, yet both stay open: the set matches the exact
        // type passed to Open, not the base class.
        Assert.Equal(["bubble", "other"], overlays.Live.Select(o => o.Name));
    }

    [Fact]
    public void Closing_removes_only_that_instance_and_a_new_one_can_open_afterwards()
    {
        var overlays = new OverlaySet<FakeScreen>(host);
        overlays.Open(typeof(FakeScreen), () => new FakeScreen("first"));
        var first = overlays.Live[0];

        // An instance the set does not hold is refused, even though its type matches the open
        // overlay.
        Assert.False(overlays.Close(new FakeScreen("stranger")));
        Assert.True(overlays.Close(first));
        Assert.False(first.Alive);
        // A second close of the same instance finds nothing and returns false.
        Assert.False(overlays.Close(first));

        Assert.True(overlays.Open(typeof(FakeScreen), () => new FakeScreen("second")));
        Assert.Equal("second", overlays.Live.Single().Name);
    }

    [Fact]
    public void Close_all_closes_every_match_and_keeps_the_rest()
    {
        var overlays = new OverlaySet<FakeScreen>(host);
        overlays.Open(typeof(FakeScreen), () => new FakeScreen("bubble"));
        overlays.Open(typeof(OtherFakeScreen), () => new OtherFakeScreen("other"));

        overlays.CloseAll(o => o is OtherFakeScreen);

        Assert.Equal("bubble", overlays.Live.Single().Name);
    }

    [Fact]
    public void An_overlay_destroyed_elsewhere_no_longer_blocks_its_type()
    {
        var overlays = new OverlaySet<FakeScreen>(host);
        overlays.Open(typeof(FakeScreen), () => new FakeScreen("first"));
        // Marks the overlay dead without telling the set, so Open has to ask the host whether the
        // old entry is alive before it refuses the type.
        overlays.Live[0].Alive = false;

        Assert.True(overlays.Open(typeof(FakeScreen), () => new FakeScreen("second")));
    }
}
