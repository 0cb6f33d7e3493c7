using System.Globalization;
using System.Text;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Status;

/// <summary>
/// Writes each cost as "status value ID: operator amount", a status value cost or gain as "status value ID: cost
/// (or gain) amount" and content as "kind ID x quantity", separated by ", ".
/// </summary>
internal sealed class RecordingUseCostOutput : IUseCostOutput
{
    public void Add(StringBuilder text, Combatant user, ValueChange change, VariableHandler? localVariables, SelectedDataHandler? selectedData)
    {
        if (text.Length > 0)
        {
            text.Append(", ");
        }
        text.Append(change.statusID.ToString(CultureInfo.InvariantCulture)).Append(": ").Append(change.simpleOperator)
            .Append(' ').Append(change.GetDisplayChangeMin(user, user, 1, 1, localVariables, selectedData).ToString(CultureInfo.InvariantCulture));
    }

    public void Add(StringBuilder text, int statusID, int change, bool isAdd) =>
        Separate(text).Append(statusID.ToString(CultureInfo.InvariantCulture)).Append(isAdd ? ": gain " : ": cost ")
            .Append(change.ToString(CultureInfo.InvariantCulture));

    public void Add(StringBuilder text, int id, int quantity, ItemDropType kind) =>
        Separate(text).Append(kind).Append(' ').Append(id.ToString(CultureInfo.InvariantCulture)).Append(" x")
            .Append(quantity.ToString(CultureInfo.InvariantCulture));

    private static StringBuilder Separate(StringBuilder text) => text.Length > 0 ? text.Append(", ") : text;
}
