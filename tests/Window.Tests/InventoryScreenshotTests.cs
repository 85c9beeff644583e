using Tarvelin;

namespace Window.Tests;

/// <summary>A part dragged out of the inventory bar over the drawn cart, shot while the finger still holds it.</summary>
public class InventoryScreenshotTests
{
    private static readonly Action<Data> PartsInTheBar = d =>
    {
        d.LevelIndex = 5;
        d.InventoryData.AddItem(10021, 2);
        d.InventoryData.AddItem(10007, 1);
        d.InventoryData.OpenedInfo = true;
    };

    /// <summary>From the first slot of the bar up to beside the cart's front, held there.</summary>
    private const string DragFromTheFirstSlot = """
        11.0 down 2 57 177
        11.1 move 2 100 260
        11.2 move 2 160 340
        11.3 move 2 220 420
        11.4 move 2 270 470
        11.5 move 2 300 490
        """;

    private static bool TickGreen((byte r, byte g, byte b) c) => c.g > 180 && c.r < 140 && c.b < 140;

    [Fact]
    public void A_part_dragged_out_of_the_bar_follows_the_finger_over_the_cart_with_its_mark()
    {
        var script = PartStroke.For(PartsInTheBar, seed: 1, startSeconds: 9f) + DragFromTheFirstSlot;
        var img = GameShot.Take("inventory-drag", after: 12.2f, script: script, profile: PartsInTheBar).Picture();

        Assert.True(img.Share(200, 380, 400, 560, TickGreen) > 0.01f, "the green ring and tick of a part that would join the drawing");
    }
}
