using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.AI;

/// <summary>Grid shortcuts give the battle AI no action. The run's default until the grid commands install their own.</summary>
internal sealed class NoAIGridShortcuts : IAIGridShortcuts
{
    internal static readonly NoAIGridShortcuts Instance = new();

    public BaseAction? Use(IShortcut shortcut, Combatant user, List<Combatant> preferred, List<Combatant> allies, List<Combatant> enemies) => null;
}
