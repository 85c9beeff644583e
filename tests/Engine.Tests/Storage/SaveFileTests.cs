/*
 * Covers saving and loading whole records through SaveFile: the exact bytes, defaults for absent
 * data, files that cannot be read, and saves that fail or are refused. ExpectedBytes builds files
 * without the codec under test, so an error there cannot cancel itself out between writing and
 * reading. Failures are expected to show as a false result or a default record plus a log entry,
 * not as an exception, and to leave existing data in place.
 */
using System.Text;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class SaveFileTests : FreshDirectoryTests
{
    private readonly SaveFile saves;

    public SaveFileTests() => saves = new SaveFile(temp.Directory, new SaveFileSettings { Password = "PineQuork" });

    /// <summary>The file format worked by hand: BOM, then the JSON XOR "PineQuork" as UTF-8.</summary>
    private static byte[] ExpectedBytes(string json, string password = "PineQuork")
    {
        var encoded = new char[json.Length];
        // Works on UTF-16 units and starts the password again when it runs out, so unit 9 of the
        // JSON meets password unit 0 when the password has nine.
        for (var i = 0; i < json.Length; i++) encoded[i] = (char)(json[i] ^ password[i % password.Length]);
        return [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(encoded)];
    }

    [Fact]
    public void Writes_the_record_byte_for_byte()
    {
        Assert.True(saves.Save("data.dat", Profile.Sample()));

        var bytes = File.ReadAllBytes(temp.PathOf("data.dat"));
        Assert.Equal(ExpectedBytes(Profile.SampleJson), bytes);
        // '{' ^ 'P', '"' ^ 'i', 'l' ^ 'n' after the byte-order mark
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF, 0x2B, 0x4B, 0x02 }, bytes[..6]);
    }

    [Fact]
    public void The_file_uses_the_password_setting()
    {
        // The 'ö' is 0xF6, so the second unit becomes '"' 0x22 ^ 0xF6 = 0xD4, which takes two
        // bytes in UTF-8. The file is then longer than its JSON.
        var custom = new SaveFile(temp.Directory, new SaveFileSettings { Password = "Kö" });

        custom.Save("data.dat", Profile.Sample());

        Assert.Equal(ExpectedBytes(Profile.SampleJson, "Kö"), File.ReadAllBytes(temp.PathOf("data.dat")));
        Assert.Equal(7, custom.Load<Profile>("data.dat").level);
    }

    [Fact]
    public void Round_trips_a_record()
    {
        saves.Save("data.dat", Profile.Sample());

        var back = saves.Load<Profile>("data.dat");

        // Profile has no equality of its own, so comparing the JSON compares the saved fields in
        // one go.
        Assert.Equal(Profile.SampleJson, FieldOrderJson.Serialize(back));
    }

    [Fact]
    public void A_missing_file_gives_a_new_default_record()
    {
        var record = saves.Load<Profile>("data.dat");

        Assert.True(record.music);
        Assert.Equal(0, record.level);
        // Loading a missing file must not create it.
        Assert.False(saves.Exists("data.dat"));
    }

    [Fact]
    public void A_field_missing_from_the_file_keeps_its_default()
    {
        // The unknown key is skipped, and career, absent here, keeps the object its field
        // initializer made.
        File.WriteAllBytes(temp.PathOf("data.dat"), ExpectedBytes("""{"level":12,"unknown":true}"""));

        var record = saves.Load<Profile>("data.dat");

        Assert.Equal(12, record.level);
        Assert.True(record.music);
        Assert.Equal(0.5f, record.career.ratio);
    }

    [Fact]
    public void A_file_without_the_byte_order_mark_still_loads()
    {
        // Cuts off the three bytes of the mark and leaves the encoded text whole.
        File.WriteAllBytes(temp.PathOf("data.dat"), ExpectedBytes(Profile.SampleJson)[3..]);

        Assert.Equal(7, saves.Load<Profile>("data.dat").level);
    }

    /// <summary>
    /// Each entry fails for another reason. 0xFF cannot occur in UTF-8; plain JSON turns into
    /// garbage when it is decoded, its '{' becoming '+'; 40 bytes are the mark plus 37 characters,
    /// which end right after the key "playerName"; "seven" is valid JSON but no int; and an empty
    /// file holds no record at all.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "not UTF-8", [0xEF, 0xBB, 0xBF, 0xFF, 0xFE, 0x80] },
        { "plain JSON, not encoded", Encoding.UTF8.GetBytes(Profile.SampleJson) },
        { "truncated", ExpectedBytes(Profile.SampleJson)[..40] },
        { "wrong field type", ExpectedBytes("""{"level":"seven"}""") },
        { "empty", [] },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void An_unreadable_file_is_moved_aside_and_the_defaults_are_used(string kind, byte[] contents)
    {
        var path = temp.PathOf("data.dat");
        File.WriteAllBytes(path, contents);
        // An unnumbered copy already present must survive, so the new one has to go to a name with
        // a number.
        File.WriteAllText(path + ".corrupt", "an older bad file");
        using var log = new LogCapture();

        var record = saves.Load<Profile>("data.dat");

        Assert.Equal(0, record.level);
        Assert.True(record.music, kind);
        Assert.False(File.Exists(path));
        Assert.Equal(contents, File.ReadAllBytes(path + ".1.corrupt"));
        Assert.Equal("an older bad file", File.ReadAllText(path + ".corrupt"));
        Assert.Single(log.ErrorsAbout(path));
    }

    [Fact]
    public void A_save_after_a_corrupt_file_leaves_the_corrupt_copy_alone()
    {
        var path = temp.PathOf("data.dat");
        File.WriteAllBytes(path, [1, 2, 3]);
        using var log = new LogCapture();
        // Called for its side effect: three bytes that decode to no record are moved aside, which
        // frees the name for the save below.
        saves.Load<Profile>("data.dat");

        Assert.True(saves.Save("data.dat", Profile.Sample()));

        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(path + ".1.corrupt"));
        Assert.Equal(7, saves.Load<Profile>("data.dat").level);
    }

    [Fact]
    public void A_save_interrupted_before_the_rename_leaves_the_old_file()
    {
        saves.Save("data.dat", Profile.Sample());
        var before = File.ReadAllBytes(temp.PathOf("data.dat"));
        string? flushedTemporary = null;
        saves.Writer.BeforeRename = temporary =>
        {
            // Keeps the temporary path so the end of the test can check that this very file was
            // removed. The exception then stops the save after the new data was written but before
            // it replaced the old.
            flushedTemporary = temporary;
            Assert.True(File.Exists(temporary));
            throw new IOException("power cut");
        };
        using var log = new LogCapture();

        var saved = saves.Save("data.dat", new Profile { level = 99 });

        // The failed save reports false, and both the raw bytes and a fresh load still give the
        // old record with level 7, not 99.
        Assert.False(saved);
        Assert.Equal(before, File.ReadAllBytes(temp.PathOf("data.dat")));
        Assert.Equal(7, saves.Load<Profile>("data.dat").level);
        Assert.Single(log.ErrorsAbout("power cut"));
        Assert.NotNull(flushedTemporary);
        Assert.False(File.Exists(flushedTemporary));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_does_not_disturb_load_or_save()
    {
        saves.Save("data.dat", Profile.Sample());
        File.WriteAllText(temp.PathOf("data.dat.tmp"), "half a fi");

        Assert.Equal(7, saves.Load<Profile>("data.dat").level);
        Assert.True(saves.Save("data.dat", new Profile { level = 8 }));
        Assert.Equal(8, saves.Load<Profile>("data.dat").level);
        // The stale temporary file is gone as well: the save used that name and renamed it into
        // place.
        Assert.Equal(["data/data.dat"], temp.AllFiles());
    }

    /// <summary>
    /// Covers climbing out directly, going down one folder and up two, an absolute path, the parent
    /// itself and an empty name.
    /// </summary>
    [Theory]
    [InlineData("../data.dat")]
    [InlineData("saves/../../data.dat")]
    [InlineData("/tmp/data.dat")]
    [InlineData("..")]
    [InlineData("")]
    public void A_file_name_outside_the_directory_is_refused_and_nothing_is_written(string fileName)
    {
        using var log = new LogCapture();

        Assert.False(saves.Save(fileName, Profile.Sample()));

        Assert.Empty(temp.AllFiles());
        // The colon right after the name makes the empty case meaningful too: it looks for "Could
        // not save :".
        Assert.Single(log.ErrorsAbout($"Could not save {fileName}:"));
    }

    /// <summary>
    /// The saves are delegates because the record types differ. They fail at separate points: the
    /// target path, an unsupported field type, a record that contains itself, and no record at all.
    /// </summary>
    public static TheoryData<string, Func<SaveFile, bool>> FailingSaves => new()
    {
        { "a folder where the file should go", s => s.Save("blocked", Profile.Sample()) },
        { "a record type that cannot be saved", s => s.Save("date.dat", new HoldsDate()) },
        { "a cycle", s => s.Save("loop.dat", Loop()) },
        { "no record", s => s.Save<Profile>("null.dat", null!) },
    };

    [Theory]
    [MemberData(nameof(FailingSaves))]
    public void A_save_that_fails_reports_false_and_logs_instead_of_throwing(string kind, Func<SaveFile, bool> save)
    {
        // Made for all cases, though one needs it, so the last check can expect this one entry and
        // thereby prove that no temporary file was left.
        Directory.CreateDirectory(temp.PathOf("blocked"));
        using var log = new LogCapture();

        Assert.False(save(saves), kind);

        Assert.NotEmpty(log.ErrorsAbout("Could not save"));
        Assert.Equal(["blocked"], Directory.GetFileSystemEntries(temp.Directory.FullPath).Select(Path.GetFileName));
    }

    private static Chain Loop()
    {
        var loop = new Chain();
        // Points the record at itself, so a writer that followed the links without a limit would
        // never finish.
        loop.next = loop;
        return loop;
    }
}
