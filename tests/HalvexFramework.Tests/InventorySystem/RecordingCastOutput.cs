using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.InventorySystem;

/// <summary>Records the casting lines printed, each with the own text given (none for the console settings' line).</summary>
internal sealed class RecordingCastOutput : ICastOutput
{
    public List<(IShortcut Content, ConsoleTextActionPreview? Text, bool Cancel)> Lines { get; } = [];

    public void PrintCastLine(Combatant? user, List<Combatant>? targets, Dictionary<Combatant, StatusChangeInformation>? statusChanges,
        IShortcut content, ConsoleTextActionPreview? text, bool cancel) => Lines.Add((content, text, cancel));
}
