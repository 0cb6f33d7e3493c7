using System.Diagnostics;

namespace Engine.WindowTests;

/// <summary>
/// Runs the built game as a child process: the window library keeps global state and crashes its
/// process on failure, so windows stay out of the test host.
/// </summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    private readonly Process process;
    private readonly Task<string> output;
    private readonly Task<string> error;

    private GameProcess(Process process)
    {
        this.process = process;
        output = process.StandardOutput.ReadToEndAsync();
        error = process.StandardError.ReadToEndAsync();
    }

    public sealed record Result(int ExitCode, string Output, string Error);

    public int Id => process.Id;

    /// <summary>
    /// Runs the game to its end at full speed: nothing outside acts on the window meanwhile, so frames need not
    /// wait for real time, and each still moves game time by 1/60 s.
    /// </summary>
    public static Result Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using GameProcess game = Start(["--full-speed", .. args], environment);
        return game.WaitForExit();
    }

    /// <summary>Starts the game in real time at 60 frames a second, so keys and clicks sent from outside land within its frames.</summary>
    public static GameProcess Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        string gameDll = Path.Combine(AppContext.BaseDirectory, "Game.dll");
        Assert.True(File.Exists(gameDll), $"built game not found at {gameDll}");
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(gameDll);
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        // The machine's own keys must not reach a test's game; a test that wants keys passes them.
        foreach (string? key in start.Environment.Keys.Where(k => k.StartsWith("HALVEX_", StringComparison.Ordinal)).ToList())
            start.Environment.Remove(key);
        if (environment != null)
        {
            foreach ((string? key, string? value) in environment)
            {
                if (value == null)
                    start.Environment.Remove(key);
                else
                    start.Environment[key] = value;
            }
        }
        return new GameProcess(Process.Start(start) ?? throw new InvalidOperationException("could not start the game"));
    }

    public Result WaitForExit()
    {
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the game did not quit within {Limit.TotalSeconds} s");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.Dispose();
    }
}
