using HalvexFramework.Combatants;
using HalvexFramework.Formulas;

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
                combatant.Status[statusID]?.AddValue(-(int)GetCost(combatant), false, false, false, false, showFlyingText, showConsole);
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
            combatant.Status[statusID]?.AddValue((int)GetCost(combatant), false, false, false, false, showFlyingText, showConsole);
        }
        else if (type == LearnCostType.Item)
        {
            AddItems(combatant);
        }
    }

    // The item costs come with the inventories' item costs; until then no inventory holds what an item cost asks.
    private static bool HasItems(Combatant combatant) => false;

    private static bool RemoveItems(Combatant combatant) => false;

    private static void AddItems(Combatant combatant)
    {
    }
}
