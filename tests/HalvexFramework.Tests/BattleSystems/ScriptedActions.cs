using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.BattleSystems;

/// <summary>
/// Choosing as the combatants' own flow does it, reduced to what the systems see: a new turn starts first, a
/// player combatant with the menu called opens its menu and waits, any other picks its script's action at once;
/// adding charges the action to the used bar and hands it to the battle's queue.
/// </summary>
internal sealed class ScriptedActions(SystemCombatant owner) : CombatantActions(owner)
{
    private CombatantActionState state = CombatantActionState.Available;

    /// <summary>The action the AI picks; none picks nothing.</summary>
    public Func<BaseAction?> Pick { get; set; } = () => null;

    public int Picked { get; private set; }

    public override CombatantActionState ActionState => state;

    public void SetState(CombatantActionState value) => state = value;

    public override bool CanChoose =>
        !Owner.Status.IsDead && !IsChoosing && !FinishedChoosing && state == CombatantActionState.Available
        && !Owner.Status.Effects.BlockAllActions && Halvex.Battle.CanChoose(Owner);

    /// <summary>What the test queues may be performed whenever the combatant is idle; the bar's say is the combatant's own flow.</summary>
    public override bool AllowPerformingAction(bool autoAttack) => state == CombatantActionState.Available;

    public override void Choose(bool newTurn, bool autoCallMenu) => Begin(newTurn, autoCallMenu, false);

    public override void ChooseAuto(bool newTurn) => Begin(newTurn, false, true);

    private void Begin(bool newTurn, bool autoCallMenu, bool auto)
    {
        owner.Log.Add((auto ? "auto " : "choose ") + owner.Name + (newTurn ? " new" : string.Empty));
        if (newTurn)
        {
            Owner.Battle.InitNewTurn(true);
        }
        IsChoosing = true;
        if (!auto && Owner.IsPlayerControlled && !Owner.IsAIControlled)
        {
            if (autoCallMenu)
            {
                Owner.Battle.ShowBattleMenu();
            }
            return;
        }
        Add(Pick(), false);
    }

    /// <summary>The player picks the action in its open menu.</summary>
    public void Choose(BaseAction? action) => Add(action, false);

    public override void Add(BaseAction? action, bool newTurn)
    {
        Owner.Battle.EndBattleMenu(false);
        IsChoosing = false;
        CombatantBattle battle = Owner.Battle;
        if (action != null)
        {
            if (Halvex.Battle.IsActiveTime ? battle.UsedActionBar + action.actionCost > Halvex.Battle.Settings!.activeTime.maxTimebar
                : battle.ActionBar < battle.UsedActionBar + action.actionCost)
            {
                action = null;
            }
            else
            {
                battle.UsedActionBar += action.actionCost;
                Picked++;
            }
        }
        Halvex.Battle.Actions.Add(action);
    }
}
