/*
 * Works out the data folder's path without creating it. A given path wins and is made absolute
 * against the current directory; a blank one counts as not given. Otherwise the operating system
 * decides, with the XDG layout for anything but Windows and macOS.
 */
namespace Tarvelin.Desktop;

/// <summary>Where the game keeps its files: the given directory, else the platform's per-user data folder.</summary>
public static class DataDirectory
{
    public static string Resolve(string? given)
    {
        if (!string.IsNullOrWhiteSpace(given)) return Path.GetFullPath(given);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Tarvelin");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Application Support", "Tarvelin");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // An empty XDG_DATA_HOME counts as unset, which gives .local/share/Tarvelin under the home
        // folder.
        return Path.Combine(string.IsNullOrEmpty(xdg) ? Path.Combine(home, ".local", "share") : xdg, "Tarvelin");
    }
}
