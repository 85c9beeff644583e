using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>
/// A timeline of input read from a text file, one step a line: seconds of game time, then
/// <c>tap X Y</c>, <c>click X Y</c> (a tap at a point of the window, from its top-left, through the window's own
/// mapping of the mouse onto the picture), <c>down ID X Y</c>, <c>move ID X Y</c>, <c>up ID</c>, <c>key NAME</c> (press and release),
/// <c>hold NAME</c>, <c>release NAME</c>, <c>type TEXT</c>, <c>seed N</c> (seeds the random generator
/// again, so the draws after it do not hang on the draws before), <c>picture W H</c> or <c>quit</c>. Positions are
/// pixels of the picture from its bottom-left, as touches are; after a <c>picture W H</c> step they are pixels of a
/// picture W x H, scaled to the picture the window shows, so one script plays the same in a window of any size.
/// '#' starts a comment.
/// </summary>
public sealed class WindowHostScript
{
    private WindowHostScript(List<Step> steps) => Steps = steps;

    public IReadOnlyList<Step> Steps { get; }

    /// <summary>One action at a time; <see cref="Args"/> hold the numbers, <see cref="Text"/> the key name or typed text.</summary>
    public sealed record Step(float Time, string Action, float[] Args, string Text);

    public static WindowHostScript Parse(string text)
    {
        var steps = new List<Step>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Split('#')[0].Trim();
            if (line.Length == 0) continue;
            try { steps.Add(ParseLine(line)); }
            catch (FormatException e) { throw new FormatException($"script line {i + 1}: {e.Message}"); }
        }
        return new WindowHostScript([.. steps.OrderBy(s => s.Time)]);
    }

    private static Step ParseLine(string line)
    {
        var parts = line.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length < 2) throw new FormatException("expected a time and an action");
        var time = Number(parts[0]);
        if (time < 0f) throw new FormatException("the time must not be negative");
        var action = parts[1];
        var rest = parts.Length > 2 ? parts[2] : "";
        return action switch
        {
            "tap" or "click" => new Step(time, action, Numbers(rest, 2), ""),
            "down" or "move" => new Step(time, action, Numbers(rest, 3), ""),
            "up" => new Step(time, action, Numbers(rest, 1), ""),
            "picture" => new Step(time, action, PictureSize(rest), ""),
            "seed" => new Step(time, action, [], Seed(rest).ToString(CultureInfo.InvariantCulture)),
            "key" or "hold" or "release" => new Step(time, action, [], Key(rest).ToString()),
            "type" => new Step(time, action, [], rest),
            "quit" => new Step(time, action, [], ""),
            _ => throw new FormatException($"unknown action '{action}'"),
        };
    }

    internal static KeyCode Key(string name)
    {
        if (Enum.TryParse<KeyCode>(name.Trim(), ignoreCase: true, out var key) && key != KeyCode.None && Enum.IsDefined(key)) return key;
        throw new FormatException($"unknown key '{name.Trim()}'");
    }

    internal static int Seed(string text) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed) ? seed : throw new FormatException($"not a seed: '{text.Trim()}'");

    private static float[] PictureSize(string text)
    {
        var size = Numbers(text, 2);
        return size[0] >= 1f && size[1] >= 1f ? size : throw new FormatException($"a picture needs a width and a height of 1 or more, not '{text}'");
    }

    private static float[] Numbers(string text, int count)
    {
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != count) throw new FormatException($"expected {count} numbers, found '{text}'");
        return parts.Select(Number).ToArray();
    }

    private static float Number(string s)
        => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : throw new FormatException($"not a number: '{s}'");

    internal static Vector2 At(float[] a, int i) => new(a[i], a[i + 1]);
}
