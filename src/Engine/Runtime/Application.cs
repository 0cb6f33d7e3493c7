using System.Diagnostics;
using Engine.Diagnostics;

namespace Engine.Runtime;

/// <summary>Facts about the running application and the request to quit.</summary>
public static class Application
{
    /// <summary>True while the engine host runs the game.</summary>
    public static bool isPlaying { get; internal set; }

    /// <summary>
    /// The editor state: the host runs for a tool or a test that works on the project's files (a scene loaded
    /// headless and written back) rather than for the game. The game's host never sets it.
    /// </summary>
    public static bool isEditor { get; internal set; }

    /// <summary>The project folder the game was started on (data, scenes, assets).</summary>
    public static string projectPath { get; internal set; } = string.Empty;

    /// <summary>The per-user folder for saves, under the XDG data folder; created when missing.</summary>
    public static string persistentDataPath => AppFolders.PersistentDataPath;

    /// <summary>The per-user folder for preferences, under the XDG config folder.</summary>
    public static string configPath => AppFolders.ConfigPath;

    internal static bool quitRequested { get; set; }

    /// <summary>Ends the host's run loop after the current frame.</summary>
    public static void Quit() => quitRequested = true;

    /// <summary>How an accepted address reaches the browser; tests record it in place of a browser.</summary>
    internal static Action<Uri> browser = StartBrowser;

    /// <summary>
    /// Gives an absolute http or https address to the system's browser, as one argument of the desktop's opener and
    /// never through a shell; any other address is refused with a warning. True when it was handed over.
    /// </summary>
    public static bool OpenURL(string? url)
    {
        if (!Uri.TryCreate(url?.Trim(), UriKind.Absolute, out Uri? uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("Open URL: \"" + url + "\" is no http or https address; nothing is opened.");
            return false;
        }
        try
        {
            browser(uri);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning("Open URL: the browser could not be started for \"" + uri.AbsoluteUri + "\": " + e.Message);
            return false;
        }
    }

    private static void StartBrowser(Uri uri)
    {
        var start = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open")
        {
            UseShellExecute = false,
        };
        start.ArgumentList.Add(uri.AbsoluteUri);
        using var process = Process.Start(start);
    }

    internal static void Reset()
    {
        isPlaying = false;
        isEditor = false;
        projectPath = string.Empty;
        quitRequested = false;
        browser = StartBrowser;
    }
}
