using HalvexFramework.Attributes;

namespace HalvexFramework.Events.Steps;

/// <summary>A step a game would add for battle events only, with its help text and menu path.</summary>
[HalvexEventStep(typeof(BattleEvent))]
[HalvexEditorHelp("Battle Only", "A step of battle events.", "Only in battle.")]
[HalvexNodeInfo(["Test", "Battle"])]
public class BattleOnlyHelpedStep : BaseEventStep
{
    public override void Execute(BaseEvent baseEvent) => baseEvent.StepFinished(next);
}
