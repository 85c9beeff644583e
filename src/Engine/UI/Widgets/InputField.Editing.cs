/*
 * Edits the field's text from the keyboard and draws the caret and selection. ReadKeyboard handles
 * shortcuts and held keys first, then typed characters, and sends changes through Insert or Erase
 * to Replace, which stores the new text and tells the listeners. The selection is the span between
 * caretPosition and selectionAnchor, and is empty when they are equal. ShowCaret reads the same
 * state to place two images over the text.
 */
using System.Numerics;

namespace Engine.UI;

public sealed partial class InputField
{
    private int SelStart => Math.Min(caretPosition, selectionAnchor);

    private int SelEnd => Math.Max(caretPosition, selectionAnchor);

    private void ReadKeyboard()
    {
        // The edits below need both indexes within the text, even if it has become shorter since
        // the last call.
        caretPosition = Math.Clamp(caretPosition, 0, value.Length);
        selectionAnchor = Math.Clamp(selectionAnchor, 0, value.Length);
        var ctrl = Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl);
        var shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        if (ctrl && Input.GetKeyDown(KeyCode.A)) { selectionAnchor = 0; caretPosition = value.Length; }
        if (ctrl && Input.GetKeyDown(KeyCode.V)) Insert(Input.clipboard);
        for (var n = Presses(KeyCode.LeftArrow); n > 0; n--) MoveCaret(caretPosition - 1, shift);
        for (var n = Presses(KeyCode.RightArrow); n > 0; n--) MoveCaret(caretPosition + 1, shift);
        for (var n = Presses(KeyCode.Backspace); n > 0; n--) Erase(-1);
        for (var n = Presses(KeyCode.Delete); n > 0; n--) Erase(1);
        if (Input.GetKeyDown(KeyCode.Home)) MoveCaret(0, shift);
        if (Input.GetKeyDown(KeyCode.End)) MoveCaret(value.Length, shift);
        foreach (var c in Input.inputString)
        {
            // Presses has already acted on this key; without the skip one press would erase twice.
            if (HandledByKey(c)) continue;
            switch (c)
            {
                case '\b': Erase(-1); break;
                case '\u007f': Erase(1); break;
                // Enter reports the text before the field is deactivated and drops the rest of
                // this frame's characters.
                case '\r' or '\n':
                    onEndEdit.Invoke(value);
                    DeactivateInputField();
                    wasFocused = false;
                    return;
                default:
                    // Ctrl blocks typing so that a shortcut's letter isn't inserted as well.
                    if (!ctrl && Accepts(c)) Insert(c.ToString());
                    break;
            }
        }
    }

    private void MoveCaret(int to, bool extend)
    {
        caretPosition = Math.Clamp(to, 0, value.Length);
        if (!extend) selectionAnchor = caretPosition;
    }

    private void Insert(string typed)
    {
        var start = SelStart;
        var kept = value.Remove(start, SelEnd - start);
        // Selected text is taken out first and frees room: with a limit of 10 and 8 kept, 2
        // characters fit. A limit of 0 or less means no limit.
        var room = characterLimit > 0 ? characterLimit - kept.Length : int.MaxValue;
        var add = Clean(typed, Math.Max(0, room));
        if (room <= 0) add = "";
        Replace(kept.Insert(start, add), start + add.Length);
    }

    private void Erase(int direction)
    {
        // A selection is erased whole, whichever key was pressed.
        if (SelStart != SelEnd) { Replace(value.Remove(SelStart, SelEnd - SelStart), SelStart); return; }
        if (direction < 0 && caretPosition > 0) Replace(value.Remove(caretPosition - 1, 1), caretPosition - 1);
        else if (direction > 0 && caretPosition < value.Length) Replace(value.Remove(caretPosition, 1), caretPosition);
    }

    private void Replace(string next, int caret)
    {
        var changed = next != value;
        // Text and caret are set before the listeners run, so they see the finished state.
        value = next;
        caretPosition = selectionAnchor = caret;
        if (changed) onValueChanged.Invoke(value);
    }

    private void ShowCaret()
    {
        if (textComponent is null) return;
        caret ??= MakeMark("Caret", caretColor);
        highlight ??= MakeMark("Selection", selectionColor);
        var focused = isFocused;
        var r = textComponent.rectTransform.rect;
        var size = textComponent.fontSize;
        var width = Fonts.Width(value, size, textComponent.bold);
        // Alignments are taken in threes: remainder 0 is left, 1 centre and 2 right.
        var col = (int)textComponent.alignment % 3;
        var left = col switch { 0 => r.xMin, 1 => r.center.X - width * 0.5f, _ => r.xMax - width };
        float At(int i) => left + Fonts.Width(value.AsSpan(0, Math.Clamp(i, 0, value.Length)), size, textComponent.bold);
        var blinkOn = Time.unscaledTime % 1f < 0.55f;
        // Marks are anchored at the rectangle's centre, hence the subtraction; 1.5 is half the
        // caret's width of 3.
        Mark(caret, focused && blinkOn, At(caretPosition) - 1.5f - r.center.X, 3f, size);
        Mark(highlight, focused && SelStart != SelEnd, At(SelStart) - r.center.X, At(SelEnd) - At(SelStart), size);
    }

    private Image MakeMark(string name, Color c)
    {
        var go = new GameObject(name, textComponent!.transform);
        var img = go.AddComponent<Image>(i => { i.color = c; i.raycastTarget = false; });
        img.rectTransform.anchorMin = img.rectTransform.anchorMax = new Vector2(0.5f, 0.5f);
        return img;
    }

    private static void Mark(Image mark, bool show, float x, float width, float height)
    {
        mark.enabled = show;
        var rt = mark.rectTransform;
        // A left pivot makes x the mark's left edge, so the width grows to the right.
        rt.pivot = new Vector2(0f, 0.5f);
        rt.anchoredPosition = new Vector2(x, 0f);
        rt.sizeDelta = new Vector2(MathF.Max(1f, width), height * 1.1f);
    }
}
