/*
 * Checks how a focused InputField repeats held keys. The constructor fills a field with 36
 * characters, taps it for focus and only then stops Time.timeScale, so any repeat seen must run on
 * real time. Hold drives the key frame by frame, and the tests count caret steps or erased
 * characters. Time.timeScale is static, so Dispose puts it back to 1 for later tests.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class InputFieldRepeatTests : IDisposable
{
    private const string Long = "abcdefghijklmnopqrstuvwxyz0123456789";
    private readonly UiFixture ui = new();
    private readonly InputField field;

    public InputFieldRepeatTests()
    {
        var box = UiFixture.Box("field", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(600f, 120f));
        var text = new GameObject("text", box.transform).AddComponent<Text>();
        field = box.gameObject.AddComponent<InputField>(f => f.textComponent = text);
        field.text = Long;
        ui.Tap(new Vector2(270f, 480f));
        Assert.True(field.isFocused);
        Time.timeScale = 0f;
    }

    public void Dispose()
    {
        Time.timeScale = 1f;
        ui.Dispose();
    }

    /// <summary>Presses the key, then keeps it down for this many more frames at 60 a second.</summary>
    private void Hold(KeyCode key, int frames, Action? eachFrame = null)
    {
        ui.Host.Input.KeyDown(key);
        eachFrame?.Invoke();
        ui.Host.Step();
        for (var i = 0; i < frames; i++)
        {
            eachFrame?.Invoke();
            ui.Host.Step();
        }
        ui.Host.Input.KeyUp(key);
        ui.Host.Step();
    }

    /// <summary>
    /// The press counts as one step, the first repeat comes at frame 24 (0.4 s) and further ones
    /// every 3 frames. Holding 60 frames gives 1 + 1 + (60 - 24) / 3 = 14 steps, leaving the caret
    /// at 36 - 14 = 22.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(23, 1)]
    [InlineData(24, 2)]
    [InlineData(26, 2)]
    [InlineData(27, 3)]
    [InlineData(60, 14)]
    public void A_held_arrow_repeats_after_the_delay_at_the_rate_on_real_time(int framesHeld, int expectedSteps)
    {
        Hold(KeyCode.LeftArrow, framesHeld);
        Assert.Equal(Long.Length - expectedSteps, field.caretPosition);
        // Idle frames after release must not move the caret; 23 frames of the other arrow then
        // give a single step, so its delay starts afresh.
        ui.Host.Step(30);
        Assert.Equal(Long.Length - expectedSteps, field.caretPosition);
        Hold(KeyCode.RightArrow, 23);
        Assert.Equal(Long.Length - expectedSteps + 1, field.caretPosition);
    }

    [Fact]
    public void A_held_backspace_erases_once_per_repeat_even_when_the_window_also_types_it()
    {
        // One press plus repeats at frames 24, 27 and 30 erase 4 characters; the "\b" typed on
        // each frame must not add to them.
        Hold(KeyCode.Backspace, 30, () => ui.Host.Input.Type("\b"));
        Assert.Equal(Long[..^4], field.text);
    }

    [Fact]
    public void A_backspace_typed_without_the_key_still_erases()
    {
        ui.Host.Input.Type("\b\b");
        ui.Host.Step();
        Assert.Equal(Long[..^2], field.text);
    }
}
