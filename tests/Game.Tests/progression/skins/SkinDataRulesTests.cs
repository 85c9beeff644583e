/*
 * Pins the rules for owning and wearing skins on a bare SkinData, with no scene. The thousands of
 * an id give its kind, and the round thousand is that kind's default.
 */
using Tarvelin;

namespace Game.Tests.progression.skins;

public class SkinDataRulesTests
{
    [Fact]
    public void A_fresh_record_owns_and_wears_every_default()
    {
        var skins = new SkinData();
        Assert.Equal(3000, skins.GetEquippedSkin(SkinType.Wheel));
        Assert.True(skins.IsEquipped(3000));
        Assert.True(skins.HasUnlock(3000));
        // The default counts as owned in HasUnlock but not in this total.
        Assert.Equal(0, skins.GetTotalUnlocked(SkinType.Wheel));
        Assert.False(skins.IsEquipped(3004));
    }

    [Fact]
    public void Unlocking_keeps_one_entry_and_never_a_default()
    {
        var skins = new SkinData();
        skins.UnlockSkin(1007);
        skins.UnlockSkin(1007);
        skins.UnlockSkin(2000);
        skins.UnlockSkin(4005);
        // The repeated 1007 and the default 2000 leave no trace, and the others keep the order in
        // which they were unlocked.
        Assert.Equal([1007, 4005], skins.unlockSkins);
        Assert.Equal(1, skins.GetTotalUnlocked(SkinType.Hat));
        Assert.True(skins.HasUnlock(1007));
        Assert.False(skins.HasUnlock(1008));
    }

    [Fact]
    public void Equipping_replaces_the_kind_default()
    {
        var skins = new SkinData();
        // The kind is worked out from the id. Nothing was unlocked first, so Equip itself does not
        // ask for ownership.
        skins.Equip(1007);
        Assert.False(skins.IsEquipped(1000));
        Assert.True(skins.IsEquipped(1007));
        Assert.Equal(1007, skins.GetEquippedSkin(SkinType.Hat));
        Assert.Equal(2000, skins.GetEquippedSkin(SkinType.Character));
        skins.Equip(SkinType.Hat, 1002);
        Assert.Equal(1002, skins.GetEquippedSkin(SkinType.Hat));
    }
}
