using System.Text;
using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace HalvexFramework.Status;

/// <summary>What writes the cost text of a value change; the text display settings' use-cost display provides it.</summary>
public interface IUseCostOutput
{
    /// <summary>Appends the cost text of the value change for the user.</summary>
    void Add(StringBuilder text, Combatant user, ValueChange change, VariableHandler? localVariables, SelectedDataHandler? selectedData);
}
