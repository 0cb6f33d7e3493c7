using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>A check on combatant trigger zones; it needs a running grid battle and fails without one.</summary>
public abstract class BaseCombatantTriggerStep : BaseAITargetCheckStep
{
    public bool inTargetTrigger;

    public Needed needed = Needed.All;

    public string[] tags = [];

    protected override bool CheckPrecondition(BattleAICall call) => Halvex.Battle.Grid != null;

    protected bool Matches(ICombatantTrigger? trigger) =>
        trigger != null && trigger.IsActive && (tags.Length == 0 || trigger.CheckTags(tags, needed));

    /// <summary>The zone owner and the one tested inside, by <see cref="inTargetTrigger"/>.</summary>
    protected void Sides(BattleAICall call, Combatant combatant, out Combatant owner, out Combatant other)
    {
        owner = inTargetTrigger ? combatant : call.user;
        other = inTargetTrigger ? call.user : combatant;
    }

    protected string TriggerDetails() =>
        targetType + ", " + foundType + (inTargetTrigger ? " found: In target's trigger" : " found: In user's trigger");
}
