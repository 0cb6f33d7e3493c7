using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Engine.WindowTests;

/// <summary>
/// Runs the built game as a child process: the window library keeps global state and crashes its
/// process on failure, so windows stay out of the test host.
/// </summary>
public sealed partial class GameProcess : IDisposable
{
    private const int SignalInterrupt = 2;

    // How long a silent game has to write its stall report before it is killed.
    private static readonly TimeSpan ReportWait = TimeSpan.FromSeconds(10);

    // How long an asked-for stall report may take before it is asked for again (its signal may have merged with another).
    private static readonly TimeSpan AskAgain = TimeSpan.FromSeconds(5);

    // Only a guard against a game that hangs: it trips when the game has written nothing for this long, as a loaded
    // machine may stretch a run of a few thousand frames to many minutes, but not the time between two of its lines.
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(10);

    private readonly Process process;
    private readonly StringBuilder output = new();
    private readonly StringBuilder errorOutput = new();
    private readonly Task reading;
    private readonly Task readingErrors;
    private readonly IDisposable gateHold;
    private readonly TestFolder? home;

    private GameProcess(Process process, IDisposable gateHold, TestFolder? home)
    {
        this.process = process;
        this.gateHold = gateHold;
        this.home = home;
        reading = Task.Run(() => ReadLines(process.StandardOutput, output));
        readingErrors = Task.Run(() => ReadLines(process.StandardError, errorOutput));
    }

    public sealed record Result(int ExitCode, string Output, string Error);

    public int Id => process.Id;

