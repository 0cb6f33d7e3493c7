using HalvexFramework.Combatants;

namespace HalvexFramework.Formulas;

/// <summary>Which combatant of a calculation a step or value source reads.</summary>
public class FormulaStatusOrigin : BaseData
{
    public StatusOrigin origin = StatusOrigin.User;
    public bool groupLeader;

    public Combatant? GetCombatant(FormulaCall call)
    {
        switch (origin)
        {
            case StatusOrigin.User:
                return WithLeader(call.user);
            case StatusOrigin.Target:
                return WithLeader(call.target);
            default:
                return call.user;
        }
    }

    private Combatant? WithLeader(Combatant? combatant) =>
        groupLeader && combatant != null ? combatant.Group.Leader : combatant;

    public string GetInfoText()
    {
        if (origin == StatusOrigin.Player)
        {
            return "Player";
        }
        return groupLeader ? origin + " (Leader)" : origin.ToString();
    }
}
