/*
 * Tests where save files may go: DataDirectory creates a folder and turns file names into paths
 * inside it, and UserDataFolder.For picks the default folder for a platform. The temp folder comes
 * from the base class. Platform, variables and home are passed in as arguments, so the rules of
 * all three systems are tested on any of them.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DataDirectoryTests : FreshDirectoryTests
{
    [Fact]
    public void An_explicit_folder_is_created_and_used()
    {
        var wanted = Path.Combine(temp.Root, "nested", "saves");

        var directory = DataDirectory.Open(wanted, "Game");

        Assert.Equal(wanted, directory.FullPath);
        Assert.True(Directory.Exists(wanted));
    }

    /// <summary>
    /// Two dots inside a name, as in "a..b.dat", are ordinary characters; only a whole ".." segment
    /// is refused.
    /// </summary>
    [Theory]
    [InlineData("data.dat", "data.dat")]
    [InlineData("slots/one.dat", "slots/one.dat")]
    [InlineData("a..b.dat", "a..b.dat")]
    public void File_names_resolve_inside_the_folder(string fileName, string relative)
    {
        Assert.Equal(Path.Combine(temp.Directory.FullPath, relative), temp.Directory.PathOf(fileName));
    }

    [Fact]
    public void A_folder_at_the_root_of_the_disk_still_takes_names()
    {
        // A root path already ends in a separator, unlike other folders, so a check that expects
        // one more separator after the folder would refuse valid names.
        var root = new DataDirectory(Path.GetPathRoot(temp.Root)!);

        Assert.Equal(Path.Join(root.FullPath, "x.dat"), root.PathOf("x.dat"));
    }

    /// <summary>
    /// Names are refused by their form and not by where they end up: "a/./x.dat" would stay inside
    /// the folder. Backslash and drive forms are refused on all platforms, so a name accepted on
    /// one is not an escape on another.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("/etc/passwd")]
    [InlineData("\\share\\x")]
    [InlineData("C:\\x.dat")]
    [InlineData("C:x.dat")]
    [InlineData("..")]
    [InlineData("../x.dat")]
    [InlineData("a/../../x.dat")]
    [InlineData("a\\..\\..\\x.dat")]
    [InlineData("a/./x.dat")]
    [InlineData("slots/")]
    [InlineData("bad\0name")]
    public void Names_that_leave_the_folder_are_refused(string fileName)
    {
        var error = Assert.Throws<ArgumentException>(() => temp.Directory.PathOf(fileName));

        Assert.Contains("data directory", error.Message);
    }

    /// <summary>
    /// On Linux the variable counts only if it holds an absolute path; an empty or relative value
    /// falls back to the home folder. Windows also falls back when it is empty, and macOS ignores
    /// it.
    /// </summary>
    [Theory]
    [InlineData("Linux", "/data/xdg", "/home/ann", "/data/xdg/Game")]
    [InlineData("Linux", "", "/home/ann", "/home/ann/.local/share/Game")]
    [InlineData("Linux", "relative/xdg", "/home/ann", "/home/ann/.local/share/Game")]
    [InlineData("Windows", @"C:\Users\ann\AppData\Roaming", @"C:\Users\ann", @"C:\Users\ann\AppData\Roaming\Game")]
    [InlineData("Windows", "", @"C:\Users\ann", @"C:\Users\ann\AppData\Roaming\Game")]
    [InlineData("MacOS", "/ignored", "/Users/ann", "/Users/ann/Library/Application Support/Game")]
    public void The_per_user_folder_follows_the_platform(string platform, string variable, string home, string expected)
    {
        // Stands in for the process environment and gives the same value for both variable names,
        // so the platform under test decides which one is read.
        string? Environment(string name) => name is "XDG_DATA_HOME" or "APPDATA" ? variable : null;

        Assert.Equal(expected, UserDataFolder.For("Game", Enum.Parse<UserDataFolder.Platform>(platform), Environment, home));
    }

    [Fact]
    public void Without_a_home_the_error_says_to_give_the_folder()
    {
        var error = Assert.Throws<InvalidOperationException>(() => UserDataFolder.For("Game", UserDataFolder.Platform.Linux, _ => null, ""));

        Assert.Contains("data directory explicitly", error.Message);
    }
}
