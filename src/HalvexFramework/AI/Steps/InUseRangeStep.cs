using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>Whether combatants lie within a use range of the user (or the user within theirs).</summary>
public class InUseRangeStep : BaseAITargetCheckStep
{
    public bool reverse;
    public UseRangeCheck useRangeCheck = new();

    protected override bool Test(BattleAICall call, Combatant combatant) =>
        reverse ? useRangeCheck.Check(combatant, call.user) : useRangeCheck.Check(call.user, combatant);

    public override string GetNextName(int index) => index switch
    {
        0 => "In Range",
        1 => "Out Of Range",
        _ => string.Empty,
    };

    public override string GetNodeDetails() => foundType + " found, " + targetType + (reverse ? ", reverse" : string.Empty);
}
