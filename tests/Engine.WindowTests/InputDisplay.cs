using System.Diagnostics;

namespace Engine.WindowTests;

/// <summary>
/// An X server for one class of tests that drive their game through xdotool in real time: a window another test opens
/// meanwhile would take the focus and lie under the pointer. Without the Xvfb program their games use the run's
/// display, each one alone on it.
/// </summary>
public sealed class InputDisplay : IDisposable
{
    private readonly Process? server;

    public InputDisplay()
    {
        server = StartServer(out string? display);
        Name = display;
        Input = new Xdotool(display);
    }

    /// <summary>The display's name, as ":3"; null when the games use the run's display.</summary>
    public string? Name { get; }

    public Xdotool Input { get; }

    /// <summary>Starts a game in real time on this display, for keys and clicks sent through <see cref="Input"/>.</summary>
    public GameProcess Start(IEnumerable<string> args)
    {
        if (Name == null)
            return GameProcess.Start(args, alone: true);
        return GameProcess.Start(args, new Dictionary<string, string?> { ["DISPLAY"] = Name });
    }

    private static Process? StartServer(out string? display)
    {
        display = null;
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        // The server picks a free display number and writes it when it takes connections; the run's screen size.
        foreach (string arg in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
            start.ArgumentList.Add(arg);
        Process server;
        try
        {
            server = Process.Start(start) ?? throw new InvalidOperationException("could not start Xvfb");
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
        _ = server.StandardError.ReadToEndAsync();
        Task<string?> line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(30)) || line.Result is not { Length: > 0 } number)
        {
            server.Kill();
            server.Dispose();
            Assert.Fail("Xvfb did not say which display it took");
            return null;
        }
        display = ":" + number.Trim();
        return server;
    }

    public void Dispose()
    {
        if (server == null)
            return;
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }
        server.Dispose();
    }
}
