using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Status;

/// <summary>A plain change of one consumable status value, without modifiers, base value or counting: battle bonuses and advantages apply it.</summary>
public class StatusValueSetter : BaseData
{
    [HalvexEditorInfo(HalvexDataType.StatusValue)]
    public int statusID;

    public SimpleOperator simpleOperator = SimpleOperator.Add;

    public int value;

    public ValueSetter setIn = ValueSetter.Value;

    public bool ignoreBarrier;

    public bool showText = true;

    public bool showConsole = true;

    private bool warned;

    /// <summary>Adds, subtracts or sets the amount; a value that is not consumable is left alone, an unknown one skipped with one warning.</summary>
    public void Change(Combatant target)
    {
        if (target.Status[statusID] is not { } status)
        {
            IndexWarning.Outside(ref warned, "Status value setter", "statusID", statusID, "statusValues", target.Status.Count, "skipped");
            return;
        }
        if (!status.IsConsumable)
        {
            return;
        }
        int amount = setIn == ValueSetter.Value ? value : int.CreateSaturating((long)status.GetMaxValue() * value / 100);
        switch (simpleOperator)
        {
            case SimpleOperator.Set:
                status.SetValue(amount, isCritical: false, checkDeath: false, checkLevelUp: false,
                    ignoreBarrier: ignoreBarrier, showFlyingText: showText, showConsole: showConsole);
                break;
            case SimpleOperator.Sub:
                status.AddValue(ValueChange.Negated(amount), isCritical: false, checkDeath: false, checkLevelUp: false,
                    ignoreBarrier: ignoreBarrier, showFlyingText: showText, showConsole: showConsole);
                break;
            case SimpleOperator.Add:
                status.AddValue(amount, isCritical: false, checkDeath: false, checkLevelUp: false,
                    ignoreBarrier: ignoreBarrier, showFlyingText: showText, showConsole: showConsole);
                break;
        }
    }
}
