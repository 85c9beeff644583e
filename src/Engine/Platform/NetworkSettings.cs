using System.Diagnostics;

namespace Engine;

/// <summary>Opens the desktop's network settings where the platform has a known way to; the program and its arguments are fixed.</summary>
public static class NetworkSettings
{
    /// <summary>Replaces how the settings are opened (tests record instead).</summary>
    public static Func<bool>? Opener { get; set; }

    /// <summary>True when a settings window was started; false (with a log line) where none could be.</summary>
    public static bool Open()
    {
        if (Opener is not null) return Opener();
        var (program, argument) = OperatingSystem.IsWindows() ? ("explorer.exe", "ms-settings:network")
            : OperatingSystem.IsMacOS() ? ("open", "x-apple.systempreferences:com.apple.preference.network")
            : ("gnome-control-center", "wifi");
        try
        {
            var start = new ProcessStartInfo(program) { UseShellExecute = false };
            start.ArgumentList.Add(argument);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Debug.Log($"No network settings to open on this desktop ({e.Message}).");
            return false;
        }
    }
}
