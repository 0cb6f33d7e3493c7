using HalvexFramework.Combatants;
using HalvexFramework.Formulas;

namespace HalvexFramework.Battles;

/// <summary>The actions a combatant receives for a turn and what each kind of action costs of them.</summary>
public class ActionsPerTurnSettings : BaseData
{
    public FloatValue actionsPerTurn = new(1);

    /// <summary>The received actions are added to what is left instead of replacing it.</summary>
    public bool addActionsPerTurn;

    public ActionCost defaultActionCostSetting = new();

    public bool ownAbilityCost;
    public ActionCost? defaultAbilityCostSetting;

    public bool ownItemCost;
    public ActionCost? defaultItemCostSetting;

    public bool ownDefendCost;
    public ActionCost? defendCostSetting;

    public bool ownEscapeCost;
    public ActionCost? escapeCostSetting;

    public bool ownNoneCost;
    public ActionCost? noneCostSetting;

    public bool ownChangeMemberCost;
    public ActionCost? changeMemberCostSetting;

    public bool ownGridMoveCost;
    public ActionCost? gridMoveCostSetting;

    /// <summary>Gives the combatant its actions for a turn, its used actions back at 0.</summary>
    public void SetActionsPerTurn(Combatant? combatant)
    {
        if (combatant == null)
        {
            return;
        }
        CombatantBattle bars = combatant.Battle;
        float received = actionsPerTurn.GetValue(combatant, combatant);
        bars.ActionBar = addActionsPerTurn ? bars.ActionBar + received : received;
        bars.UsedActionBar = 0;
        bars.MaxActionBar = bars.ActionBar;
        bars.ReceiveActionsPerTurn = false;
    }

    // A kind's own cost only counts when its flag is on and its data was read; otherwise the default cost.
    private ActionCost Pick(bool own, ActionCost? setting) => own && setting != null ? setting : defaultActionCostSetting;

    public float GetDefendCost(Combatant user) => Pick(ownDefendCost, defendCostSetting).GetCost(user);

    public float GetEscapeCost(Combatant user) => Pick(ownEscapeCost, escapeCostSetting).GetCost(user);

    public float GetNoneCost(Combatant user) => Pick(ownNoneCost, noneCostSetting).GetCost(user);

    public float GetChangeMemberCost(Combatant user) => Pick(ownChangeMemberCost, changeMemberCostSetting).GetCost(user);

    public float GetGridMoveCost(Combatant user) => Pick(ownGridMoveCost, gridMoveCostSetting).GetCost(user);

    /// <summary>The cost of an ability without a cost of its own in this system.</summary>
    public float GetAbilityCost(Combatant user, Game.VariableHandler? localVariables, Game.SelectedDataHandler? selectedData) =>
        Pick(ownAbilityCost, defaultAbilityCostSetting).GetCost(user, localVariables, selectedData);

    /// <summary>The cost of an item without a cost of its own in this system.</summary>
    public float GetItemCost(Combatant user, Game.SelectedDataHandler? selectedData) =>
        Pick(ownItemCost, defaultItemCostSetting).GetCost(user, null, selectedData);

    /// <summary>
    /// Reads the older layout from a battle system's own data: the fields laid in the system's object when it has
    /// "addActionsPerTurn", else the cost values of the sub-objects "defaultActionCost" and each own kind's.
    /// </summary>
    public void UpgradeOlder(DataObject systemData)
    {
        if (systemData.Contains<bool>("addActionsPerTurn"))
        {
            SetData(systemData);
            return;
        }
        if (systemData.GetFile("defaultActionCost") is not { } defaultCost)
        {
            return;
        }
        defaultActionCostSetting.cost = ReadCost(defaultCost);
        // The older layout kept the own-cost flags beside the cost objects.
        systemData.Get("ownAbilityCost", ref ownAbilityCost);
        systemData.Get("ownItemCost", ref ownItemCost);
        systemData.Get("ownDefendCost", ref ownDefendCost);
        systemData.Get("ownEscapeCost", ref ownEscapeCost);
        systemData.Get("ownNoneCost", ref ownNoneCost);
        systemData.Get("ownChangeMemberCost", ref ownChangeMemberCost);
        systemData.Get("ownGridMoveCost", ref ownGridMoveCost);
        defaultAbilityCostSetting = OlderCost(systemData, ownAbilityCost, "defaultAbilityCost", defaultAbilityCostSetting);
        defaultItemCostSetting = OlderCost(systemData, ownItemCost, "defaultItemCost", defaultItemCostSetting);
        defendCostSetting = OlderCost(systemData, ownDefendCost, "defendCost", defendCostSetting);
        escapeCostSetting = OlderCost(systemData, ownEscapeCost, "escapeCost", escapeCostSetting);
        noneCostSetting = OlderCost(systemData, ownNoneCost, "noneCost", noneCostSetting);
        changeMemberCostSetting = OlderCost(systemData, ownChangeMemberCost, "changeMemberCost", changeMemberCostSetting);
        gridMoveCostSetting = OlderCost(systemData, ownGridMoveCost, "gridMoveCost", gridMoveCostSetting);
    }

    private static ActionCost? OlderCost(DataObject systemData, bool own, string key, ActionCost? current)
    {
        if (!own)
        {
            return current;
        }
        var setting = new ActionCost();
        if (systemData.GetFile(key) is { } cost)
        {
            setting.cost = ReadCost(cost);
        }
        return setting;
    }

    private static FloatValue ReadCost(DataObject data)
    {
        var value = new FloatValue();
        value.SetData(data);
        return value;
    }
}
