/*
 * Checks the drawn emoji faces by their pixels: clear corners, an opaque disc, enough dark
 * features and a look of its own for each name.
 */
using Tarvelin;

namespace Game.Tests.content;

public class EmojiFacesTests
{
    public static TheoryData<string> Faces => [.. EmojiFaces.WinNames.Concat(EmojiFaces.LoseNames)];

    [Theory]
    [MemberData(nameof(Faces))]
    public void Each_face_is_a_round_opaque_face_on_a_clear_square(string name)
    {
        var face = EmojiFaces.Draw(name);
        var size = face.Size;
        Assert.Equal(0f, face.Pixels[0].a);
        Assert.Equal(0f, face.Pixels[size * size - 1].a);
        // Row size / 2, column size / 8 is a point near the left edge at half height, which the
        // disc must still reach.
        Assert.Equal(1f, face.Pixels[size / 2 * size + size / 8].a, 3);
        // Dark means opaque with red, green and blue adding up to less than 1.2. At a size of 64,
        // between 40 and 1024 of the 4096 pixels must be dark.
        var dark = face.Pixels.Count(p => p.a > 0.9f && p.r + p.g + p.b < 1.2f);
        Assert.InRange(dark, size * size / 100, size * size / 4);
    }

    [Fact]
    public void There_are_several_happy_and_several_sad_faces_all_different()
    {
        Assert.True(EmojiFaces.WinNames.Length >= 3);
        Assert.True(EmojiFaces.LoseNames.Length >= 3);
        // Reduces each pixel to a coarse whole number, so very small colour differences do not
        // make two faces count as different.
        var looks = EmojiFaces.WinNames.Concat(EmojiFaces.LoseNames).Select(f => string.Join(",", EmojiFaces.Draw(f).Pixels.Select(p => (int)(p.r * 15 + p.g * 7 + p.b * 3)))).ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }

    [Fact]
    public void An_unknown_face_is_an_error() => Assert.Throws<ArgumentException>(() => EmojiFaces.Draw("Shrug"));
}
