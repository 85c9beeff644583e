namespace Engine.UI;

public sealed partial class InputField
{
    private KeyCode? repeatingKey;
    private float nextRepeat;

    /// <summary>Seconds (real time) an arrow, backspace or delete key is held before it repeats.</summary>
    public float repeatDelay { get; set; } = 0.4f;

    /// <summary>Seconds (real time) between repeats of a held key.</summary>
    public float repeatInterval { get; set; } = 0.05f;

    /// <summary>How many times a repeating key acts this frame: once when pressed, then at the repeat rate while held.</summary>
    private int Presses(KeyCode key)
    {
        var now = Time.unscaledTime;
        if (Input.GetKeyDown(key))
        {
            repeatingKey = key;
            nextRepeat = now + repeatDelay;
            return 1;
        }
        if (repeatingKey != key) return 0;
        if (!Input.GetKey(key))
        {
            repeatingKey = null;
            return 0;
        }
        var times = 0;
        for (; now >= nextRepeat - 1e-4f && times < 20; times++) nextRepeat += MathF.Max(0.01f, repeatInterval);
        return times;
    }

    /// <summary>
    /// Whether a typed backspace or delete character belongs to a key the repeat already handles: a window
    /// types one as the key goes down and more as the system repeats it.
    /// </summary>
    private static bool HandledByKey(char c) =>
        (c == '\b' && Input.GetKey(KeyCode.Backspace)) || (c == '\u007f' && Input.GetKey(KeyCode.Delete));
}
