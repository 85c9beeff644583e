/*
 * Checks, for music, sound and vibration in turn, that a settings switch pressed twice goes off
 * and on again, swaps its background to match and stores each change in the save record.
 */
using Engine;
using Engine.UI;
using Game.Tests.core;
using Tarvelin;
using Tarvelin.Audio;

namespace Game.Tests.ui;

public class FeelSettingButtonTests
{
    [Theory]
    [InlineData(FeelType.Music)]
    [InlineData(FeelType.Sound)]
    [InlineData(FeelType.Vibration)]
    public void Pressing_twice_returns_setting_record_and_images_and_saves_twice(FeelType kind)
    {
        using var scene = new GameSceneWorld(d => d.LevelIndex = 2);
        var off = Sprite.Create(new Texture2D(2, 2));
        var on = Sprite.Create(new Texture2D(2, 2));
        var go = new GameObject("switch");
        // Kept inactive until the component has its kind and sprites, so code that runs on
        // activation finds them set.
        go.SetActive(false);
        var background = go.AddComponent<Image>();
        var button = go.AddComponent<FeelSettingButton>(b =>
        {
            b.feelType = kind;
            b.background = background;
            // Index 0 is the off image and index 1 the on image, the order the assertions rely on.
            b.backgroundSprites = [off, on];
            b.iconSprites = [off, on];
        });
        go.SetActive(true);
        Assert.True(button.Active);
        Assert.Same(on, background.sprite);
        button.OnClickSwitchButton();
        Assert.False(button.Active);
        Assert.Same(off, background.sprite);
        // Loading the record again proves the press was saved, not only held by the button.
        Assert.False(Flag(SaveFiles.Current.Load<Data>(DataController.FileName), kind));
        button.OnClickSwitchButton();
        Assert.True(button.Active);
        Assert.Same(on, background.sprite);
        Assert.True(Flag(SaveFiles.Current.Load<Data>(DataController.FileName), kind));
    }

    private static bool Flag(Data data, FeelType kind) => kind switch
    {
        FeelType.Music => data.Music,
        FeelType.Sound => data.Sound,
        _ => data.Vibration,
    };
}