    /// <summary>Runs the game to its end at full speed, as <see cref="StartAtFullSpeed"/> starts it.</summary>
    public static Result Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using GameProcess game = StartAtFullSpeed(args, environment);
        return game.WaitForExit();
    }

    /// <summary>Runs the game to its end in real time at 60 frames a second, as a player sees it, beside other tests' games.</summary>
    public static Result RunInRealTime(IEnumerable<string> args)
    {
        using GameProcess game = Start(args);
        return game.WaitForExit();
    }

    /// <summary>
    /// Starts the game at full speed: nothing outside acts on the window meanwhile, so frames need not wait for real
    /// time, and each still moves game time by 1/60 s.
    /// </summary>
    public static GameProcess StartAtFullSpeed(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null) =>
        Launch(["--full-speed", .. args], environment, alone: false);

    /// <summary>Starts the game in real time at 60 frames a second, beside other tests' games.</summary>
    public static GameProcess Start(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null) =>
        Launch(args, environment, alone: false);

    /// <summary>
    /// Starts the game in real time at 60 frames a second as the only game running, so that keys and clicks sent from
    /// outside land within its frames (see <see cref="GameGate"/>).
    /// </summary>
    public static GameProcess StartAlone(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null) =>
        Launch(args, environment, alone: true);

    private static GameProcess Launch(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment, bool alone)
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
        // Saves and preferences of the machine, or of another test's game, would change what the menus offer: each
        // game keeps its own unless the test gives it folders to share.
        TestFolder? home = null;
        if (environment == null || !environment.ContainsKey("XDG_DATA_HOME") || !environment.ContainsKey("XDG_CONFIG_HOME"))
        {
            home = TestFolder.Create("game-home");
            start.Environment["XDG_DATA_HOME"] = home.Subfolder("data").Path;
            start.Environment["XDG_CONFIG_HOME"] = home.Subfolder("config").Path;
        }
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
        IDisposable hold = alone ? GameGate.Alone() : GameGate.Beside();
        try
        {
            // The game draws its own pointer image and points at what lies under it: every game starts with the
            // pointer in the screen's far corner, away from what tests read, whatever the test before left.
            if (Xdotool.Installed)
                Xdotool.TryRun("mousemove", "1279", "719");
            return new GameProcess(Process.Start(start) ?? throw new InvalidOperationException("could not start the game"), hold, home);
        }
        catch
        {
            hold.Dispose();
            home?.Dispose();
            throw;
        }
    }

    public Result WaitForExit()
    {
        var silence = new Silence(this);
        while (!process.WaitForExit(TimeSpan.FromMilliseconds(200)))
        {
            if (silence.TooLong())
            {
                Assert.Fail($"the game wrote nothing for {Limit.TotalMinutes} min and did not quit; " + Hung());
            }
        }
        reading.Wait();
        readingErrors.Wait();
        return new Result(process.ExitCode, Output, ErrorOutput);
    }

    /// <summary>What the game wrote to its output so far.</summary>
    public string Output
    {
        get
        {
            lock (output)
                return output.ToString();
        }
    }

    /// <summary>What the game wrote to its error output so far.</summary>
    public string ErrorOutput
    {
        get
        {
            lock (errorOutput)
                return errorOutput.ToString();
        }
    }

    /// <summary>Waits until the game's output holds the text.</summary>
    public void WaitForOutput(string text) => WaitForAnyOutput(text);

    /// <summary>Waits until the game's output holds one of the texts; gives the first of them it holds.</summary>
    public string WaitForAnyOutput(params string[] texts)
    {
        var silence = new Silence(this);
        string? found;
        while ((found = FirstHeld(texts)) == null)
        {
            if (process.HasExited)
            {
                // Lines written just before the end may still be on their way.
                reading.Wait();
                found = FirstHeld(texts);
                Assert.True(found != null, $"the game never wrote \"{string.Join("\" or \"", texts)}\"; it wrote: {Output}");
                return found;
            }
            if (silence.TooLong())
                Assert.Fail($"the game never wrote \"{string.Join("\" or \"", texts)}\" and hung; " + Hung());
            Thread.Sleep(20);
        }
        return found;
    }

    private string? FirstHeld(string[] texts)
    {
        string output = Output;
        foreach (string text in texts)
        {
            if (output.Contains(text, StringComparison.Ordinal))
                return text;
        }
        return null;
    }

    /// <summary>Whether the game has ended, waiting for it at most the time (a pace for presses, not a bound on the game).</summary>
    public bool ExitedWithin(TimeSpan time) => process.WaitForExit(time);

    /// <summary>Waits until the game writes another line, or fails once it has ended without one.</summary>
    public void WaitForMoreOutput()
    {
        int length = Output.Length;
        var silence = new Silence(this);
        while (Output.Length == length)
        {
            if (process.HasExited)
            {
                // Lines written just before the end may still be on their way.
                reading.Wait();
                Assert.True(Output.Length != length, $"the game ended; it wrote: {Output}");
                return;
            }
            if (silence.TooLong())
                Assert.Fail("the game hung; " + Hung());
            Thread.Sleep(20);
        }
    }

    /// <summary>
    /// Asks for a stall report and waits until the error output holds more than <paramref name="before"/> reports, as
    /// counted by <paramref name="reports"/>; false once the game has ended without. A signal that lands while another
    /// is still pending merges with it and is answered by one report, so the ask is made again whenever the game has
    /// written nothing for a while; the hang guard counts from the first ask.
    /// </summary>
    public bool AwaitStallReport(int before, Func<string, int> reports)
    {
        DateTime since = DateTime.UtcNow;
        while (reports(ErrorOutput) <= before)
        {
            if (!TryRequestStallReport())
            {
                readingErrors.Wait();
                return reports(ErrorOutput) > before;
            }
            int length = ErrorOutput.Length;
            DateTime asked = DateTime.UtcNow;
            while (ErrorOutput.Length == length && !process.HasExited && DateTime.UtcNow - asked < AskAgain)
                Thread.Sleep(20);
            if (DateTime.UtcNow - since > Limit)
                Assert.Fail("the game hung; " + Hung());
        }
        return true;
    }

    /// <summary>Waits until the game writes more to its error output, or fails once it has ended without.</summary>
    public void WaitForMoreErrorOutput()
    {
        int length = ErrorOutput.Length;
        DateTime since = DateTime.UtcNow;
        while (ErrorOutput.Length == length)
        {
            if (process.HasExited)
            {
                readingErrors.Wait();
                Assert.True(ErrorOutput.Length != length, $"the game ended; its errors: {ErrorOutput}");
                return;
            }
            if (DateTime.UtcNow - since > Limit)
                Assert.Fail("the game hung; " + Hung());
            Thread.Sleep(20);
        }
    }

    /// <summary>Whether the game's output holds the text at least <paramref name="times"/> times within the time.</summary>
    public bool OutputWithin(string text, int times, TimeSpan within)
    {
        DateTime deadline = DateTime.UtcNow + within;
        while (Count(Output, text) < times)
        {
            if (DateTime.UtcNow >= deadline || process.HasExited)
                return false;
            Thread.Sleep(50);
        }
        return true;
    }

    private static int Count(string output, string text)
    {
        int count = 0;
        for (int at = output.IndexOf(text, StringComparison.Ordinal); at >= 0; at = output.IndexOf(text, at + text.Length, StringComparison.Ordinal))
            count++;
        return count;
    }

    /// <summary>Asks the game for its stall report, which it writes to its error output after the frame and goes on.</summary>
    public void RequestStallReport() => Assert.Equal(0, Kill(process.Id, StallReportSignal));

    /// <summary>Asks for a stall report as <see cref="RequestStallReport"/> does; false where the game has just ended.</summary>
    public bool TryRequestStallReport() => !process.HasExited && Kill(process.Id, StallReportSignal) == 0;

    /// <summary>Sends the interrupt a Ctrl+C in its terminal would send.</summary>
    public void Interrupt() => Assert.Equal(0, Kill(process.Id, SignalInterrupt));

    /// <summary>
    /// Whether an interrupt can reach a game started from here: a process started in the background of a
    /// non-interactive shell ignores it, and so do its children.
    /// </summary>
    public static bool InterruptsIgnored()
    {
        string? line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("SigIgn:", StringComparison.Ordinal));
        return line != null && (Convert.ToUInt64(line["SigIgn:".Length..].Trim(), 16) & (1UL << (SignalInterrupt - 1))) != 0;
    }

    private static void ReadLines(StreamReader from, StringBuilder into)
    {
        while (from.ReadLine() is { } line)
        {
            lock (into)
                into.Append(line).Append('\n');
        }
    }

    /// <summary>
    /// Asks the silent game for its stall report, then ends it: what it wrote, the report and its errors, for the
    /// failure's message.
    /// </summary>
    private string Hung()
    {
        if (!process.HasExited && OperatingSystem.IsLinux())
        {
            RequestStallReport();
            DateTime deadline = DateTime.UtcNow + ReportWait;
            while (!ErrorOutput.Contains(Game.Hosting.StallReport.End, StringComparison.Ordinal) && !process.HasExited && DateTime.UtcNow < deadline)
                Thread.Sleep(50);
        }
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        string errors = ErrorOutput;
        // A fault repeated every frame fills the error output: its end is what matters.
        const int Tail = 20000;
        return $"it wrote: {Output}\nits errors{(errors.Length > Tail ? " (the last " + Tail + " characters)" : string.Empty)}: {(errors.Length > Tail ? errors[^Tail..] : errors)}";
    }

    private static int StallReportSignal => Game.Hosting.StallReport.SignalNumber;

    /// <summary>How long the game has written nothing: the guard against a hung game, whatever the machine's pace.</summary>
    private sealed class Silence(GameProcess game)
    {
        private int length = game.Output.Length;
        private DateTime since = DateTime.UtcNow;

        public bool TooLong()
        {
            int now = game.Output.Length;
            if (now != length)
            {
                length = now;
                since = DateTime.UtcNow;
            }
            return DateTime.UtcNow - since > Limit;
        }
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int processId, int signal);

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill(entireProcessTree: true);
        process.Dispose();
        gateHold.Dispose();
        home?.Dispose();
    }
}
