/*
 * Pins the arithmetic that turns a swipe into a turn of the preview's camera arm, then tries it on
 * the real skins page. The theories feed PreviewSpin plain numbers, with no scene. The last test
 * drags across the page and compares the arm's rotation before the touch, at release and after the
 * fling.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.ui.navigation;
using Tarvelin;

namespace Game.Tests.progression.skins;

public class PreviewSpinTests
{
    /// <summary>
    /// Distance over time gives the speed: 300 in 0.5 s is 600, and 5000 in 1 s is held to 3000. A
    /// time of zero or less gives 0, so there is no division by zero and no reversed fling.
    /// </summary>
    [Theory]
    [InlineData(300f, 0.5f, 600f)]
    [InlineData(-300f, 0.1f, -3000f)]
    [InlineData(5000f, 1f, 3000f)]
    [InlineData(0f, 0.4f, 0f)]
    [InlineData(120f, 0f, 0f)]
    [InlineData(120f, -0.2f, 0f)]
    public void A_fling_is_the_average_speed_of_the_touch_clamped_and_nothing_for_a_touch_that_took_no_time(float distance, float elapsed, float expected)
    {
        Assert.Equal(expected, PreviewSpin.FlingVelocity(distance, elapsed, -3000f, 3000f), 3);
    }

    /// <summary>
    /// The result is the product of all three: 10 * 12 * 0.02 = 2.4.
    /// </summary>
    [Theory]
    [InlineData(10f, 12f, 0.02f, 2.4f)]
    [InlineData(10f, 12f, 0f, 0f)]
    [InlineData(10f, 12f, -0.02f, 0f)]
    public void A_drag_turns_by_the_movement_in_frame_time_and_never_for_a_frame_without_time(float movement, float speed, float deltaTime, float expected)
    {
        Assert.Equal(expected, PreviewSpin.DragDegrees(movement, speed, deltaTime), 4);
    }

    /// <summary>
    /// The fold is a remainder by 180 that keeps its sign: 200 leaves 20 and -400 leaves -40. The
    /// quaternion's y then lengthens the turn in its own direction, giving 20.5 and -40.25.
    /// </summary>
    [Theory]
    [InlineData(-400f, 1f, 0.25f, -40.25f)]
    [InlineData(100f, 1f, 0f, 100f)]
    [InlineData(200f, 1f, 0.5f, 20.5f)]
    public void A_fling_past_half_a_turn_folds_back_and_adds_the_arms_quaternion_y(float velocity, float ratio, float quaternionY, float expected)
    {
        Assert.Equal(expected, PreviewSpin.FlingDegrees(velocity, ratio, quaternionY), 3);
    }

    [Fact]
    public void On_the_skins_page_a_swipe_flings_the_camera_arm_on_and_a_fling_of_nothing_starts_no_tween()
    {
        using var screens = new ScreenScene(d => d.LevelIndex = 3);
        screens.Host.RunFor(1f);
        screens.Base.navbarView!.ItemViewSelectCallback((int)NavType.Skins);
        screens.Host.RunFor(0.5f);
        var preview = screens.UI.skinPreview!;
        var arm = preview.cameraArm!;
        var start = arm.rotation;

        // The rotation is compared exactly thirty steps later, so even a slight drift from a zero
        // fling would fail.
        preview.EffectRotate(0f);
        screens.Host.Step(30);
        Assert.Equal(start, arm.rotation);

        var overview = ((SkinsCanvas)screens.UI.currentNavPanel!).skinOverview!;
        var centre = RectTransform.Of(overview.gameObject).worldRect.center;
        screens.Drag(3, centre, new Vector2(20f, 0f), frames: 10);
        // Keeping the yaw at release separates the turn made by the finger from the one the fling
        // adds afterwards.
        var released = Yaw(arm.rotation);
        Assert.True(MathF.Abs(released - Yaw(start)) > 1f, "the drag turned the arm");
        Assert.NotEqual(0f, overview.velocity);
        screens.Host.RunFor(1.2f);
        Assert.True(MathF.Abs(Yaw(arm.rotation) - released) > 1f, "the fling turned it on after the finger let go");
    }

    private static float Yaw(Quaternion q) => Quat.ToEuler(q).Y;
}
