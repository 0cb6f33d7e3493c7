using System.Diagnostics;

namespace Engine.WindowTests;

/// <summary>
/// Runs the built game as a child process: the window library keeps global state and crashes its
/// process on failure, so windows stay out of the test host.
/// </summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Error);

    public static Result Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var gameDll = Path.Combine(AppContext.BaseDirectory, "Game.dll");
        Assert.True(File.Exists(gameDll), $"built game not found at {gameDll}");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(gameDll);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        if (environment != null)
        {
            foreach (var (key, value) in environment)
            {
                if (value == null)
                    start.Environment.Remove(key);
                else
                    start.Environment[key] = value;
            }
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not quit within 60 s");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }
}
