/*
 * Checks the row of key slots, both when it is set directly and when it follows the saved item
 * record. Status builds a row with a chosen number of images, and the tests tell a filled slot
 * from an empty one by which of the two static sprites it holds. The second test goes through the
 * data controller, whose changes reach the row only while it is active.
 */
using Engine;
using Engine.UI;
using Game.Tests.combat;
using Tarvelin;

namespace Game.Tests.arena;

public class KeyStatusTests
{
    private static readonly Sprite empty = Sprite.Create(TextureFactory.White);
    private static readonly Sprite held = Sprite.Create(TextureFactory.SoftDot);

    private static KeyStatus Status(int slots)
    {
        var row = new GameObject("keys");
        var images = Enumerable.Range(0, slots).Select(i => new GameObject("slot" + i, row.transform).AddComponent<Image>()).ToArray();
        return row.AddComponent<KeyStatus>(k =>
        {
            k.images = images;
            // The order matters: index 0 is the empty look and index 1 the held one.
            k.keySprites = [empty, held];
        });
    }

    /// <summary>
    /// The last row holds more keys than there are slots: 5 keys fill all 3 and the surplus must
    /// not overrun the array.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { false, false, false })]
    [InlineData(2, new[] { true, true, false })]
    [InlineData(5, new[] { true, true, true })]
    public void HeldKeysFillTheFirstSlots(int amount, bool[] shown)
    {
        using var host = new HeadlessHost();
        var status = Status(3);
        status.SetKey(amount);
        Assert.Equal(shown, status.images.Select(i => ReferenceEquals(i.sprite, held)));
    }

    [Fact]
    public void The_row_follows_the_record_when_keys_change_and_ignores_other_items()
    {
        using var world = new CombatWorld();
        var data = world.WithData();
        // This key is added before the row exists, so the row has to read the record when it
        // starts; the later key must show at once, without a step.
        data.AddGoldKeyAndSave(1);
        var status = Status(3);
        world.Host.Step();
        Assert.Equal([true, false, false], status.images.Select(i => ReferenceEquals(i.sprite, held)));
        data.AddGoldKeyAndSave(1);
        Assert.Equal([true, true, false], status.images.Select(i => ReferenceEquals(i.sprite, held)));
        // The third slot is filled by hand as a marker. With two keys held, any redraw would empty
        // it, so its survival shows that the coin change caused none.
        status.images[2].sprite = held;
        data.AddCoinAndSave(10);
        Assert.True(ReferenceEquals(status.images[2].sprite, held));
        status.gameObject.SetActive(false);
        // The record drops to zero keys, yet the inactive row keeps its old look because it does
        // not react while switched off.
        data.AddGoldKeyAndSave(-2);
        Assert.True(ReferenceEquals(status.images[0].sprite, held));
    }
}
