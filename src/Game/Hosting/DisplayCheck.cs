using System.Globalization;

namespace Game.Hosting;

public static class DisplayCheck
{
    public const string X11SocketFolder = "/tmp/.X11-unix";

    /// <summary>
    /// The window library dies with a segmentation fault when it finds no X server, so the host
    /// checks first and says what is wrong instead. Null when a window can be tried.
    /// </summary>
    public static string? Problem(Func<string, string?> environment, string socketFolder = X11SocketFolder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        string? display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "No display: DISPLAY is not set, so no window can open. "
                + "Run under an X server (for example: xvfb-run -a dotnet run --project src/Game) or pass --headless.";
        }
        if (LocalDisplayNumber(display) is { } number
            && !File.Exists(Path.Combine(socketFolder, "X" + number.ToString(CultureInfo.InvariantCulture))))
        {
            return $"No display: no X server listens on DISPLAY={display}. "
                + "Start one (for example: xvfb-run -a dotnet run --project src/Game) or pass --headless.";
        }
        return null;
    }

    /// <summary>The display number of ":N", ":N.S" or "unix:N"; null for remote displays, which are not checked.</summary>
    private static int? LocalDisplayNumber(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0)
            return null;
        string host = display[..colon];
        if (host.Length != 0 && host != "unix")
            return null;
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (dot >= 0)
            rest = rest[..dot];
        return int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : null;
    }
}
