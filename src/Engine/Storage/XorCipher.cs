namespace Engine.Storage;

/// <summary>Text XOR a repeated password, one UTF-16 unit at a time; applying it twice gives the text back.</summary>
public static class XorCipher
{
    public static string Apply(string text, string password)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentException.ThrowIfNullOrEmpty(password);
        return string.Create(text.Length, (text, password), static (output, state) =>
        {
            var (source, key) = state;
            for (var i = 0; i < output.Length; i++)
                output[i] = (char)(source[i] ^ key[i % key.Length]);
        });
    }
}
