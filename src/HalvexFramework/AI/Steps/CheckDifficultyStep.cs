using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.AI.Steps;

/// <summary>Tests the game's current difficulty.</summary>
public class CheckDifficultyStep : BaseAICheckStep
{
    public DifficultyCheck difficultyCheck = new();

    /// <summary>Older data held the check's own fields in the step's data.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("id"))
        {
            difficultyCheck.SetData(data);
        }
    }

    public override BaseAction? Execute(ref int currentStep, BattleAICall call)
    {
        currentStep = Outlet(difficultyCheck.Check());
        return null;
    }

    public override string GetNodeDetails() => difficultyCheck.ToString();
}
