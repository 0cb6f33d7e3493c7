/*
 * Picks the combatant FormulaStatusOrigin.GetCombatant returns; unlisted values give the user.
 */
namespace HalvexFramework.Formulas;

public enum StatusOrigin
{
    User = 0,
    Target = 1,
    Player = 2,
    Selected = 3,
}
