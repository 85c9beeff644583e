/*
 * Checks the emoji that shows a win or lose face near a seat: its mirroring, sprite choice, index
 * limits and place before the camera. The constructor builds a camera at z -20, a seat at (2, 1,
 * 0) and one emoji from the template. Tests that need a target call Setup first, then show a face
 * and advance the inherited world's host, since the pop-in and the placement take effect as frames
 * pass.
 */
using System.Numerics;
using Engine;
using Tarvelin;

namespace Game.Tests.ui;

public class EmojiTests : FreshWorldTests
{
    private readonly Emoji emoji;
    private readonly Transform seat;

    public EmojiTests()
    {
        var camera = new GameObject("Main Camera") { tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.transform.position = new Vector3(0f, 0f, -20f);
        seat = new GameObject("seat").transform;
        seat.position = new Vector3(2f, 1f, 0f);
        emoji = EngineObject.Instantiate(EmojiTemplate.Create());
    }

    [Theory]
    [InlineData(true, -1f)]
    [InlineData(false, 1f)]
    public void Setup_flips_and_hides(bool flip, float scaleX)
    {
        emoji.Setup(seat, flip);
        Assert.Equal(new Vector3(scaleX, 1f, 1f), emoji.transform.localScale);
        Assert.False(emoji.gameObject.activeSelf);
        Assert.Same(seat, emoji.target);
    }

    [Fact]
    public void A_random_face_of_the_result_pops_in_at_the_current_scale()
    {
        emoji.Setup(seat, true);
        emoji.ShowRandomEmoji(isWin: false);
        Assert.True(emoji.gameObject.activeSelf);
        Assert.Contains(emoji.emojiSR!.sprite, EmojiSprites.Lose);
        // The pop-in begins at zero scale and must end at the mirrored (-1, 1, 1) that Setup left,
        // not at plain one.
        Assert.Equal(Vector3.Zero, emoji.transform.localScale);
        world.Host.RunFor(0.5f);
        Assert.Equal(new Vector3(-1f, 1f, 1f), emoji.transform.localScale);
        emoji.ShowRandomEmoji(isWin: true);
        Assert.Contains(emoji.emojiSR.sprite, EmojiSprites.Win);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void An_index_outside_the_images_changes_nothing(int index)
    {
        // A valid index first gives a known sprite, so a setter that wrapped or clamped -1 or 5
        // would show up as a changed reference.
        emoji.SetWinEmoji(1);
        var before = emoji.emojiSR!.sprite;
        emoji.SetWinEmoji(index);
        emoji.SetLoseEmoji(index);
        Assert.Same(before, emoji.emojiSR.sprite);
    }

    [Theory]
    [InlineData(true, 1.7f)]
    [InlineData(false, -1.7f)]
    public void The_bubble_sits_five_units_toward_the_camera_and_faces_it(bool flip, float side)
    {
        emoji.Setup(seat, flip);
        emoji.ShowRandomEmoji(true);
        world.Host.Step();
        var dir = Vector3.Normalize(new Vector3(0f, 0f, -20f) - seat.position);
        Assert.Equal(dir, emoji.dir);
        // With flip true: dir is about (-0.099, -0.050, -0.994), five units along it from the seat
        // is (1.50, 0.75, -4.97), and the side offset gives (3.20, 2.45, -4.97).
        var expected = seat.position + 5f * dir + new Vector3(side, 1.7f, 0f);
        Assert.True(Vector3.Distance(expected, emoji.transform.position) < 1e-4f);
        Assert.True(Vector3.Distance(-dir, emoji.transform.forward) < 1e-4f);
        Assert.True(emoji.transform.up.Y > 0.9f);
    }

    [Fact]
    public void A_target_at_the_camera_gives_no_direction()
    {
        // Normalizing a zero-length vector would give NaN, so here dir must stay zero and only the
        // side offset moves the bubble.
        seat.position = new Vector3(0f, 0f, -20f);
        emoji.Setup(seat, false);
        emoji.ShowRandomEmoji(true);
        world.Host.Step();
        Assert.Equal(Vector3.Zero, emoji.dir);
        Assert.Equal(seat.position + new Vector3(-1.7f, 1.7f, 0f), emoji.transform.position);
    }
}
