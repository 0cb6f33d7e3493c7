/*
 * Plays the battle's scene without moving anything: Reached and AcceptsWalk give the move AI's
 * answers, and its finish, stop and walk calls are logged. The lines have the same wording as
 * those of RecordingActionMoveAI, so keep the two in step.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.BattleManager.Actions;

/// <summary>A scene whose combatants all have a move AI that arrives when the test says; it logs what the move AI is told.</summary>
internal sealed class RecordingScene(List<string> log) : IBattleScene
{
    public bool Reached { get; set; }

    public bool AcceptsWalk { get; set; } = true;

    public void Encounter(Combatant combatant)
    {
    }

    public bool IsAnimateJoinBattle(Combatant combatant) => false;

    public bool IsLookAtJoinBattle(Combatant combatant) => false;

    public void LookAt(Combatant combatant, List<Combatant> enemies)
    {
    }

    public void ResetAnimations(Combatant combatant)
    {
    }

    public bool HasMoveAI(Combatant combatant) => true;

    /// <summary>
    /// A null target list is logged like an empty one, with no names after "on".
    /// </summary>
    public void MoveAIActionFinished(Combatant combatant, List<Combatant>? targets) =>
        log.Add("move AI of " + combatant.GetName() + " finished on " + string.Join(",", (targets ?? []).Select(t => t.GetName())));

    public bool MoveAIReachedActionTarget(Combatant combatant) => Reached;

    public void MoveAIStop(Combatant combatant) => log.Add("stop " + combatant.GetName());

    /// <summary>
    /// Logs the walk before answering, so a refused walk leaves a line too. The action must have a
    /// user.
    /// </summary>
    public bool MoveAISetActionTarget(BaseAction action)
    {
        log.Add("walk " + action.User!.GetName());
        return AcceptsWalk;
    }
}
