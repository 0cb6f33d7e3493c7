using System.Text;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework.Abilities;

/// <summary>
/// One cost of learning a leaf or researching an item: an amount of an experience value, or items. A cost below 0
/// counts as 0, so paying never gives a value or items away.
/// </summary>
public class LearnCost : BaseData
{
    public LearnCostType type = LearnCostType.Experience;
    public int statusID;
    public FloatValue costValue = new(0);
    public ItemCost item = new();
    public bool showFlyingText;
    public bool showConsole;

    /// <summary>Reads the fields, then the fixed cost and the notification flag of older data.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("cost"))
        {
            int cost = 0;
            data.Get("cost", ref cost);
            costValue = new FloatValue(cost);
        }
        if (data.Contains<bool>("showNotification"))
        {
            data.Get("showNotification", ref showFlyingText);
        }
    }

    /// <summary>The cost for the combatant, never below 0.</summary>
    public float GetCost(Combatant combatant) => Math.Max(0, costValue.GetValue(combatant, combatant));

    /// <summary>Whether the combatant can pay; an experience cost only from a value of the experience kind.</summary>
    public virtual bool CheckCosts(Combatant combatant) => type switch
    {
        LearnCostType.Experience => combatant.Status[statusID] is { Setting.IsExperience: true } value && value.GetValue() >= GetCost(combatant),
        LearnCostType.Item => HasItems(combatant),
        _ => false,
    };

    /// <summary>Takes the cost; whether it was taken.</summary>
    public virtual bool Consume(Combatant combatant)
    {
        switch (type)
        {
            case LearnCostType.Experience:
                combatant.Status[statusID]?.AddValue(-(int)GetCost(combatant), isCritical: false, checkDeath: false, checkLevelUp: false,
                    ignoreBarrier: false, showFlyingText: showFlyingText, showConsole: showConsole);
                return true;
            case LearnCostType.Item:
                return RemoveItems(combatant);
            default:
                return false;
        }
    }

    /// <summary>Gives a taken cost back.</summary>
    public virtual void Refund(Combatant combatant)
    {
        if (type == LearnCostType.Experience)
        {
            combatant.Status[statusID]?.AddValue((int)GetCost(combatant), isCritical: false, checkDeath: false, checkLevelUp: false,
                ignoreBarrier: false, showFlyingText: showFlyingText, showConsole: showConsole);
        }
        else if (type == LearnCostType.Item)
        {
            AddItems(combatant);
        }
    }

    /// <summary>Appends the cost's text through the use-cost display.</summary>
    public virtual void GetCostString(StringBuilder text, Combatant combatant)
    {
        if (Halvex.TextDisplaySettings?.useCostDisplay is not { } output)
        {
            return;
        }
        if (type == LearnCostType.Item)
        {
            output.Add(text, item.id, item.GetQuantity(combatant, combatant), item.type);
        }
        else if (type == LearnCostType.Experience)
        {
            output.Add(text, statusID, (int)GetCost(combatant), false);
        }
    }

    /// <summary>An experience cost lowers both ends of its status value's range in the preview; items leave it.</summary>
    public virtual void GetCostPreview(Combatant combatant, StatusPreview preview)
    {
        StatusValueChangeInformation values = preview.statusValue;
        if (type != LearnCostType.Experience || statusID < 0 || statusID >= values.minValue.Length || statusID >= values.maxValue.Length)
        {
            return;
        }
        int cost = (int)GetCost(combatant);
        values.minValue[statusID] = int.CreateSaturating((long)values.minValue[statusID] - cost);
        values.maxValue[statusID] = int.CreateSaturating((long)values.maxValue[statusID] - cost);
    }

    private bool HasItems(Combatant combatant) => item.Has(combatant.Inventory, combatant, combatant);

    private bool RemoveItems(Combatant combatant) => item.Remove(combatant.Inventory, combatant, combatant, true, showFlyingText, showConsole);

    private void AddItems(Combatant combatant) => item.Add(combatant.Inventory, combatant, combatant, false, showFlyingText, showConsole);
}
