using System.Text;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Status;

/// <summary>What writes the cost text of a value change; the text display settings' use-cost display provides it.</summary>
public interface IUseCostOutput
{
    /// <summary>Appends the cost text of the value change for the user.</summary>
    void Add(StringBuilder text, Combatant user, ValueChange change, VariableHandler? localVariables, SelectedDataHandler? selectedData);

    /// <summary>Appends the text of a gain (<paramref name="isAdd"/>) or a cost of the amount of the status value; -1 names none.</summary>
    void Add(StringBuilder text, int statusID, int change, bool isAdd);

    /// <summary>Appends the cost text of a quantity of the content of that kind and ID.</summary>
    void Add(StringBuilder text, int id, int quantity, ItemDropType kind);
}
