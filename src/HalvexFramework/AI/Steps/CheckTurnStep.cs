using System.Globalization;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.AI.Steps;

/// <summary>Tests each combatant's turn number against a value, or whether it is a multiple of it.</summary>
public class CheckTurnStep : BaseAITargetCheckStep
{
    public bool everyTurn;
    public int turn = 1;
    public ValueCheck check = ValueCheck.IsEqual;

    protected override bool Test(BattleAICall call, Combatant combatant)
    {
        int current = combatant.Battle.Turn;
        if (!everyTurn)
        {
            return ValueHelper.CheckValue(current, turn, check);
        }
        // Every 0th turn is only turn 0.
        return turn == 0 ? current == 0 : current % turn == 0;
    }

    public override string GetNodeDetails() => everyTurn
        ? turn == 1 ? "Every turn" : "Every " + turn.ToString(CultureInfo.InvariantCulture) + " turns"
        : check + " " + turn.ToString(CultureInfo.InvariantCulture);
}
