using HalvexFramework.Attributes;
using HalvexFramework.Grid;

namespace HalvexFramework.AI.Steps;

/// <summary>Ends the user's group formation: any, or only the one named.</summary>
public class BreakGridFormationStep : BaseGridFormationAIStep
{
    public bool any = true;

    [HalvexEditorInfo(HalvexDataType.BattleGridFormation)]
    public int formationID;

    protected override void Use(GroupGridFormation formation, BattleAICall call) => formation.EndFormation(any ? -1 : formationID);

    public override string GetNodeDetails() => any ? "Any" : FormationName(formationID);
}
