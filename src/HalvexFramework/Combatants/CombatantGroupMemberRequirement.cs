using HalvexFramework.Game;

namespace HalvexFramework.Combatants;

/// <summary>When a member of a group template is made: at the right difficulty and while a condition on the game variables holds.</summary>
public class CombatantGroupMemberRequirement : BaseData
{
    public bool checkDifficulty;

    /// <summary>Present only when the data holds it; a difficulty check without it passes.</summary>
    public DifficultyCheck? difficultyCheck;

    public VariableCondition variableCondition = new();

    public bool Check()
    {
        if (checkDifficulty && difficultyCheck != null && !difficultyCheck.Check())
        {
            return false;
        }
        return variableCondition.CheckVariables(Halvex.Game.Variables);
    }
}
