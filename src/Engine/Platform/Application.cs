using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Engine;

/// <summary>Process-wide application facts and requests: frame rate, version, focus, quit, addresses.</summary>
public static class Application
{
    public static int targetFrameRate { get; set; } = 60;

    public static string version { get; set; } = "1.0.0";

    public static string identifier { get; set; } = "com.tarvelin.game";

    public static bool isFocused { get; internal set; } = true;

    public static bool isPlaying { get; internal set; } = true;

    /// <summary>The persistent data directory (set by the host from --data-dir or the per-user folder).</summary>
    public static string persistentDataPath { get; set; } = "";

    /// <summary>Set by the host; asks it to close the game.</summary>
    public static Action? QuitRequested { get; set; }

    /// <summary>Replaces how addresses are opened (tests record instead of starting a browser).</summary>
    public static Func<string, bool>? UrlOpener { get; set; }

    public static void Quit() => QuitRequested?.Invoke();

    /// <summary>
    /// Opens an http(s) or mailto address in the desktop's browser. The address is passed as one argument,
    /// never through a shell, and any other scheme is refused.
    /// </summary>
    public static bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Debug.LogWarning($"Refused to open address '{url}'.");
            return false;
        }
        if (UrlOpener is not null) return UrlOpener(uri.AbsoluteUri);
        try
        {
            var start = new ProcessStartInfo { UseShellExecute = false };
            if (OperatingSystem.IsWindows()) { start.FileName = "explorer.exe"; }
            else if (OperatingSystem.IsMacOS()) { start.FileName = "open"; }
            else { start.FileName = "xdg-open"; }
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e)
        {
            Debug.LogWarning($"Could not open address '{uri.AbsoluteUri}': {e.Message}");
            return false;
        }
    }

    /// <summary>Replaces the reachability check (tests simulate going offline).</summary>
    public static Func<NetworkReachability>? ReachabilityOverride { get; set; }

    public static NetworkReachability internetReachability
    {
        get
        {
            if (ReachabilityOverride is not null) return ReachabilityOverride();
            try
            {
                return NetworkInterface.GetIsNetworkAvailable()
                    ? NetworkReachability.ReachableViaLocalAreaNetwork
                    : NetworkReachability.NotReachable;
            }
            catch (NetworkInformationException)
            {
                return NetworkReachability.NotReachable;
            }
        }
    }
}
