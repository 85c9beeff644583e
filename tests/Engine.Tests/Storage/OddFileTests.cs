/*
 * Puts things other than a normal save file where one is expected and checks that loading ends,
 * falls back to defaults and leaves the name usable for a new save. It also checks that the
 * key-value store and the save files can share one queue of pending writes.
 */
using System.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class OddFileTests : FreshDirectoryTests
{
    private string DataFile => temp.PathOf("data.dat");

    public static TheoryData<string> OddEntries => new() { "fifo", "link to an endless device", "directory", "too large" };

    /// <summary>
    /// Reading a fifo without a writer blocks and /dev/zero never ends, so a wrong read would hang.
    /// Task.Run keeps it off the test's own thread, which lets the timeout fail the test.
    /// </summary>
    [Theory(Timeout = 10000)]
    [MemberData(nameof(OddEntries))]
    public async Task Only_a_regular_file_of_a_sane_size_is_read(string kind)
    {
        // On Windows the other kinds return here and count as passed.
        if (OperatingSystem.IsWindows() && kind != "too large") return;
        Make(kind);
        using var log = new LogCapture();
        var saves = new SaveFile(temp.Directory, new SaveFileSettings { Password = "PineQuork", MaxFileBytes = 1024 });

        var profile = await Task.Run(() => saves.Load<Profile>("data.dat"));

        Assert.Equal(0, profile.level);
        Assert.Single(log.ErrorsAbout(DataFile));
        // Path.Exists is used because the thing moved aside may be a directory, for which
        // File.Exists gives false.
        Assert.True(Path.Exists(DataFile + ".1.corrupt"));
        Assert.True(saves.Save("data.dat", Profile.Sample()));
        Assert.Equal(7, saves.Load<Profile>("data.dat").level);
    }

    [Fact(Timeout = 10000)]
    public async Task The_key_value_store_skips_a_fifo_too()
    {
        if (OperatingSystem.IsWindows()) return;
        Mkfifo(temp.PathOf(KeyValueStore.DefaultFileName));

        var store = await Task.Run(() => new KeyValueStore(temp.Directory));

        Assert.False(store.HasKey("runs"));
        Assert.True(store.Save());
    }

    [Fact]
    public void A_store_write_that_fails_waits_in_the_shared_pending_saves()
    {
        var pending = new PendingSaves();
        var files = new FailingFiles { FailFlush = true };
        var saves = new SaveFile(temp.Directory, new SaveFileSettings { Password = "PineQuork" }, files, pending);
        var store = new KeyValueStore(temp.Directory, pending: pending, files: files);
        using var log = new LogCapture();

        store.SetInt("runs", 3);
        saves.Save("data.dat", Profile.Sample());

        // Both writes failed on the flush, and the names are listed in the order they failed: the
        // store first, then the record.
        Assert.Equal([KeyValueStore.DefaultFileName, "data.dat"], pending.Files);
        files.Healthy = true;
        Assert.True(pending.RetryAll());
        Assert.Equal(3, new KeyValueStore(temp.Directory).GetInt("runs"));
    }

    private void Make(string kind)
    {
        switch (kind)
        {
            case "fifo":
                Mkfifo(DataFile);
                break;
            case "link to an endless device":
                File.CreateSymbolicLink(DataFile, "/dev/zero");
                break;
            case "directory":
                Directory.CreateDirectory(DataFile);
                break;
            default:
                // One byte more than the limit of 1024 that the test sets.
                File.WriteAllBytes(DataFile, new byte[1025]);
                break;
        }
    }

    private static void Mkfifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
