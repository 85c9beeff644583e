/*
 * Checks that the name tag writes its text and switches its own object. The tag is hidden before
 * Setup, which must show it again, and hidden before SetName, which must still change the text.
 */
using Engine;
using Tarvelin;

namespace Game.Tests.bots;

public class BotPreviewTests
{
    [Fact]
    public void The_name_tag_shows_the_name_and_hides_on_request()
    {
        using var host = new HeadlessHost();
        var tag = new GameObject("tag");
        var text = tag.AddComponent<TextMesh>();
        var preview = tag.AddComponent<BotPreview>(p => p.nameText = text);
        preview.SetActive(false);
        preview.Setup("Training Bot 2");
        Assert.Equal("Training Bot 2", text.text);
        Assert.True(tag.activeSelf);
        preview.SetActive(false);
        Assert.False(tag.activeSelf);
        preview.SetName("Rusty");
        Assert.Equal("Rusty", text.text);
    }
}
