using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>A step that changes one battle value of each chosen combatant by an operator, the value read anew for each.</summary>
public abstract class BaseCombatantValueStep : BaseCombatantLoopStep
{
    public EventObjectSetting user = new();
    public FormulaOperator op = FormulaOperator.Set;
    public EventFloat value = new(0);
    public Rounding rounding = Rounding.None;

    private bool warned;

    protected override EventObjectSetting Chosen => user;

    protected abstract float Get(CombatantBattle battle);

    protected abstract void Set(CombatantBattle battle, float changed);

    protected override void Change(Combatant combatant, BaseEvent baseEvent) =>
        Set(combatant.Battle, CombatantValueChange.Apply(this, baseEvent, combatant, Get(combatant.Battle), value.GetValue(baseEvent), op, rounding, ref warned));

    public override string GetNodeDetails() => user.GetInfoText() + " " + op + " " + value.GetInfoText();
}
