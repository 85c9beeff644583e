/*
 * Works out where an application keeps its data for the current user, without creating the folder.
 * The one-argument For collects the running platform, the environment and the home folder; the
 * other takes them as arguments, so a platform's rule can be tried on another system.
 */
namespace Engine.Storage;

/// <summary>The platform's per-user folder for an application's persistent data.</summary>
internal static class UserDataFolder
{
    internal enum Platform
    {
        Linux,
        Windows,
        MacOS,
    }

    public static string For(string applicationName)
    {
        var platform = OperatingSystem.IsWindows() ? Platform.Windows
            : OperatingSystem.IsMacOS() ? Platform.MacOS
            : Platform.Linux;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return For(applicationName, platform, Environment.GetEnvironmentVariable, home);
    }

    public static string For(string applicationName, Platform platform, Func<string, string?> environment, string home)
    {
        if (platform == Platform.Windows)
        {
            var appData = environment("APPDATA");
            // Joined by hand because Path.Join uses the running system's separator.
            if (!string.IsNullOrEmpty(appData)) return appData.TrimEnd('\\') + '\\' + applicationName;
            return RequireHome(home).TrimEnd('\\') + @"\AppData\Roaming\" + applicationName;
        }
        if (platform == Platform.MacOS)
            return Path.Join(RequireHome(home), "Library", "Application Support", applicationName);
        var xdg = environment("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is ignored, as the XDG rules ask.
        if (!string.IsNullOrEmpty(xdg) && xdg.StartsWith('/')) return Path.Join(xdg, applicationName);
        return Path.Join(RequireHome(home), ".local", "share", applicationName);
    }

    /// <summary>
    /// An empty home would otherwise give a path relative to the working directory.
    /// </summary>
    private static string RequireHome(string home) => string.IsNullOrEmpty(home)
        ? throw new InvalidOperationException("The user's home folder is unknown; give the data directory explicitly.")
        : home;
}
