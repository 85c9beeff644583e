/*
 * Samples the flags on a grid of 32 by 20 points and checks that each has at least two colours and
 * differs clearly from the others.
 */
using Engine;
using Tarvelin;

namespace Game.Tests.content.cart;

public class FlagArtTests
{
    private static Color[] Sample(int flag)
    {
        var pixels = new Color[32 * 20];
        // Adding 0.5 samples the middle of each cell, away from the outer edges.
        for (var y = 0; y < 20; y++)
        for (var x = 0; x < 32; x++)
            pixels[y * 32 + x] = FlagArt.ColorAt(flag, (x + 0.5f) / 32f, (y + 0.5f) / 20f);
        return pixels;
    }

    [Fact]
    public void Thirteen_flags_each_of_two_colours_at_least_and_no_two_alike()
    {
        var flags = Enumerable.Range(1, FlagArt.Count).Select(Sample).ToList();
        Assert.All(flags, pixels => Assert.True(pixels.Distinct().Count() >= 2));
        for (var a = 0; a < flags.Count; a++)
        for (var b = a + 1; b < flags.Count; b++)
        {
            // More than 64 of the 640 samples must differ. List index 0 holds flag 1, hence the +
            // 1 in the message.
            var differing = flags[a].Zip(flags[b]).Count(pair => !pair.First.Equals(pair.Second));
            Assert.True(differing > flags[a].Length / 10, $"flags {a + 1} and {b + 1} look alike");
        }
    }
}
