/*
 * Checks how LandscapeController picks, keeps, replaces and releases a layout, and how a key comes
 * and goes with it. The constructor wires a controller with two ordinary layouts, one boss layout
 * and a KeyManager, all made from empty templates, so that a layout can be recognised by its name
 * alone.
 */
using Engine;
using Tarvelin;

namespace Game.Tests.core;

public class LandscapeControllerTests : FreshWorldTests
{
    private readonly LandscapeController controller;

    public LandscapeControllerTests()
    {
        var root = new GameObject("landscape");
        var keys = new GameObject("keys", root.transform).AddComponent<KeyManager>(k => k.keyTemplate = Template.Of("Key", _ => { }));
        controller = root.AddComponent<LandscapeController>(c =>
        {
            c.landscapes = [Template.Of("A", _ => { }), Template.Of("B", _ => { })];
            c.bossLandscape = Template.Of("Boss", _ => { });
            c.keyManager = keys;
        });
    }

    /// <summary>
    /// With two layouts, index 7 falls back to the last one, "B"; the negative indices tried here
    /// select the boss layout.
    /// </summary>
    [Theory]
    [InlineData(0, "A")]
    [InlineData(1, "B")]
    [InlineData(7, "B")]
    [InlineData(-10, "Boss")]
    [InlineData(-2, "Boss")]
    public void Indices_choose_their_layout_and_beyond_the_list_the_last(int index, string layout)
    {
        controller.CreateLandscape(index, true);
        Assert.Equal(layout, controller.currentLandscape!.name);
        Assert.Same(controller.transform, controller.currentLandscape.transform.parent);
        Assert.True(controller.currentLandscape.activeSelf);
    }

    [Fact]
    public void The_same_index_keeps_the_live_layout_and_another_replaces_it()
    {
        controller.CreateLandscape(0, true);
        var first = controller.currentLandscape!;
        // The index is unchanged, so the object is kept, but the second argument still applies and
        // hides it.
        controller.CreateLandscape(0, false);
        Assert.Same(first, controller.currentLandscape);
        Assert.False(first.activeSelf);
        controller.CreateLandscape(1, false);
        // The replaced layout only compares equal to null once a frame has run.
        world.Host.Step();
        Assert.True(first == null);
        Assert.Equal("B", controller.currentLandscape!.name);
    }

    [Fact]
    public void About_one_layout_in_five_gets_a_key_that_shows_and_goes_with_it()
    {
        var keys = 0;
        for (var level = 0; level < 100; level++)
        {
            controller.CreateLandscape(level);
            if (controller.keyManager!.currentKey != null) keys++;
            controller.SetActive(true);
            if (controller.keyManager.currentKey != null) Assert.True(controller.keyManager.currentKey.activeSelf);
            controller.ReleaseLandscape();
            // Assert.Null tests the reference itself, so the release must clear the field and not
            // merely destroy the key.
            Assert.Null(controller.keyManager.currentKey);
            world.Host.Step();
        }
        // One in five gives about 20 keys in 100 levels; the wide range leaves room for chance.
        Assert.InRange(keys, 8, 35);
    }
}
