using System.Net.NetworkInformation;

namespace Brenvale.Engine;

/// <summary>Facts about the running game and the device: platform, language, reachability, quit and links.</summary>
public static class Application
{
    /// <summary>The platform name the game reports ("Linux", "Windows", "OSX"); a launch option may override it.</summary>
    public static string Platform { get; set; } =
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "OSX"
        : "Linux";

    /// <summary>The system's language as an English name ("English", "ChineseSimplified", "ChineseTraditional", ...).</summary>
    public static string SystemLanguage { get; set; } = DetectLanguage();

    /// <summary>Overrides reachability (tests and the offline option).</summary>
    public static bool? ReachabilityOverride { get; set; }

    /// <summary>True when any network interface is up, the loopback one included (a local server counts).</summary>
    public static bool InternetReachable
    {
        get
        {
            if (ReachabilityOverride is { } forced)
                return forced;
            try
            {
                foreach (var n in NetworkInterface.GetAllNetworkInterfaces())
                    if (n.OperationalStatus is OperationalStatus.Up or OperationalStatus.Unknown)
                        return true;
                return false;
            }
            catch (NetworkInformationException)
            {
                return true;
            }
        }
    }

    /// <summary>Raised when the game asks to quit; the host ends the loop.</summary>
    public static event Action? QuitRequested;

    /// <summary>Raised when the game opens a link (a store page).</summary>
    public static event Action<string>? UrlOpened;

    public static bool IsQuitting { get; internal set; }

    public static void Quit()
    {
        IsQuitting = true;
        QuitRequested?.Invoke();
    }

    public static void OpenUrl(string url)
    {
        Log.Info($"open url {url}");
        UrlOpened?.Invoke(url);
    }

    /// <summary>The per-user data folder for saves (XDG data home, AppData, Application Support) + "Brenvale".</summary>
    public static string PersistentDataPath { get; set; } =
        System.IO.Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.Create
            ),
            "Brenvale"
        );

    static string DetectLanguage()
    {
        var lang =
            Environment.GetEnvironmentVariable("LC_ALL")
            ?? Environment.GetEnvironmentVariable("LANG")
            ?? "";
        lang = lang.ToLowerInvariant();
        if (lang.StartsWith("zh_tw") || lang.StartsWith("zh_hk") || lang.StartsWith("zh-hant"))
            return "ChineseTraditional";
        if (lang.StartsWith("zh"))
            return "ChineseSimplified";
        return "English";
    }
}
