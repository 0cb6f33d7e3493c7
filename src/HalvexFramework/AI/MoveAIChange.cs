using HalvexFramework.Combatants;

namespace HalvexFramework.AI;

/// <summary>A change of a combatant's move AI and of its use mode, as AI behaviours and rulesets make it.</summary>
public class MoveAIChange : BaseData
{
    public bool changeMoveAI;

    /// <summary>Index in the moveAIs list.</summary>
    public int moveID;

    public bool changeUseMode;

    public MoveAIUseMode useMode = MoveAIUseMode.Auto;

    /// <summary>Applies the change; whether anything was changed.</summary>
    public bool Change(Combatant? combatant)
    {
        if (combatant?.Object.MoveAI is not { } moveAI)
        {
            return false;
        }
        if (changeMoveAI)
        {
            moveAI.ChangeMoveAI(moveID);
        }
        if (changeUseMode)
        {
            moveAI.UseMode = useMode;
        }
        return changeMoveAI || changeUseMode;
    }
}
