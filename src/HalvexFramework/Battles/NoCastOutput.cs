using HalvexFramework.Combatants;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Battles;

/// <summary>No console: casting lines are not printed. The run's default until a subsystem installs its own.</summary>
internal sealed class NoCastOutput : ICastOutput
{
    internal static readonly NoCastOutput Instance = new();

    public void PrintCastLine(Combatant? user, List<Combatant>? targets, Dictionary<Combatant, StatusChangeInformation>? statusChanges,
        IShortcut content, ConsoleTextActionPreview? text, bool cancel)
    {
    }
}
