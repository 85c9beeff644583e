using System.Text;

namespace Engine.Storage;

/// <summary>The bytes of a save file: the record's JSON, XOR-encoded with the password, as UTF-8 with a byte-order mark.</summary>
internal static class SaveFileCodec
{
    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly byte[] byteOrderMark = [0xEF, 0xBB, 0xBF];

    public static byte[] Encode(string json, string password)
    {
        var text = XorCipher.Apply(json, password);
        var bytes = new byte[byteOrderMark.Length + strictUtf8.GetByteCount(text)];
        byteOrderMark.CopyTo(bytes, 0);
        strictUtf8.GetBytes(text, bytes.AsSpan(byteOrderMark.Length));
        return bytes;
    }

    /// <summary>The JSON text of a save file; throws <see cref="SaveFormatException"/> for bytes that are not UTF-8.</summary>
    public static string Decode(ReadOnlySpan<byte> bytes, string password)
    {
        if (bytes.StartsWith(byteOrderMark)) bytes = bytes[byteOrderMark.Length..];
        try
        {
            return XorCipher.Apply(strictUtf8.GetString(bytes), password);
        }
        catch (DecoderFallbackException e)
        {
            throw new SaveFormatException("not UTF-8 text", e);
        }
    }
}
