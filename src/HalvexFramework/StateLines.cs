using System.Text;

namespace HalvexFramework;

/// <summary>
/// The parts of the game's state that subsystems add to a host's one-line state report, in the order they were
/// registered; each part begins with its own "; " separator.
/// </summary>
public sealed class StateLines
{
    private Action<StringBuilder>[] parts = [];

    /// <summary>The running game's parts.</summary>
    public static StateLines Current => FrameworkRun.Current.StateLines;

    public void Add(Action<StringBuilder> part) => parts = [.. parts, part];

    public void AppendTo(StringBuilder line)
    {
        foreach (Action<StringBuilder> part in parts)
        {
            part(line);
        }
    }
}
