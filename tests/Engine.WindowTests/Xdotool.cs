using System.Diagnostics;

namespace Engine.WindowTests;

/// <summary>Synthetic input for a window under the X server, through the xdotool program.</summary>
public static class Xdotool
{
    /// <summary>Whether the xdotool program is on the search path.</summary>
    public static bool Installed { get; } = ProgramPath.Exists("xdotool");

    public static string Run(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("could not start xdotool");
        string output = process.StandardOutput.ReadToEnd();
        string error = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), "xdotool hung");
        Assert.True(process.ExitCode == 0, $"xdotool {string.Join(' ', args)} failed: {error}");
        return output.Trim();
    }

    /// <summary>Runs xdotool where its failure changes nothing for the test, as moving the pointer out of the way.</summary>
    public static bool TryRun(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        using var process = Process.Start(start);
        if (process == null)
            return false;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        return process.WaitForExit(TimeSpan.FromSeconds(30)) && process.ExitCode == 0;
    }

    /// <summary>The visible window of a process, waiting until it has opened.</summary>
    public static string WaitForWindow(int processId)
    {
        DateTime deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (DateTime.UtcNow < deadline)
        {
            var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (string? arg in new[] { "search", "--onlyvisible", "--pid", processId.ToString(System.Globalization.CultureInfo.InvariantCulture) })
                start.ArgumentList.Add(arg);
            using Process process = Process.Start(start)!;
            string found = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            if (found.Length > 0)
                return found.Split('\n')[0];
            Thread.Sleep(100);
        }
        Assert.Fail("the game window did not appear within 30 s");
        return "";
    }

    /// <summary>
    /// A click held across frames, even slow ones under load: a press and release inside one frame goes unseen,
    /// and so does a release whose frame already sees the pointer's next move, hence the pause after it.
    /// </summary>
    public static void Click(string window, int x, int y)
    {
        Run("mousemove", "--window", window, x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Thread.Sleep(300);
        Run("mousedown", "1");
        Thread.Sleep(300);
        Run("mouseup", "1");
        Thread.Sleep(300);
    }

    /// <summary>
    /// A plain click, its press and release a few milliseconds apart, so usually within one frame; the pause after
    /// the move lets a frame see the pointer where it clicks.
    /// </summary>
    public static void QuickClick(string window, int x, int y)
    {
        Run("mousemove", "--window", window, x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Thread.Sleep(300);
        Run("click", "1");
        Thread.Sleep(300);
    }

    /// <summary>A key held across frames, named as X names keys ("Return", "space", "a").</summary>
    public static void Press(string window, string key)
    {
        Run("windowfocus", "--sync", window);
        Run("keydown", key);
        Thread.Sleep(300);
        Run("keyup", key);
        Thread.Sleep(300);
    }
    /// <summary>
    /// A key held shorter than the menus' cursor timeout (0.25 s), so that an arrow moves a box's selection or value
    /// once, yet across several frames.
    /// </summary>
    public static void Tap(string window, string key)
    {
        Run("windowfocus", "--sync", window);
        Run("keydown", key);
        Thread.Sleep(120);
        Run("keyup", key);
        Thread.Sleep(300);
    }

    /// <summary>Types the text into the focused window, one character a tenth of a second.</summary>
    public static void Type(string window, string text)
    {
        Run("windowfocus", "--sync", window);
        Run("type", "--delay", "100", text);
        Thread.Sleep(300);
    }
}
