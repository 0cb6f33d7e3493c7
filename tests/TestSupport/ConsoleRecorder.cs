using HalvexFramework;
using HalvexFramework.TextSystem;

namespace TestSupport;

/// <summary>
/// Records the game console's lines as they are added, in the list a test may also write other texts into, so the
/// order of flying texts and console lines shows. Installing turns the game console on for the running game.
/// </summary>
public class ConsoleRecorder
{
    private static readonly List<ConsoleRecorder> Recorders = [];
    private object? run;
    private ConsoleLine? newest;

    public ConsoleRecorder(List<string>? into = null)
    {
        Lines = into ?? [];
    }

    public List<string> Lines { get; }

    /// <summary>Installed in the running game; a later game leaves the recorder silent.</summary>
    public bool IsInstalled => run != null && ReferenceEquals(run, FrameworkRun.Current);

    protected static ConsoleSettings Settings => Halvex.ConsoleSettings!;

    /// <summary>The recorder of the kind installed in the running game, if any.</summary>
    public static T? Find<T>()
        where T : ConsoleRecorder
    {
        Recorders.RemoveAll(static recorder => !recorder.IsInstalled);
        return Recorders.OfType<T>().LastOrDefault();
    }

    public ConsoleRecorder Install()
    {
        run = FrameworkRun.Current;
        Recorders.Add(this);
        ConsoleSettings settings = Settings;
        settings.useConsole = true;
        settings.maxLines = 10_000;
        SetTexts(settings);
        ConsoleHandler console = Halvex.Game.Console;
        console.Changed += () =>
        {
            if (console.Count > 0 && console.Lines[^1] != newest)
            {
                newest = console.Lines[^1];
                Lines.Add(newest.text);
            }
        };
        return this;
    }

    /// <summary>The console settings' texts the recording reads; they stay as they are by default.</summary>
    protected virtual void SetTexts(ConsoleSettings settings)
    {
    }
}
