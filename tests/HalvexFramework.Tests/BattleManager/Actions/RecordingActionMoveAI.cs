/*
 * Stands in for a combatant's move AI: the test sets Reached and AcceptsWalk to steer the answers,
 * and calls from the battle end up as lines in Log. Attach it with On, which prepares the
 * combatant's game object and shares the test's log.
 */
using Engine.Objects;
using HalvexFramework.AI;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.BattleManager.Actions;

/// <summary>A move AI that arrives when the test says and logs what the battle tells it.</summary>
internal sealed class RecordingActionMoveAI : MoveAIComponent
{
    public List<string> Log { get; set; } = [];

    public bool Reached { get; set; }

    public bool AcceptsWalk { get; set; } = true;

    /// <summary>
    /// Keeps an existing game object and makes one only if there is none. The shared log is set
    /// after Init, so lines written before that go to the component's own list.
    /// </summary>
    public static RecordingActionMoveAI On(Combatant combatant, List<string> log)
    {
        combatant.GameObject ??= new GameObject(combatant.GetName());
        RecordingActionMoveAI moveAI = combatant.GameObject!.AddComponent<RecordingActionMoveAI>();
        moveAI.Init(combatant, new MoveAISetting());
        moveAI.Log = log;
        return moveAI;
    }

    public override void ActionFinished(List<Combatant>? targets) =>
        Log.Add("move AI of " + Combatant.GetName() + " finished on " + string.Join(",", (targets ?? []).Select(t => t.GetName())));

    public override bool ReachedActionTarget() => Reached;

    public override void Stop() => Log.Add("stop " + Combatant.GetName());

    /// <summary>
    /// The walk is logged even when AcceptsWalk refuses it. The action and its user must not be
    /// null.
    /// </summary>
    public override bool SetActionTarget(BaseAction? action)
    {
        Log.Add("walk " + action!.User!.GetName());
        return AcceptsWalk;
    }
}
