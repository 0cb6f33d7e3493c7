using System.Text;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Status;

/// <summary>No use-cost display: cost texts stay empty. The run's default until a subsystem installs its own.</summary>
internal sealed class NoUseCostOutput : IUseCostOutput
{
    internal static readonly NoUseCostOutput Instance = new();

    public void Add(StringBuilder text, Combatant user, ValueChange change, VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
    }

    public void Add(StringBuilder text, int statusID, int change, bool isAdd)
    {
    }

    public void Add(StringBuilder text, int id, int quantity, ItemDropType kind)
    {
    }
}
