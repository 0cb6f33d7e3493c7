using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Formulas;

/// <summary>Which combatant of a calculation a step or value source reads.</summary>
public class FormulaStatusOrigin : BaseData
{
    public StatusOrigin origin = StatusOrigin.User;

    // Present only when the data holds it; an origin of Selected without it finds no entry.
    public StringValue? selectedKey;

    public bool groupLeader;

    public Combatant? GetCombatant(FormulaCall call)
    {
        switch (origin)
        {
            case StatusOrigin.User:
                return WithLeader(call.user);
            case StatusOrigin.Target:
                return WithLeader(call.target);
            case StatusOrigin.Player:
                return Halvex.Game.ActiveGroup.Leader ?? call.user;
            case StatusOrigin.Selected:
                return WithLeader(GetSelected(call)) ?? call.user;
            default:
                return call.user;
        }
    }

    private Combatant? GetSelected(FormulaCall call)
    {
        if (selectedKey == null)
        {
            return null;
        }
        // The readers leave out combatants that are gone.
        List<Combatant> found = SelectedDataHelper.GetCombatants(call.SelectedData.Get(selectedKey.GetValue()));
        return found.Count > 0 ? found[0] : null;
    }

    private Combatant? WithLeader(Combatant? combatant) =>
        groupLeader && combatant != null ? combatant.Group.Leader : combatant;

    public string GetInfoText()
    {
        string text = origin switch
        {
            StatusOrigin.Player => "Player",
            StatusOrigin.Selected => selectedKey?.GetInfoText() ?? string.Empty,
            _ => origin.ToString(),
        };
        return groupLeader && origin != StatusOrigin.Player ? text + " (Leader)" : text;
    }
}
