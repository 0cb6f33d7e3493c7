using HalvexFramework.Combatants;
using HalvexFramework.Formulas;

namespace HalvexFramework.Battles;

/// <summary>The actions a combatant receives per turn and what each kind of action costs of them.</summary>
public class ActionsPerTurnSettings : BaseData
{
    public FloatValue actionsPerTurn = new(1);

    /// <summary>Received actions are added to what is left instead of replacing it.</summary>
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

    /// <summary>Gives the combatant its actions for a turn.</summary>
    public void SetActionsPerTurn(Combatant? combatant)
    {
        if (combatant == null)
        {
            return;
        }
        CombatantBattle battle = combatant.Battle;
        float value = actionsPerTurn.GetValue(combatant, combatant);
        battle.ActionBar = addActionsPerTurn ? battle.ActionBar + value : value;
        battle.UsedActionBar = 0;
        battle.MaxActionBar = battle.ActionBar;
        battle.ReceiveActionsPerTurn = false;
    }

    public float GetDefendCost(Combatant user) => Cost(ownDefendCost, defendCostSetting, user);

    public float GetEscapeCost(Combatant user) => Cost(ownEscapeCost, escapeCostSetting, user);

    public float GetNoneCost(Combatant user) => Cost(ownNoneCost, noneCostSetting, user);

    public float GetChangeMemberCost(Combatant user) => Cost(ownChangeMemberCost, changeMemberCostSetting, user);

    public float GetGridMoveCost(Combatant user) => Cost(ownGridMoveCost, gridMoveCostSetting, user);

    // A kind whose own flag is on without its data costs the default.
    private float Cost(bool own, ActionCost? setting, Combatant user) =>
        (own && setting != null ? setting : defaultActionCostSetting).GetCost(user);
}
