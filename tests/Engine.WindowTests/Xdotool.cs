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

    /// <summary>
    /// The visible window of a process, waiting until it has opened: as long as the game runs (a loaded machine can take
    /// minutes to start one), with a bound only so a game that never opens a window cannot hold the suite for good.
    /// </summary>
    public static string WaitForWindow(int processId)
    {
        Process game;
        try
        {
            game = Process.GetProcessById(processId);
        }
        catch (ArgumentException)
        {
            Assert.Fail("the game ended before its window appeared");
            return "";
        }
        using Process owned = game;
        DateTime deadline = DateTime.UtcNow + TimeSpan.FromMinutes(5);
        while (DateTime.UtcNow < deadline && !game.HasExited)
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
        Assert.Fail(game.HasExited ? "the game ended before its window appeared" : "the game window did not appear within 5 minutes");
        return "";
    }
}
