using System.Globalization;

namespace Engine.Audio;

/// <summary>
/// Reads notes written as text, one token per note separated by spaces: a name and octave ("C4", "F#3", "Bb5")
/// or "-" for a rest, optionally followed by ":beats" ("G4:2", "-:0.5"); tokens without a length last
/// the default length.
/// </summary>
public static class NotePattern
{
    private static readonly int[] semitoneOfLetter = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static Note[] Parse(string text, float defaultBeats = 1f, float velocity = 1f)
    {
        ArgumentNullException.ThrowIfNull(text);
        var tokens = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var notes = new Note[tokens.Length];
        for (var i = 0; i < tokens.Length; i++)
            notes[i] = ParseToken(tokens[i], defaultBeats, velocity);
        return notes;
    }

    private static Note ParseToken(string token, float defaultBeats, float velocity)
    {
        var colon = token.IndexOf(':');
        var name = colon < 0 ? token : token[..colon];
        var beats = colon < 0 ? defaultBeats : ParseBeats(token[(colon + 1)..], token);
        return name == "-" ? Note.Rest(beats) : new Note(ParsePitch(name, token), beats, velocity);
    }

    private static float ParseBeats(string text, string token)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var beats) && beats > 0f)
            return beats;
        throw new FormatException($"Note '{token}' has no valid length.");
    }

    private static int ParsePitch(string name, string token)
    {
        var letter = name.Length > 0 ? char.ToUpperInvariant(name[0]) : ' ';
        if (letter is < 'A' or > 'G') throw new FormatException($"Note '{token}' has no note letter A to G.");
        var semitone = semitoneOfLetter[letter - 'A'];
        var rest = name.AsSpan(1);
        if (rest.Length > 0 && rest[0] is '#' or 'b')
        {
            semitone += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }
        if (!int.TryParse(rest, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
            throw new FormatException($"Note '{token}' has no octave.");
        return (octave + 1) * 12 + semitone;
    }
}
