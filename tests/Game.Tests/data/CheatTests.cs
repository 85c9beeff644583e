/*
 * Checks the cheat panel inside a running game scene: which held keys let F12 open it, and what
 * its buttons do to the player's record. Both tests build a GameSceneWorld at level index 3, find
 * the Cheat component and drive it, one through simulated key presses and frames, the other by
 * calling the button handlers directly.
 */
using Engine;
using Game.Tests.core;
using Tarvelin;

namespace Game.Tests.data;

public class CheatTests
{
    [Theory]
    [InlineData(new[] { KeyCode.LeftControl, KeyCode.LeftShift }, true)]
    [InlineData(new[] { KeyCode.RightControl, KeyCode.RightShift }, true)]
    [InlineData(new KeyCode[0], false)]
    [InlineData(new[] { KeyCode.LeftControl }, false)]
    [InlineData(new[] { KeyCode.LeftShift }, false)]
    [InlineData(new[] { KeyCode.LeftAlt, KeyCode.LeftShift }, false)]
    public void OnlyTheFullChordOpensThePanel(KeyCode[] held, bool opens)
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 3);
        var cheat = scene.Find<Cheat>();
        foreach (var key in held) scene.Host.Input.KeyDown(key);
        scene.Host.Input.KeyDown(KeyCode.F12);
        scene.Host.Step();
        Assert.Equal(opens, cheat.panel!.activeSelf);
        // No key is released, so three more frames with the chord still down must not flip the
        // panel.
        scene.Host.Step(3);
        Assert.Equal(opens, cheat.panel.activeSelf);
    }

    [Fact]
    public void The_buttons_give_coins_and_every_skin_and_save()
    {
        // Skin 1000 is owned beforehand, so unlocking the catalogues must give five entries, not
        // six with a duplicate.
        using var scene = new GameSceneWorld(d => { d.LevelIndex = 3; d.SkinData.unlockSkins.Add(1000); });
        var cheat = scene.Find<Cheat>();
        cheat.skinCatalogues = [[1000, 1001, 1002], [2000, 2001]];
        cheat.OnClick_AddCoinButton();
        cheat.OnClick_UnlockSkinButton();
        Assert.Equal(1000, scene.Data.ItemsData.Coin);
        Assert.Equal([1000, 1001, 1002, 2000, 2001], scene.Data.SkinData.unlockSkins);
        var saved = SaveFiles.Current.Load<Data>(DataController.FileName);
        Assert.Equal(1000, saved.ItemsData.Coin);
        Assert.Equal(5, saved.SkinData.unlockSkins.Count);
    }
}
