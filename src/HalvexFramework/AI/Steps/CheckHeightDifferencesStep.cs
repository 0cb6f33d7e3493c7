using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>Tests how far above or below the user each combatant stands.</summary>
public class CheckHeightDifferencesStep : BaseAITargetCheckStep
{
    public HeightDifferenceCheck heightCheck = new();

    protected override bool Test(BattleAICall call, Combatant combatant) => heightCheck.Check(call.user, combatant);

    public override string GetNodeDetails() => heightCheck.GetInfoText();
}
