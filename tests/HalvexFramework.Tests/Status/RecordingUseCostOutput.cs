using System.Globalization;
using System.Text;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Status;

/// <summary>Writes each cost as "status value ID: operator amount", separated by ", ".</summary>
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
}
