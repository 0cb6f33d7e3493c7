using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Tests.Combatants.Recording;

namespace HalvexFramework.Tests.Combatants;

/// <summary>
/// A named combatant whose AI choice, base-attack action and battle menu are doubles writing into one log; the
/// rest of its actions part is the real one.
/// </summary>
internal sealed class ChoosingCombatant : Combatant
{
    public ChoosingCombatant(string name, Group group, List<string> log, int definition = 0)
    {
        Log = log;
        BaseInit(Halvex.Combatants!.Get(definition)!, definition, group, false);
        Init();
        SetName(name);
    }

    public List<string> Log { get; }

    /// <summary>What the AI chooses next; none chooses nothing.</summary>
    public BaseAction? AIChoice { get; set; }

    /// <summary>Whether the base attack makes an action.</summary>
    public bool AttackMakesAction { get; set; } = true;

    protected override CombatantAI CreateAI() => new ChoosingAI(this);

    protected override CombatantActions CreateActions() => new AttackingActions(this);

    protected override CombatantBattle CreateBattle() => new MenuBattle(this);

    private sealed class ChoosingAI(ChoosingCombatant owner) : CombatantAI(owner)
    {
        public override BaseAction? GetAction(List<Combatant> allies, List<Combatant> enemies)
        {
            owner.Log.Add("ai " + allies.Count + "/" + enemies.Count);
            return owner.AIChoice;
        }
    }

    private sealed class AttackingActions(ChoosingCombatant owner) : CombatantActions(owner)
    {
        protected override BaseAction? CreateAttackAction(AbilityShortcut attack) =>
            owner.AttackMakesAction ? new TargetingAction("attack " + attack.ID, owner, owner.Log) : null;
    }

    private sealed class MenuBattle(ChoosingCombatant owner) : CombatantBattle(owner)
    {
        protected override ActiveBattleMenu CreateBattleMenu(int menuID) => new RecordingMenu(owner, menuID, owner.Log);
    }
}

/// <summary>A recording action that logs whom it would target automatically.</summary>
internal sealed class TargetingAction(string name, Combatant user, List<string> log, ActionType type = ActionType.Attack, float cost = 1)
    : BaseAction(user)
{
    public string Name => name;

    public bool Cancellable { get; set; }

    public override bool IsType(ActionType kind) => kind == type;

    public override bool AutoTarget(List<Combatant>? preferredTargets, List<Combatant> allies, List<Combatant> enemies)
    {
        log.Add("targets " + (preferredTargets?.Count ?? -1) + "/" + allies.Count + "/" + enemies.Count);
        return true;
    }

    public override bool CanCancelCasting() => Cancellable;

    public override bool CancelCasting() => Cancellable && castTime > 0;

    /// <summary>Makes the action one of the cost that casts for the seconds, moving or not.</summary>
    public TargetingAction Set(float? actionCost = null, float castMax = -1, bool move = true, bool autoAttack = false)
    {
        actionCost ??= cost;
        this.actionCost = actionCost.Value;
        castTimeMax = castMax;
        castMove = move;
        autoAttackFlag = autoAttack;
        return this;
    }
}
