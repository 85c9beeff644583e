/*
 * Pins down the XOR step and the passwords it accepts.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public class SaveEncodingTests
{
    /// <summary>
    /// Worked by hand: 'a' 0x61 ^ 'P' 0x50 = 0x31 and 'b' 0x62 ^ 'Q' 0x51 = 0x33.
    /// </summary>
    [Theory]
    [InlineData("ab", "PQ", "\u0031\u0033")]
    [InlineData("abc", "P", "\u0031\u0032\u0033")]
    [InlineData("", "PineQuork", "")]
    public void Each_unit_is_xored_with_the_repeated_password(string text, string password, string expected)
    {
        Assert.Equal(expected, XorCipher.Apply(text, password));
    }

    [Fact]
    public void Applying_twice_gives_the_text_back()
    {
        const string text = "{\"name\":\"Zoë \uD83D\uDE00\"}";

        Assert.Equal(text, XorCipher.Apply(XorCipher.Apply(text, "PineQuork"), "PineQuork"));
    }

    /// <summary>
    /// An empty password has no unit to repeat. U+0800 would turn U+D000 into U+D800, half a
    /// surrogate pair, which UTF-8 cannot carry.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("key\u0800")]
    [InlineData("\uD83D\uDE00")]
    public void A_password_that_could_break_the_text_is_refused(string password)
    {
        Assert.Throws<ArgumentException>(() => new SaveFileSettings { Password = password });
    }

    [Fact]
    public void A_file_saved_with_another_password_counts_as_unreadable()
    {
        var bytes = SaveFileCodec.Encode(Profile.SampleJson, "Other");

        var text = SaveFileCodec.Decode(bytes, "PineQuork");

        // Decoding with the wrong password still returns text; it is the JSON reader that rejects
        // it.
        Assert.Throws<SaveFormatException>(() => FieldOrderJson.Deserialize<Profile>(text));
        Assert.Equal(Profile.SampleJson, SaveFileCodec.Decode(bytes, "Other"));
    }
}
