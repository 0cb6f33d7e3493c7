using HalvexFramework.Combatants;

namespace HalvexFramework.Events.Steps;

/// <summary>Compares the game's difficulty with a difficulty, the game's first.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class CheckDifficultyStep : BaseEventCheckStep
{
    public DifficultyCheck difficultyCheck = new();

    /// <summary>Older data kept the check's "id" and "check" on the step itself.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<int>("id"))
        {
            difficultyCheck.SetData(data);
        }
    }

    public override void Execute(BaseEvent baseEvent) => baseEvent.StepFinished(Outlet(difficultyCheck.Check()));

    public override string GetNodeDetails() => difficultyCheck.ToString();
}
