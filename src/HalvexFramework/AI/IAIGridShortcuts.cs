using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.AI;

/// <summary>What a grid move or grid orientation shortcut in a slot does for a battle AI step; the grid commands provide it.</summary>
public interface IAIGridShortcuts
{
    /// <summary>The grid move action of a move shortcut, or none; an orientation shortcut turns the user and gives none.</summary>
    BaseAction? Use(IShortcut shortcut, Combatant user, List<Combatant> preferred, List<Combatant> allies, List<Combatant> enemies);
}
