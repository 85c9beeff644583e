/*
 * Turns JSON text into stored save bytes and back without calling the game's codec, so tests can
 * build or read a save independently of it.
 */
using System.Text;

namespace Game.Tests.data;

/// <summary>The save-file format written out independently: JSON XOR "PineQuork", UTF-8 with a byte-order mark.</summary>
internal static class SaveFileText
{
    public static byte[] Encode(string json) => [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(Xor(json))];

    public static string Decode(byte[] bytes)
    {
        // The mark has to come off before decoding, or it would count as a character and shift the
        // key.
        var preamble = Encoding.UTF8.GetPreamble();
        Assert.Equal(preamble, bytes[..preamble.Length]);
        return Xor(Encoding.UTF8.GetString(bytes, preamble.Length, bytes.Length - preamble.Length));
    }

    /// <summary>
    /// Applying the key twice restores the text, so both directions share this method. The key
    /// restarts after its last character.
    /// </summary>
    private static string Xor(string text)
    {
        const string password = "PineQuork";
        var chars = text.ToCharArray();
        for (var i = 0; i < chars.Length; i++) chars[i] = (char)(chars[i] ^ password[i % password.Length]);
        return new string(chars);
    }
}
