/*
 * Checks that state names map to stable FNV-1a ids, using known hashes, a set of similar names and
 * an independent computation over UTF-8 bytes.
 */
namespace Engine.Tests.Animation;

public class AnimatorHashTests
{
    [Theory]
    [InlineData("", 0x811C9DC5u)]
    [InlineData("a", 0xE40C292Cu)]
    [InlineData("foobar", 0xBF9CF968u)]
    public void The_hash_is_fnv1a_of_the_utf8_name_so_it_is_the_same_in_every_run(string name, uint expected) =>
        Assert.Equal(unchecked((int)expected), Animator.StringToHash(name));

    /// <summary>
    /// The list includes three casings of one word and a trailing space, so any trimming or case
    /// folding would produce a duplicate.
    /// </summary>
    [Fact]
    public void Different_names_get_different_ids_and_case_counts()
    {
        string[] names = ["None", "Stand", "Sit", "sit", "SIT", "Idle", "Wave", "Cheer", "Clap", "Open", "Close", "Stand "];

        Assert.Equal(names.Length, names.Select(Animator.StringToHash).Distinct().Count());
    }

    [Theory]
    [InlineData("Sitä")]
    [InlineData("日本")]
    [InlineData("🙂 wave")]
    public void Names_outside_ascii_hash_their_utf8_bytes(string name)
    {
        // Starts from the FNV-1a offset basis, then xors before multiplying; swapping the two
        // steps would give plain FNV-1.
        var hash = 2166136261u;
        foreach (var b in System.Text.Encoding.UTF8.GetBytes(name)) hash = (hash ^ b) * 16777619u;

        Assert.Equal(unchecked((int)hash), Animator.StringToHash(name));
    }
}
