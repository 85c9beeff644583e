/*
 * Covers what an InputField accepts and where it puts it: typed, pasted and assigned text, the
 * caret, and the end of an edit. Make builds a focused field in a fresh fixture, and each test
 * takes over that fixture through a using declaration. Input is queued on the headless host and
 * takes effect when the host is stepped, so the checks follow a Step or a Tap.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class InputFieldTests
{
    private static (UiFixture ui, InputField field) Make(int limit)
    {
        var ui = new UiFixture();
        var box = UiFixture.Box("field", ui.Root, new Vector2(0.5f), Vector2.Zero, new Vector2(600f, 120f));
        var text = new GameObject("text", box.transform).AddComponent<Text>();
        // The limit and text component are set in the AddComponent callback; a limit of 0 means
        // unlimited, as the cases with limit 0 show.
        var field = box.gameObject.AddComponent<InputField>(f => { f.characterLimit = limit; f.textComponent = text; });
        ui.Tap(new Vector2(270f, 480f));
        Assert.True(field.isFocused);
        return (ui, field);
    }

    /// <summary>
    /// Control characters are dropped, except that a backspace erases: "Ann" less two characters is
    /// "A", and "na" makes it "Ana".
    /// </summary>
    [Theory]
    [InlineData("abcdefghijkl", 8, "abcdefgh")]
    [InlineData("ab\u0007c\td\u001be", 0, "abcde")]
    [InlineData("Ann\b\bna", 0, "Ana")]
    [InlineData("line\r", 0, "line")]
    public void Typing_obeys_the_limit_and_rejects_control_characters(string typed, int limit, string expected)
    {
        var (ui, field) = Make(limit);
        using var _ = ui;
        ui.Host.Input.Type(typed);
        ui.Host.Step();
        Assert.Equal(expected, field.text);
    }

    [Fact]
    public void Paste_is_cleaned_and_cut_to_the_limit()
    {
        var (ui, field) = Make(6);
        using var _ = ui;
        // The reader is static, so the finally block clears it for later tests. The newline and
        // the null character go first, then "BigNameHere" is cut to 6.
        Input.ClipboardReader = () => "Big\nName\u0000Here";
        try
        {
            ui.Host.Input.KeyDown(KeyCode.LeftControl);
            ui.Host.Input.KeyDown(KeyCode.V);
            ui.Host.Step();
        }
        finally { Input.ClipboardReader = null; }
        Assert.Equal("BigNam", field.text);
    }

    [Fact]
    public void Setting_text_in_code_is_cleaned_too()
    {
        var (ui, field) = Make(4);
        using var _ = ui;
        // Cleaning comes before cutting: were the tab counted towards the limit of 4, only "abc"
        // would remain.
        field.text = "\tabcdef";
        Assert.Equal("abcd", field.text);
    }

    [Fact]
    public void Caret_moves_and_typing_goes_in_at_it()
    {
        var (ui, field) = Make(0);
        using var _ = ui;
        ui.Host.Input.Type("ac");
        ui.Host.Step();
        ui.Host.Input.KeyDown(KeyCode.LeftArrow);
        ui.Host.Step();
        // Releasing the arrow first leaves the caret at 1, between "a" and "c"; typing then moves
        // it on to 2.
        ui.Host.Input.KeyUp(KeyCode.LeftArrow);
        ui.Host.Input.Type("b");
        ui.Host.Step();
        Assert.Equal("abc", field.text);
        Assert.Equal(2, field.caretPosition);
    }

    [Fact]
    public void Tapping_elsewhere_ends_the_edit()
    {
        var (ui, field) = Make(0);
        using var _ = ui;
        string? ended = null;
        field.onEndEdit.AddListener(s => ended = s);
        ui.Host.Input.Type("Zed");
        ui.Host.Step();
        // At scale 0.5 the field covers x 120 to 420 and y 450 to 510 on screen, so this point
        // lies outside it.
        ui.Tap(new Vector2(20f, 20f));
        Assert.False(field.isFocused);
        Assert.Equal("Zed", ended);
    }
}
