/*
 * Checks the key-value store by what it leaves on disk. Tests change values through one store,
 * then open a second one over the same directory or read the raw JSON text, so a value held only
 * in memory cannot pass for a saved one. Corrupt files, failed writes and batches are covered too.
 * The PlayerPrefs test sets a static store and has to clear it again.
 */
using System.Text;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class KeyValueStoreTests : FreshDirectoryTests
{
    /// <summary>
    /// Builds a new store on every call, which reads the file afresh; calling it after a change
    /// therefore shows what was written, not what the first store remembers.
    /// </summary>
    private KeyValueStore Open() => new(temp.Directory);

    private string FileText() => File.ReadAllText(temp.PathOf(KeyValueStore.DefaultFileName), Encoding.UTF8);

    [Fact]
    public void Values_survive_reopening_in_their_own_file()
    {
        var store = Open();
        store.SetInt("runs", 3);
        store.SetFloat("volume", 0.1f);
        store.SetString("name", "Zoë");
        store.SetBool("muted", true);

        var reopened = Open();

        Assert.Equal(3, reopened.GetInt("runs"));
        Assert.Equal(0.1f, reopened.GetFloat("volume"));
        Assert.Equal("Zoë", reopened.GetString("name"));
        Assert.True(reopened.GetBool("muted"));
        // Keys stand in the order they were set, and each value sits under its type name. A bool
        // has no type of its own: true is stored as int 1.
        Assert.Equal("""{"runs":{"int":3},"volume":{"float":0.1},"name":{"string":"Zoë"},"muted":{"int":1}}""", FileText());
    }

    [Fact]
    public void Absent_keys_and_keys_of_another_type_give_the_default()
    {
        var store = Open();
        store.SetString("name", "Ann");

        Assert.Equal(7, store.GetInt("name", 7));
        Assert.Equal(1.5f, store.GetFloat("missing", 1.5f));
        Assert.Equal("", store.GetString("missing"));
        Assert.True(store.GetBool("missing", true));
        Assert.True(store.HasKey("name"));
        Assert.False(store.HasKey("missing"));
    }

    [Fact]
    public void Setting_a_key_to_another_type_replaces_it()
    {
        var store = Open();
        store.SetInt("key", 1);
        store.SetString("key", "now text");

        // The 0 is the default of GetInt: one key holds one typed value, so the text pushed the
        // earlier int 1 out.
        Assert.Equal(0, Open().GetInt("key"));
        Assert.Equal("now text", Open().GetString("key"));
    }

    [Fact]
    public void Deleting_is_saved_too()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.DeleteKey("a");
        Assert.False(Open().HasKey("a"));
        Assert.True(Open().HasKey("b"));

        store.DeleteAll();

        Assert.False(Open().HasKey("b"));
        Assert.Equal("{}", FileText());
    }

    /// <summary>
    /// Just the first text is invalid JSON. The others parse but break the expected shape: an
    /// object of entries, each holding one known type name with a value of that type.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("""{"runs":3}""")]
    [InlineData("""{"runs":{"int":"3"}}""")]
    [InlineData("""{"runs":{"long":3}}""")]
    [InlineData("""{"runs":{"int":3,"float":2}}""")]
    [InlineData("""[]""")]
    public void ACorruptFileIsMovedAsideAndTheStoreStartsEmpty(string contents)
    {
        var path = temp.PathOf(KeyValueStore.DefaultFileName);
        File.WriteAllText(path, contents);
        using var log = new LogCapture();

        var store = Open();

        Assert.False(store.HasKey("runs"));
        Assert.Equal(contents, File.ReadAllText(path + ".1.corrupt"));
        Assert.Single(log.ErrorsAbout(path));
        store.SetInt("runs", 1);
        Assert.Equal(contents, File.ReadAllText(path + ".1.corrupt"));
    }

    [Fact]
    public void A_failed_write_is_logged_and_flush_writes_it_later()
    {
        var store = Open();
        store.SetInt("kept", 1);
        // The hook throws before the temporary file replaces the real one, so the old file stays
        // while memory already holds the new value.
        store.Writer.BeforeRename = _ => throw new IOException("disk full");
        using var log = new LogCapture();

        store.SetInt("later", 2);

        Assert.Single(log.ErrorsAbout("disk full"));
        Assert.Equal(2, store.GetInt("later"));
        Assert.False(Open().HasKey("later"));
        store.Writer.BeforeRename = null;
        Assert.True(store.Flush());
        Assert.Equal(2, Open().GetInt("later"));
    }

    [Fact]
    public void Player_prefs_reaches_the_store_it_was_given()
    {
        // Depends on no store being in use yet, which is why the finally block below sets it back
        // to null.
        Assert.Throws<InvalidOperationException>(() => PlayerPrefs.GetInt("x"));
        try
        {
            PlayerPrefs.Use(Open());
            PlayerPrefs.SetInt("CountOpenGame", 4);

            Assert.Equal(4, Open().GetInt("CountOpenGame"));
            Assert.Equal(4, PlayerPrefs.GetInt("CountOpenGame"));
        }
        finally
        {
            PlayerPrefs.Use(null);
        }
    }

    [Fact]
    public void Changes_inside_a_batch_are_written_once_when_the_outermost_batch_ends()
    {
        var store = Open();
        store.SetInt("runs", 1);
        var outer = store.Batch();
        using (store.Batch())
        {
            store.SetInt("runs", 2);
            store.SetString("name", "Ann");
        }
        // The inner batch has ended but the outer one is open, so the file still shows 1 while the
        // store answers 2.
        Assert.Equal("""{"runs":{"int":1}}""", FileText());
        Assert.Equal(2, store.GetInt("runs"));
        outer.Dispose();
        // A second Dispose must count for nothing: the SetInt further down still has to reach the
        // file at once.
        outer.Dispose();
        Assert.Equal("""{"runs":{"int":2},"name":{"string":"Ann"}}""", FileText());
        store.SetInt("runs", 3);
        Assert.Equal(3, Open().GetInt("runs"));
    }
}
