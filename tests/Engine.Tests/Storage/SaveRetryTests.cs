/*
 * Follows a save that fails until it finally lands. FailingFiles breaks a chosen step, SaveFile
 * keeps the record under its file name in Pending, and RetryAll writes it once the files work
 * again. Open hands out the record held in memory, whereas OnDisk reads through a separate
 * SaveFile, so tests can tell the two apart. Corrupt files are part of it, since a save must not
 * replace one before it has been moved aside.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class SaveRetryTests : FreshDirectoryTests
{
    private readonly FailingFiles files = new();
    private readonly SaveFile saves;

    public SaveRetryTests() => saves = new SaveFile(temp.Directory, new SaveFileSettings { Password = "PineQuork" }, files);

    private string DataFile => temp.PathOf("data.dat");

    /// <summary>
    /// A new SaveFile without the failing files knows nothing of records in memory or pending, so
    /// it sees just what is on disk.
    /// </summary>
    private Profile OnDisk() => new SaveFile(temp.Directory, new SaveFileSettings { Password = "PineQuork" }).Load<Profile>("data.dat");

    public static TheoryData<string, Action<FailingFiles>> BrokenSteps => new()
    {
        { "no inodes for the temporary file", f => f.FailCreate = true },
        { "full disk while writing", f => f.FailWrite = true },
        { "I/O error on the flush", f => f.FailFlush = true },
        { "rename refused", f => f.FailRename = true },
    };

    [Theory]
    [MemberData(nameof(BrokenSteps))]
    public void A_failed_save_leaves_the_old_file_and_lands_when_retried(string step, Action<FailingFiles> breakIt)
    {
        var profile = saves.Open<Profile>("data.dat");
        profile.level = 1;
        // Has to succeed before anything is broken, so that there is an old file to compare with.
        Assert.True(saves.Save("data.dat", profile));
        var before = File.ReadAllBytes(DataFile);
        breakIt(files);
        using var log = new LogCapture();

        profile.level = 2;
        Assert.False(saves.Save("data.dat", profile), step);
        profile.level = 3;
        Assert.False(saves.Save("data.dat", profile));
        // Two saves and this retry all fail, yet below there is one pending name and one logged
        // error: repeated failures of the same file are not reported again.
        Assert.False(saves.Pending.RetryAll());

        Assert.Equal(before, File.ReadAllBytes(DataFile));
        Assert.False(File.Exists(DataFile + AtomicFileWriter.TemporarySuffix));
        Assert.Equal(["data.dat"], saves.Pending.Files);
        Assert.Single(log.ErrorsAbout("Could not save data.dat"));
        Assert.Empty(log.WarningsAbout("Could not remove"));
        files.Healthy = true;
        Assert.True(saves.Pending.RetryAll());
        // The retry writes the newest state, 3, and not the 2 of the first failed save.
        Assert.Equal(3, OnDisk().level);
        Assert.False(saves.Pending.Any);
    }

    [Fact]
    public void A_folder_in_the_way_of_the_temporary_file_fails_each_save_with_one_error_and_is_left_alone()
    {
        var real = new SaveFile(temp.Directory, new SaveFileSettings { Password = "PineQuork" });
        Directory.CreateDirectory(DataFile + AtomicFileWriter.TemporarySuffix);
        using var log = new LogCapture();

        Assert.False(real.Save("data.dat", Profile.Sample()));
        Assert.False(real.Pending.RetryAll());

        Assert.Single(log.ErrorsAbout("Could not save data.dat"));
        Assert.Empty(log.WarningsAbout("Could not remove"));
        // Delete throws when the folder is missing, so this also proves that the writer did not
        // remove it.
        Directory.Delete(DataFile + AtomicFileWriter.TemporarySuffix);
        Assert.True(real.Pending.RetryAll());
        Assert.Equal(7, OnDisk().level);
    }

    [Fact]
    public void The_next_save_of_the_file_also_clears_its_pending_retry()
    {
        var profile = saves.Open<Profile>("data.dat");
        files.FailFlush = true;
        saves.Save("data.dat", profile);
        files.Healthy = true;
        profile.level = 9;

        // A save that succeeds makes the older pending one pointless, so nothing may be left to
        // retry.
        Assert.True(saves.Save("data.dat", profile));

        Assert.False(saves.Pending.Any);
        Assert.Equal(9, OnDisk().level);
    }

    [Fact]
    public void Opening_again_after_a_failed_save_gives_the_record_in_memory_not_the_older_file()
    {
        var profile = saves.Open<Profile>("data.dat");
        profile.level = 4;
        saves.Save("data.dat", profile);
        files.FailRename = true;
        profile.level = 5;
        saves.Save("data.dat", profile);

        var reopened = saves.Open<Profile>("data.dat");

        // Reading the file here would bring back level 4 and lose the 5 that has not been written
        // yet.
        Assert.Same(profile, reopened);
        Assert.Equal(5, reopened.level);
        Assert.Equal(4, OnDisk().level);
    }

    [Fact]
    public void A_record_saved_under_a_name_becomes_the_one_that_name_opens()
    {
        saves.Open<Profile>("data.dat").level = 6;
        var fresh = new Profile();

        // The record opened first, with level 6, is replaced: from now on the name stands for the
        // object last saved.
        saves.Save("data.dat", fresh);

        Assert.Same(fresh, saves.Open<Profile>("data.dat"));
    }

    [Fact]
    public void Every_corrupt_file_gets_its_own_numbered_copy_and_the_five_newest_stay()
    {
        using var log = new LogCapture();
        // Seven bad files give copies 1 to 7, and keeping five drops 1 and 2. Numbers go on
        // rising, so the highest is the newest: copy 7 holds "bad 7".
        for (var i = 1; i <= 7; i++)
        {
            File.WriteAllText(DataFile, $"bad {i}");
            saves.Load<Profile>("data.dat");
        }

        var copies = Directory.GetFiles(temp.Directory.FullPath, "data.dat.*.corrupt").Select(f => Path.GetFileName(f)).Order().ToArray();
        Assert.Equal(["data.dat.3.corrupt", "data.dat.4.corrupt", "data.dat.5.corrupt", "data.dat.6.corrupt", "data.dat.7.corrupt"], copies);
        Assert.Equal("bad 7", File.ReadAllText(DataFile + ".7.corrupt"));
        Assert.Equal("bad 3", File.ReadAllText(DataFile + ".3.corrupt"));
    }

    [Fact]
    public void A_corrupt_file_that_cannot_be_moved_aside_is_never_written_over()
    {
        File.WriteAllBytes(DataFile, [9, 9, 9]);
        files.FailMoveAside = true;
        using var log = new LogCapture();

        var profile = saves.Open<Profile>("data.dat");
        profile.level = 8;

        // The save is refused because the unread bytes still sit under the name; writing would
        // destroy the only copy.
        Assert.False(saves.Save("data.dat", profile));
        Assert.False(saves.Pending.RetryAll());
        Assert.Equal(new byte[] { 9, 9, 9 }, File.ReadAllBytes(DataFile));
        Assert.Single(log.ErrorsAbout(DataFile + " could not be read"));
        Assert.Single(log.ErrorsAbout("Could not save data.dat"));
        Assert.True(saves.Pending.Any);
        files.FailMoveAside = false;
        // The retry first moves the bad file aside, which now works, and then writes level 8 in
        // its place.
        Assert.True(saves.Pending.RetryAll());
        Assert.Equal(new byte[] { 9, 9, 9 }, File.ReadAllBytes(DataFile + ".1.corrupt"));
        Assert.Equal(8, OnDisk().level);
    }

    [Fact]
    public void A_string_holding_half_a_surrogate_pair_is_kept_aside_instead_of_throwing()
    {
        // Despite its name, bytes holds the password string that Encoded needs.
        var bytes = saves.Settings.Password;
        File.WriteAllBytes(DataFile, Encoded("""{"level":3,"playerName":"\ud800"}""", bytes));
        using var log = new LogCapture();

        var profile = saves.Load<Profile>("data.dat");

        Assert.Equal(0, profile.level);
        Assert.True(File.Exists(DataFile + ".1.corrupt"));
        Assert.Single(log.ErrorsAbout("not valid text"));
    }

    private static byte[] Encoded(string json, string password)
    {
        var encoded = new char[json.Length];
        for (var i = 0; i < json.Length; i++) encoded[i] = (char)(json[i] ^ password[i % password.Length]);
        // The mark comes first, then the encoded text, as in a file that SaveFile wrote.
        return [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(encoded)];
    }
}
