using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Battles;

/// <summary>Where the casting of battle actions shows: console lines.</summary>
public interface ICastOutput
{
    /// <summary>
    /// Prints the line of a cast that starts (or, with <paramref name="cancel"/>, is cancelled) for the user, the
    /// targets, their status changes and the content; with no text given, the console settings' line of that kind.
    /// </summary>
    void PrintCastLine(Combatant? user, List<Combatant>? targets, Dictionary<Combatant, StatusChangeInformation>? statusChanges,
        IShortcut content, ConsoleTextActionPreview? text, bool cancel);
}
